using System.Text.Json;
using Orvanta.Desktop.Running;

namespace Orvanta.Desktop.Tests;

/// <summary>The fight demo through the program: the damage numbers showing are in the dump.</summary>
public sealed class CombatFeedbackRunTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "orvanta-feedback-test-" + Guid.NewGuid().ToString("N"));

    public CombatFeedbackRunTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // The crawlers reach the hero first (each blow the least damage); then the combo's first hit
    // kills one, a killing blow that reads big.
    [Theory]
    [InlineData(1560, "Taken")]
    [InlineData(1600, "Big")]
    public void The_dump_lists_the_damage_numbers_on_screen_with_their_values_and_kinds(int frames, string kind)
    {
        var demo = Path.Combine(AppContext.BaseDirectory, "demos", "arena-fight.json");
        var dump = Path.Combine(folder, "fight.json");
        var errors = new StringWriter();
        int code = DesktopProgram.Run(["--headless", "--scene", "arena", "--input", demo, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--dump", dump, "--data-dir", Path.Combine(folder, "data")], new StringWriter(), errors);

        Assert.True(code == 0, errors.ToString());
        var numbers = JsonDocument.Parse(File.ReadAllBytes(dump)).RootElement.GetProperty("objects").EnumerateArray()
            .SelectMany(o => o.GetProperty("components").EnumerateArray())
            .Single(c => c.GetProperty("type").GetString() == "DamageNumbers").GetProperty("live").EnumerateArray().ToList();
        Assert.NotEmpty(numbers);
        Assert.All(numbers, n =>
        {
            Assert.Equal(kind, n.GetProperty("kind").GetString());
            Assert.True(n.GetProperty("value").GetSingle() > 0);
            Assert.InRange(n.GetProperty("age").GetSingle(), 0, 0.8f);
        });
    }
}
