using System.Text.Json;
using Orvanta.Desktop.Running;

namespace Orvanta.Desktop.Tests;

/// <summary>The maps' land and dressing as the program builds them, seen in the dump of a headless run.</summary>
public sealed class SceneryRunTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "orvanta-scenery-test-" + Guid.NewGuid().ToString("N"));

    public SceneryRunTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_town_stands_on_merged_land_with_the_same_scattered_dressing_on_every_run()
    {
        var runs = new List<List<string>>();
        for (int run = 0; run < 2; run++)
        {
            var dump = Path.Combine(folder, $"town-{run}.json");
            var errors = new StringWriter();
            int code = DesktopProgram.Run(["--headless", "--scene", "town", "--frames", "10", "--seed", (run * 7).ToString(System.Globalization.CultureInfo.InvariantCulture), "--dump", dump, "--data-dir", Path.Combine(folder, "data")], new StringWriter(), errors);
            Assert.True(code == 0, errors.ToString());
            var objects = JsonDocument.Parse(File.ReadAllBytes(dump)).RootElement.GetProperty("objects").EnumerateArray().ToList();

            Assert.Contains(objects, o => o.GetProperty("name").GetString() == "Terrain");
            var dressing = objects.Where(o => o.TryGetProperty("parent", out var p) && p.GetString() == "Dressing").ToList();
            // The woods on the hills come merged already, a few pieces of their own.
            Assert.InRange(dressing.RemoveAll(o => o.GetProperty("name").GetString()!.StartsWith("Wildland", StringComparison.Ordinal)), 1, 4);
            Assert.True(dressing.Count > 150, $"only {dressing.Count} pieces of dressing");
            // Each piece was merged into the scenery batches: none draws by itself.
            Assert.All(dressing, o => Assert.False(o.GetProperty("components")[0].GetProperty("enabled").GetBoolean(), o.GetProperty("name").GetString()));
            runs.Add(dressing.Select(o => o.GetProperty("name").GetString() + o.GetProperty("position").ToString()).ToList());
        }
        // The game's own random seed does not move the scenery: it is seeded by the map.
        Assert.Equal(runs[0], runs[1]);
    }
}
