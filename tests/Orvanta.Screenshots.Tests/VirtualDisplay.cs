using System.Diagnostics;

namespace Orvanta.Screenshots.Tests;

/// <summary>
/// The X display the window runs go to: DISPLAY when it is set, otherwise an Xvfb started here on
/// a display it picks itself (and stopped with this object); null with the reason when neither.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    Process? server;

    public string? Name { get; private set; }
    public string? Unavailable { get; private set; }

    public static async Task<VirtualDisplay> OpenAsync(CancellationToken cancel)
    {
        var display = new VirtualDisplay();
        var set = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(set))
        {
            display.Name = set;
            return display;
        }
        if (!OperatingSystem.IsLinux() || FindOnPath("Xvfb") is not { } xvfb)
        {
            display.Unavailable = "DISPLAY is not set and there is no Xvfb to start a virtual screen with.";
            return display;
        }
        // -displayfd: Xvfb picks a free display and writes its number once it accepts clients.
        var start = new ProcessStartInfo(xvfb, "-displayfd 1 -screen 0 1280x720x24 -nolisten tcp")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        display.server = Process.Start(start)!;
        display.server.ErrorDataReceived += (_, _) => { };
        display.server.BeginErrorReadLine();
        var number = await display.server.StandardOutput.ReadLineAsync(cancel);
        if (string.IsNullOrWhiteSpace(number))
            display.Unavailable = "Xvfb did not start.";
        else
            display.Name = ":" + number.Trim();
        return display;
    }

    static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, program)).FirstOrDefault(File.Exists);

    public void Dispose()
    {
        if (server is null) return;
        if (!server.HasExited) server.Kill();
        server.Dispose();
    }
}
