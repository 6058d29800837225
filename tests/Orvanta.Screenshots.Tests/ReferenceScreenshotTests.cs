namespace Orvanta.Screenshots.Tests;

/// <summary>
/// Each scene's first frames against the picture kept in tests/References, so a change of look
/// nobody meant is caught. A pixel counts as changed past a small colour difference (software
/// rasterisers round differently), and a scene fails when more than a small share of its pixels
/// changed; the render and a picture of the changed pixels are written under out/reference-diffs.
/// After a change of look that is meant, bless the new pictures:
/// ORVANTA_BLESS_REFERENCES=1 dotnet test tests/Orvanta.Screenshots.Tests
/// </summary>
public class ReferenceScreenshotTests
{
    const int PixelTolerance = 24;
    const double AllowedShare = 0.005;
    const string BlessVariable = "ORVANTA_BLESS_REFERENCES";

    static readonly string[] Scenes = ["menu", "arena", "town", "crypt", "thornwood", "tutorial", "sandbox"];

    [SkippableFact]
    public async Task Every_scene_looks_like_its_reference()
    {
        using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(3));
        using var display = await VirtualDisplay.OpenAsync(timeout.Token);
        Skip.If(display.Name is null, display.Unavailable);

        var repo = RepoFolder();
        var references = Path.Combine(repo, "tests", "References");
        var diffs = Path.Combine(repo, "out", "reference-diffs");
        var work = Path.Combine(Path.GetTempPath(), "orvanta-shots-" + Guid.NewGuid().ToString("N"));
        try
        {
            // In parallel: each run is a process of its own.
            var shots = await Task.WhenAll(Scenes.Select(scene => SceneRender.RenderAsync(scene, display.Name!, references, work, timeout.Token)));
            if (Environment.GetEnvironmentVariable(BlessVariable) == "1")
            {
                Directory.CreateDirectory(references);
                foreach (var shot in shots) File.Copy(shot, Path.Combine(references, Path.GetFileName(shot)), overwrite: true);
                return;
            }
            var failures = new List<string>();
            foreach (var shot in shots)
                if (Compare(shot, references, diffs) is { } failure) failures.Add(failure);
            Assert.True(failures.Count == 0, string.Join("\n", failures) +
                $"\nIf the change of look is meant: {BlessVariable}=1 dotnet test tests/Orvanta.Screenshots.Tests");
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    static string? Compare(string shot, string references, string diffs)
    {
        var name = Path.GetFileNameWithoutExtension(shot);
        var kept = Path.Combine(references, name + ".png");
        var actual = Rgba.Load(shot);
        if (!File.Exists(kept))
        {
            actual.Save(Path.Combine(diffs, name + ".actual.png"));
            return $"{name}: no reference picture at {kept}.";
        }
        var diff = PictureDiff.Of(Rgba.Load(kept), actual, PixelTolerance);
        if (diff.DifferingShare <= AllowedShare) return null;
        actual.Save(Path.Combine(diffs, name + ".actual.png"));
        diff.Picture.Save(Path.Combine(diffs, name + ".diff.png"));
        return $"{name}: {diff.DifferingShare:P2} of the pixels changed (allowed {AllowedShare:P2}); see {Path.Combine(diffs, name)}.actual.png and .diff.png.";
    }

    static string RepoFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Orvanta.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("The repository folder (with Orvanta.sln) is not above the tests.");
    }
}
