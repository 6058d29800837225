namespace Orvanta.Game.Menus.Settings;

/// <summary>One resolution the settings page offers.</summary>
public sealed record MyResolution(string NameRes = "1200X720", int width = 1200, int height = 720)
{
    /// <summary>The resolutions offered, in any order (the page sorts them widest first).</summary>
    public static List<MyResolution> Offered() =>
    [
        new("1280X720", 1280, 720), new("1920X1080", 1920, 1080), new("1600X900", 1600, 900), new("1366X768", 1366, 768),
        new("2560X1440", 2560, 1440),
    ];
}
