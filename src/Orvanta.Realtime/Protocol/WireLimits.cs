namespace Orvanta.Realtime.Protocol;

/// <summary>Upper bounds every reader enforces before it allocates or copies anything.</summary>
public static class WireLimits
{
    /// <summary>The largest request a server takes.</summary>
    public const int MaxMessageBytes = 8 * 1024;

    /// <summary>The largest server message a client takes: a full room list or a busy room's state.</summary>
    public const int MaxServerMessageBytes = 256 * 1024;
    public const int MaxNameBytes = 64;
    public const int MaxCredentialBytes = 512;
    public const int MaxTextBytes = 1024;
    public const int MaxStreamBytes = 2 * 1024;
    public const int MaxCallArguments = 16;
    public const int MaxListEntries = 4096;

    /// <summary>View ids are split in blocks per actor; ids below the first block belong to the scene.</summary>
    public const int ViewIdsPerActor = 1000;
}
