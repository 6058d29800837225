using System.Diagnostics;
using System.Text;

namespace Orvanta.Screenshots.Tests;

/// <summary>
/// One scene drawn through the real program in a window: a fixed seed, frame count and size, no
/// room server, and service addresses that never answer, so no reply can land on a different
/// frame from run to run. A scene that opens on a story gets a script clicking through it, kept
/// beside the references as SCENE.input.json.
/// </summary>
internal static class SceneRender
{
    public const int Frames = 240;
    public const string Size = "1280x720";
    // A documentation address (TEST-NET-1): nothing answers, and nothing is started in its place.
    const string NoService = "http://192.0.2.1:9";

    /// <summary>Renders <paramref name="scene"/> into a PNG under <paramref name="folder"/> and returns its path.</summary>
    public static async Task<string> RenderAsync(string scene, string display, string references, string folder, CancellationToken cancel)
    {
        var shot = Path.Combine(folder, scene + ".png");
        var start = new ProcessStartInfo
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        var program = Path.Combine(AppContext.BaseDirectory, "orvanta");
        if (File.Exists(program)) start.FileName = program;
        else
        {
            start.FileName = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
            start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "orvanta.dll"));
        }
        foreach (var arg in new[]
        {
            "--scene", scene, "--frames", Frames.ToString(), "--seed", "1", "--window", Size, "--offline",
            "--account-url", NoService, "--data-url", NoService,
            "--data-dir", Path.Combine(folder, scene + "-data"), "--screenshot", shot,
        }) start.ArgumentList.Add(arg);
        var script = Path.Combine(references, scene + ".input.json");
        if (File.Exists(script))
        {
            start.ArgumentList.Add("--input");
            start.ArgumentList.Add(script);
        }
        start.Environment["DISPLAY"] = display;
        start.Environment["ALSOFT_DRIVERS"] = "null";

        var output = new StringBuilder();
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        // Returns once the output is read to its end, too.
        try { await process.WaitForExitAsync(cancel); }
        catch (OperationCanceledException)
        {
            process.Kill();
            throw;
        }
        if (process.ExitCode != 0 || !File.Exists(shot))
            throw new InvalidOperationException($"The '{scene}' run ended with code {process.ExitCode} and no screenshot:\n{output}");
        return shot;
    }
}
