using System.Net;

namespace Orvanta.Services.Hosting;

/// <summary>Where one service listens: a base address reduced to its scheme, address and port.</summary>
public readonly record struct ListenAddress(bool Https, IPAddress Address, int Port)
{
    public static ListenAddress Parse(string url, string name)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            throw new OptionsException($"--{name} '{url}' is not an http or https address");
        if (uri.AbsolutePath != "/" || uri.Query.Length > 0)
            throw new OptionsException($"--{name} '{url}' must be a base address without a path");
        // An IPv6 host comes from Uri in brackets, so they are trimmed before parsing. Other host
        // names are refused, not looked up.
        IPAddress address = uri.Host switch
        {
            "localhost" => IPAddress.Loopback,
            "*" or "0.0.0.0" => IPAddress.Any,
            _ when IPAddress.TryParse(uri.Host.Trim('[', ']'), out var ip) => ip,
            _ => throw new OptionsException($"--{name} '{url}' needs an IP address or localhost to listen on"),
        };
        // Without a port in the URL, Uri supplies the scheme's default, 80 or 443.
        return new ListenAddress(uri.Scheme == Uri.UriSchemeHttps, address, uri.Port);
    }
}
