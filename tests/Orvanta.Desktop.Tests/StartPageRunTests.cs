/*
 * Starts the program headless with a page name and judges the outcome from the object dump and the
 * error output. xUnit builds a new instance for every theory row, so the constructor gives each
 * row its own temp folder and the fixed name dump.json cannot collide.
 */
using System.Text.Json;
using Orvanta.Desktop.Running;

namespace Orvanta.Desktop.Tests;

/// <summary>--page opens one page of the scene's hub, as the screenshot runs use it.</summary>
public sealed class StartPageRunTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "orvanta-page-test-" + Guid.NewGuid().ToString("N"));

    public StartPageRunTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("arena", "inventoryMenu", "")]
    [InlineData("arena", "nowhere", "No menu page named \"nowhere\"")]
    [InlineData("lobby", "inventoryMenu", "no menu pages")]
    public void A_named_page_opens_and_a_page_that_cannot_says_why(string scene, string page, string warning)
    {
        var dump = Path.Combine(folder, "dump.json");
        var errors = new StringWriter();
        int code = DesktopProgram.Run(["--headless", "--offline", "--scene", scene, "--page", page, "--frames", "5", "--dump", dump,
            "--data-dir", Path.Combine(folder, "data")], new StringWriter(), errors);

        // A page that cannot be opened still ends the run with exit code 0; the refusal is a
        // warning in the error output.
        Assert.True(code == 0, errors.ToString());
        var objects = JsonDocument.Parse(File.ReadAllBytes(dump)).RootElement.GetProperty("objects").EnumerateArray().ToList();
        bool shown = objects.Any(o => o.GetProperty("name").GetString() == page && o.GetProperty("active").GetBoolean());
        // The expected warning also decides the outcome: with no text an active object of the
        // page's name must exist, with text none may.
        Assert.Equal(warning.Length == 0, shown);
        if (warning.Length > 0) Assert.Contains(warning, errors.ToString());
    }
}
