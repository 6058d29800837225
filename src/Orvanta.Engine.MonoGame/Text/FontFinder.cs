using System.Diagnostics;

namespace Orvanta.Engine.MonoGame.Text;

/// <summary>Finds a sans-serif TrueType font installed on the machine (the game ships none).</summary>
internal static class FontFinder
{
    static readonly string[] UsualFiles =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "/Library/Fonts/Arial.ttf",
    ];

    /// <summary>The path of a usable font file, or null when none is found.</summary>
    public static string? Find()
    {
        foreach (var file in UsualFiles)
            if (File.Exists(file)) return file;
        if (OperatingSystem.IsWindows())
        {
            var fonts = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
            foreach (var name in (ReadOnlySpan<string>)["segoeui.ttf", "arial.ttf"])
            {
                var file = Path.Combine(fonts, name);
                if (File.Exists(file)) return file;
            }
            return null;
        }
        return AskFontConfig();
    }

    /// <summary>Asks fontconfig for its default sans-serif file (fixed arguments, short timeout).</summary>
    static string? AskFontConfig()
    {
        try
        {
            var info = new ProcessStartInfo("fc-match", ["-f", "%{file}", "sans-serif:style=Regular"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using var process = Process.Start(info);
            if (process is null) return null;
            // The answer is one short line, so the pipe cannot fill up before the process ends.
            if (!process.WaitForExit(2000)) { process.Kill(); return null; }
            var output = process.StandardOutput.ReadToEnd().Trim();
            bool isFontFile = output.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || output.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);
            return isFontFile && File.Exists(output) ? output : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null; // no fontconfig on this machine
        }
    }
}
