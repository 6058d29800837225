using Microsoft.Extensions.Configuration;

namespace Orvanta.Services.Hosting;

/// <summary>
/// Reads <see cref="ServicesOptions"/> from appsettings.json beside the program, environment
/// variables prefixed "ORVANTA_" ("ORVANTA_Services__Database") and the command line, later ones
/// winning. The command line takes the game's option names.
/// </summary>
public static class ServicesConfiguration
{
    static readonly Dictionary<string, string> Switches = new(StringComparer.Ordinal)
    {
        ["--account-url"] = "Services:AccountUrl",
        ["--data-url"] = "Services:DataUrl",
        ["--data-dir"] = "Services:DataDir",
        ["--realtime"] = "Services:Realtime",
        ["--chat"] = "Services:Chat",
        ["--database"] = "Services:Database",
        ["--connection-string"] = "Services:ConnectionString",
    };

    /// <summary>The options, or a one-line reason the arguments or settings cannot be used.</summary>
    public static ServicesOptions Read(string[] args, string settingsFolder)
    {
        foreach (string arg in args)
            if (arg.StartsWith("--", StringComparison.Ordinal) && !Switches.ContainsKey(arg.Split('=')[0]))
                throw new OptionsException($"unknown option {arg}; known: {string.Join(", ", Switches.Keys)}");

        IConfiguration configuration = new ConfigurationBuilder()
            .AddJsonFile(Path.Combine(settingsFolder, "appsettings.json"), optional: true)
            .AddEnvironmentVariables("ORVANTA_")
            .AddCommandLine(args, Switches)
            .Build();
        var options = new ServicesOptions();
        try { configuration.GetSection(ServicesOptions.Section).Bind(options); }
        catch (InvalidOperationException e) { throw new OptionsException(e.Message); }
        Validate(options);
        return options;
    }

    static void Validate(ServicesOptions options)
    {
        ListenAddress.Parse(options.AccountUrl, "account-url");
        ListenAddress.Parse(options.DataUrl, "data-url");
        if (string.IsNullOrWhiteSpace(options.DataDir))
            throw new OptionsException("--data-dir is needed: the folder for the database and the certificate");
        if (options.Database == DatabaseProvider.Postgres && string.IsNullOrWhiteSpace(options.ConnectionString))
            throw new OptionsException("the PostgreSQL database needs --connection-string");
    }
}

/// <summary>Options that cannot be used; the message is one line for the terminal.</summary>
public sealed class OptionsException(string message) : Exception(message);
