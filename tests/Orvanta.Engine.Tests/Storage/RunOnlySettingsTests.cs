/*
 * Tests that a value set for this run only hides the stored one when read, while saving still
 * writes the stored value and leaves the other out of the file.
 */
namespace Orvanta.Engine.Tests.Storage;

public sealed class RunOnlySettingsTests
{
    [Fact]
    public void A_run_only_value_is_read_first_and_never_reaches_the_file()
    {
        using var t = new TestEngine();
        var settings = t.Engine.Settings;
        settings.SetString("accountServiceUrl", "https://stored:7443");
        settings.OverrideForRun("accountServiceUrl", "https://this-run:9443");
        settings.SetInt("volume", 3);

        Assert.Equal("https://this-run:9443", settings.GetString("accountServiceUrl"));
        Assert.True(settings.Save());
        string file = File.ReadAllText(settings.FilePath);
        Assert.Contains("stored", file);
        Assert.DoesNotContain("this-run", file);
    }
}
