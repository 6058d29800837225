/*
 * Starts each play scene twice through the program's entry point, once by name and once by build
 * index, and checks that the dump shows the same scene, hero and enemies. The expected numbers
 * come from the theory's rows, so moving a start point or changing an enemy count in a scene means
 * updating its row.
 */
using System.Globalization;
using System.Text.Json;
using Orvanta.Desktop.Running;

namespace Orvanta.Desktop.Tests;

/// <summary>Each play scene started by the program headless, by name and by index, and seen in its dump.</summary>
public sealed class PlaySceneRunTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "orvanta-play-scene-test-" + Guid.NewGuid().ToString("N"));

    public PlaySceneRunTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // Scene, index, where the hero starts, how many enemies wait.
    [Theory]
    [InlineData("tutorial", 3, -24f, 0)]
    [InlineData("town", 4, -22f, 0)]
    [InlineData("crypt", 5, -2f, 13)]
    [InlineData("thornwood", 6, -3f, 10)]
    public void A_headless_run_of_each_play_scene_dumps_its_hero_at_the_start_and_its_enemies(string scene, int index, float startZ, int enemies)
    {
        // The key also names the dump file, so the second run cannot be judged by the file the
        // first one left.
        foreach (var key in new[] { scene, index.ToString(CultureInfo.InvariantCulture) })
        {
            var dump = Path.Combine(folder, $"{key}.json");
            var errors = new StringWriter();
            int code = DesktopProgram.Run(["--headless", "--scene", key, "--frames", "30", "--dump", dump, "--data-dir", Path.Combine(folder, "data")], new StringWriter(), errors);

            Assert.True(code == 0, errors.ToString());
            var root = JsonDocument.Parse(File.ReadAllBytes(dump)).RootElement;
            Assert.Equal(scene, root.GetProperty("scene").GetString());
            var objects = root.GetProperty("objects").EnumerateArray().ToList();
            // Single demands exactly one object tagged Player.
            var hero = objects.Single(o => o.GetProperty("tag").GetString() == "Player");
            var position = hero.GetProperty("position");
            // Element 2 is z and element 1 is the height. Half a unit of slack is allowed along z,
            // so a tutorial hero may stand between -24.5 and -23.5 after 30 frames, but the height
            // must stay within 0.05 of zero.
            Assert.InRange(position[2].GetSingle(), startZ - 0.5f, startZ + 0.5f);
            Assert.InRange(position[1].GetSingle(), -0.05f, 0.05f);
            // Counts objects, not components: Any lets an object with an EnemyStates component
            // count once.
            Assert.Equal(enemies, objects.Count(o => o.GetProperty("components").EnumerateArray().Any(c => c.GetProperty("type").GetString() == "EnemyStates")));
            Assert.Contains(objects, o => o.GetProperty("name").GetString() == "Navigation");
        }
    }
}
