using Orvanta.Engine.Storage;

namespace Orvanta.Game.Web;

/// <summary>
/// The base addresses of the two web services, kept as settings so a deployment points the game
/// elsewhere; every endpoint is one of these plus its path. The defaults are the local services
/// the program starts when none answer.
/// </summary>
public static class ServiceAddresses
{
    public const string AccountKey = "accountServiceUrl";
    public const string DataKey = "dataServiceUrl";
    public const string DefaultAccount = "https://127.0.0.1:7443";
    public const string DefaultData = "http://127.0.0.1:7080";

    public static string Account(SettingsStore settings) => Base(settings, AccountKey, DefaultAccount);

    public static string Data(SettingsStore settings) => Base(settings, DataKey, DefaultData);

    /// <summary>An endpoint: the base address without a trailing slash, then the path.</summary>
    public static string Endpoint(string baseAddress, string path) => baseAddress.TrimEnd('/') + path;

    static string Base(SettingsStore settings, string key, string fallback)
    {
        string value = settings.GetString(key, fallback);
        return string.IsNullOrWhiteSpace(value) ? fallback : value;
    }
}
