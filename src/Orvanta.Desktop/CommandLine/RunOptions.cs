namespace Orvanta.Desktop.CommandLine;

/// <summary>What the command line asked for.</summary>
internal sealed record RunOptions
{
    public bool Headless { get; init; }
    public bool ShowHelp { get; init; }
    public string? Scene { get; init; }
    public int? Frames { get; init; }
    public float? Seconds { get; init; }
    public float? FixedDeltaTime { get; init; }
    public int Seed { get; init; }
    public string? InputFile { get; init; }
    public string? ScreenshotFile { get; init; }
    public int? ScreenshotFrame { get; init; }
    public string? DumpFile { get; init; }
    /// <summary>Also write the dump every that many frames during the run.</summary>
    public int? DumpEvery { get; init; }
    public string? DataDir { get; init; }
    public (int Width, int Height)? WindowSize { get; init; }
    public bool Offline { get; init; }
    public System.Net.IPEndPoint? Realtime { get; init; }
    public System.Net.IPEndPoint? Chat { get; init; }
    /// <summary>The account and data services' base addresses for this run (the stored settings otherwise).</summary>
    public string? AccountUrl { get; init; }
    public string? DataUrl { get; init; }
    /// <summary>Log in as this user without the menu (the password comes from ORVANTA_PASSWORD).</summary>
    public string? User { get; init; }
    /// <summary>Enter this host's room as an accepted invitation (with <see cref="User"/>).</summary>
    public string? Join { get; init; }
    /// <summary>The menu page to open once the scene is up.</summary>
    public string? Page { get; init; }
}
