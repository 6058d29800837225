using System.Collections.Concurrent;
using System.Net.Security;
using System.Security.Cryptography.X509Certificates;

namespace Orvanta.Engine.Web;

public sealed partial class WebClientService
{
    // Keyed by "host:port". Read by the TLS handshake on I/O threads.
    readonly ConcurrentDictionary<string, CertificatePin> pins = new();
    // Why the last handshake with a host was refused, for the error text of its requests.
    readonly ConcurrentDictionary<string, string> rejections = new();

    /// <summary>
    /// Trusts exactly one certificate for the https host and port of <paramref name="baseAddress"/>:
    /// its certificate is accepted if and only if it matches the pin, self-signed or not, and the
    /// system's trust store is not asked. Other hosts keep the system's checks. Set pins before the
    /// first request to the host: an open connection is not checked again.
    /// </summary>
    public void PinCertificate(string baseAddress, CertificatePin pin)
    {
        ArgumentNullException.ThrowIfNull(baseAddress);
        ArgumentNullException.ThrowIfNull(pin);
        if (!Uri.TryCreate(baseAddress, UriKind.Absolute, out var address) || address.Scheme != Uri.UriSchemeHttps)
            throw new ArgumentException($"A certificate is pinned for an https address; '{baseAddress}' is not one.", nameof(baseAddress));
        pins[AuthorityOf(address)] = pin;
    }

    bool ValidateServerCertificate(HttpRequestMessage request, X509Certificate2? certificate, X509Chain? chain, SslPolicyErrors errors)
    {
        string authority = AuthorityOf(request.RequestUri!);
        string? refusal;
        if (pins.TryGetValue(authority, out var pin))
            refusal = certificate is not null && pin.Matches(certificate)
                ? null
                : $"the certificate of {authority} does not match the pinned certificate";
        else
            refusal = errors == SslPolicyErrors.None
                ? null
                : $"the certificate of {authority} is not trusted ({Describe(errors, chain)})";

        if (refusal is null) rejections.TryRemove(authority, out _);
        else rejections[authority] = refusal;
        return refusal is null;
    }

    static string Describe(SslPolicyErrors errors, X509Chain? chain)
    {
        if (chain is null || chain.ChainStatus.Length == 0) return errors.ToString();
        return $"{errors}: {string.Join(", ", chain.ChainStatus.Select(static s => s.Status))}";
    }
}
