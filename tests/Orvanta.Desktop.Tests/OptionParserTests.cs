/*
 * Checks the command line parser alone, without starting the program. One test feeds it valid
 * arguments in several groups and compares the options object it returns; the other feeds it
 * mistakes and expects an OptionsException with a telling message. The groups are needed because
 * some options exclude or require each other, so no single command line could hold them all.
 */
using Orvanta.Desktop.CommandLine;

namespace Orvanta.Desktop.Tests;

public sealed class OptionParserTests
{
    [Fact]
    public void Every_option_is_read()
    {
        // A headless run needs an end, given here by both --frames and --seconds. The seed -7
        // shows that a value may begin with a single dash, while a word such as --headless is not
        // accepted as a value.
        var o = OptionParser.Parse([
            "--headless", "--scene", "sandbox", "--frames", "300", "--seconds", "2.5", "--fixed-dt", "0.01",
            "--seed", "-7", "--input", "walk.json", "--dump", "out.json", "--data-dir", "d"]);
        Assert.True(o.Headless);
        Assert.Equal("sandbox", o.Scene);
        Assert.Equal(300, o.Frames);
        Assert.Equal(2.5f, o.Seconds);
        Assert.Equal(0.01f, o.FixedDeltaTime);
        Assert.Equal(-7, o.Seed);
        Assert.Equal(("walk.json", "out.json", "d"), (o.InputFile, o.DumpFile, o.DataDir));

        // A screenshot needs a window, so this group leaves out --headless. Frame 10 is valid
        // because it is not after the last frame, 20.
        var shot = OptionParser.Parse(["--screenshot", "a.png", "--at-frame", "10", "--frames", "20", "--window", "1920x1080"]);
        Assert.Equal(("a.png", 10), (shot.ScreenshotFile, shot.ScreenshotFrame));
        // The size text is split at the x into width and height, in that order.
        Assert.Equal((1920, 1080), shot.WindowSize);

        var net = OptionParser.Parse(["--realtime", "localhost:6000", "--chat", "[::1]:6001"]);
        Assert.Equal(("127.0.0.1:6000", "[::1]:6001"), (net.Realtime!.ToString(), net.Chat!.ToString()));
        // Parsed on its own, since --offline is refused together with --realtime or --chat.
        Assert.True(OptionParser.Parse(["--offline"]).Offline);

        var services = OptionParser.Parse(["--account-url", "https://127.0.0.1:9443/", "--data-url", "http://127.0.0.1:9080"]);
        Assert.Equal(("https://127.0.0.1:9443", "http://127.0.0.1:9080"), (services.AccountUrl, services.DataUrl));
        Assert.Equal("inventoryMenu", OptionParser.Parse(["--page", "inventoryMenu"]).Page);
    }

    /// <summary>
    /// In each case the first string is the expected message and the rest become the argument list
    /// through params. For example "--scene", "--headless" must fail as a missing value, not open a
    /// scene called --headless, and NaN is refused although a float parser would take it.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fly'", "--fly")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("--frames needs a whole number, not 'ten'", "--frames", "ten")]
    [InlineData("--frames must be above 0, not 0", "--frames", "0")]
    [InlineData("--seconds needs a number, not 'NaN'", "--seconds", "NaN")]
    [InlineData("--scene needs a value", "--scene", "--headless")]
    [InlineData("--headless needs --frames or --seconds", "--headless")]
    [InlineData("--screenshot needs a window", "--headless", "--frames", "5", "--screenshot", "a.png")]
    [InlineData("--at-frame needs --screenshot", "--at-frame", "3")]
    [InlineData("--dump-every needs --dump", "--dump-every", "30")]
    [InlineData("--dump-every must be above 0, not 0", "--dump", "d.json", "--dump-every", "0")]
    [InlineData("--at-frame 30 is after the last frame (20)", "--screenshot", "a.png", "--at-frame", "30", "--frames", "20")]
    [InlineData("--fixed-dt 2 is too large (at most 1 second)", "--fixed-dt", "2")]
    [InlineData("--window needs a size such as 1920x1080 (from 320x240 to 16384x16384), not '10x10'", "--window", "10x10")]
    [InlineData("--window needs a size such as 1920x1080 (from 320x240 to 16384x16384), not 'big'", "--window", "big")]
    [InlineData("--realtime needs an address such as 127.0.0.1:5055 (an IP address or localhost, a port from 1 to 65535), not 'server'", "--realtime", "server")]
    [InlineData("--realtime needs an address such as 127.0.0.1:5055 (an IP address or localhost, a port from 1 to 65535), not '127.0.0.1:70000'", "--realtime", "127.0.0.1:70000")]
    [InlineData("--chat needs an address such as 127.0.0.1:5055 (an IP address or localhost, a port from 1 to 65535), not 'example.org:5056'", "--chat", "example.org:5056")]
    [InlineData("--offline plays without the servers; leave out --realtime and --chat", "--offline", "--realtime", "127.0.0.1:5055")]
    [InlineData("--account-url needs an http or https base address such as https://127.0.0.1:7443, not 'ftp://x'", "--account-url", "ftp://x")]
    [InlineData("--data-url needs an http or https base address such as https://127.0.0.1:7443, not 'data'", "--data-url", "data")]
    public void Mistakes_are_refused_with_a_clear_message(string message, params string[] args)
    {
        var e = Assert.Throws<OptionsException>(() => OptionParser.Parse(args));
        // Only a part of the message is compared, so the parser may add text around it, but a
        // change to the quoted wording must be made here too.
        Assert.Contains(message, e.Message);
    }
}
