/*
 * Turns the argument list into a RunOptions record or throws an OptionsException that explains the
 * mistake. Parse walks the list once, and each option's arm copies the record with one property
 * changed; arms that take a value call a reader, which moves the shared index onto that value. The
 * readers build on each other: Value fetches the raw text, Int and the others convert and check
 * it, and PositiveInt narrows Int. Rules that span several options wait for Check, after the loop,
 * so they hold in whatever order the options were typed.
 */
using System.Globalization;
using System.Net;
using System.Numerics;

namespace Orvanta.Desktop.CommandLine;

/// <summary>A command line the program cannot run with; the message says what is wrong.</summary>
internal sealed class OptionsException(string message) : Exception(message);

/// <summary>Reads the program's options. Every mistake ends in an <see cref="OptionsException"/>.</summary>
internal static class OptionParser
{
    /// <summary>
    /// The defaults named here are text only: the parser does not set them, and options that were
    /// not given stay as RunOptions starts them. A new option needs a line here and an arm in
    /// Parse.
    /// </summary>
    public const string Usage = """
        usage: orvanta [options]
          --headless               no window and no sound; needs --frames or --seconds
          --scene INDEX|NAME       start in that scene (the scenes are listed below)
          --frames N               stop after N frames
          --seconds S              stop after S simulated seconds (at most a day)
          --fixed-dt S             physics step in seconds (default 0.02)
          --seed N                 random seed (default 0)
          --input FILE             scripted input (JSON list of steps)
          --screenshot FILE        save the window as PNG (not with --headless)
          --at-frame N             frame of the screenshot (default: the last)
          --dump FILE              write the scene as JSON at the end
          --dump-every N           with --dump: also write it every N frames during the run
          --data-dir DIR           settings and data in DIR instead of the user's folders
          --window WxH             window size in pixels (default 1280x720)
          --offline                play without the room server
          --realtime HOST:PORT     the room server (default 127.0.0.1:5055; hosted here when
                                   nothing serves that loopback port; a headless run without it
                                   plays offline)
          --chat HOST:PORT         the chat server (default 127.0.0.1:5056, hosted the same way)
          --account-url URL        the account service for this run (default the stored setting,
                                   https://127.0.0.1:7443; started here when nothing answers)
          --data-url URL           the data service for this run (default http://127.0.0.1:7080)
          --user NAME              log in as NAME without the menu and enter play (the password
                                   from the environment variable ORVANTA_PASSWORD, never here);
                                   with --scene, that play scene instead of the save's
          --join HOST              with --user: enter HOST's room as an accepted invitation
          --page NAME              open that menu page once the scene is up (bag: inventoryMenu)
          --help                   this text
        """;

    // The clock counts seconds in floats; far beyond a day its steps stop adding up and such a run would never end.
    const float MaxSeconds = 86_400f;

    public static RunOptions Parse(IReadOnlyList<string> args)
    {
        var o = new RunOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // A repeated option overwrites the earlier value, so the last one wins. Help does not
            // end the loop, so an unknown option after it still throws.
            o = arg switch
            {
                "--headless" => o with { Headless = true },
                "--help" or "-h" => o with { ShowHelp = true },
                "--scene" => o with { Scene = Value(args, ref i) },
                "--frames" => o with { Frames = PositiveInt(args, ref i) },
                "--seconds" => o with { Seconds = PositiveFloat(args, ref i, MaxSeconds, "a day of simulated time") },
                "--fixed-dt" => o with { FixedDeltaTime = PositiveFloat(args, ref i, 1f, "1 second") },
                "--seed" => o with { Seed = Int(args, ref i) },
                "--input" => o with { InputFile = Value(args, ref i) },
                "--screenshot" => o with { ScreenshotFile = Value(args, ref i) },
                "--at-frame" => o with { ScreenshotFrame = PositiveInt(args, ref i) },
                "--dump" => o with { DumpFile = Value(args, ref i) },
                "--dump-every" => o with { DumpEvery = PositiveInt(args, ref i) },
                "--data-dir" => o with { DataDir = Value(args, ref i) },
                "--window" => o with { WindowSize = Size(args, ref i) },
                "--offline" => o with { Offline = true },
                "--realtime" => o with { Realtime = Endpoint(args, ref i) },
                "--chat" => o with { Chat = Endpoint(args, ref i) },
                "--account-url" => o with { AccountUrl = Url(args, ref i) },
                "--data-url" => o with { DataUrl = Url(args, ref i) },
                "--user" => o with { User = Value(args, ref i) },
                "--join" => o with { Join = Value(args, ref i) },
                "--page" => o with { Page = Value(args, ref i) },
                _ => throw new OptionsException($"unknown option '{arg}'"),
            };
        }
        Check(o);
        return o;
    }

    static void Check(RunOptions o)
    {
        // Help is exempt from the combination rules: --help --headless is accepted without a frame
        // count.
        if (o.ShowHelp) return;
        if (o.Headless && o.Frames is null && o.Seconds is null)
            throw new OptionsException("--headless needs --frames or --seconds to know when to stop");
        if (o.Headless && o.ScreenshotFile is not null)
            throw new OptionsException("--screenshot needs a window; leave out --headless (use a virtual screen such as Xvfb where there is no display)");
        if (o.ScreenshotFrame is not null && o.ScreenshotFile is null)
            throw new OptionsException("--at-frame needs --screenshot");
        // Equal numbers pass: --at-frame 10 with --frames 10 is accepted, 11 is not. With
        // --seconds alone there is no frame count to compare against.
        if (o.ScreenshotFrame is { } at && o.Frames is { } frames && at > frames)
            throw new OptionsException($"--at-frame {at} is after the last frame ({frames})");
        if (o.DumpEvery is not null && o.DumpFile is null)
            throw new OptionsException("--dump-every needs --dump");
        if (o.Headless && o.WindowSize is not null)
            throw new OptionsException("--window needs a window; leave out --headless");
        // The ?? gives a non-null endpoint if either server was named.
        if (o.Offline && (o.Realtime ?? o.Chat) is not null)
            throw new OptionsException("--offline plays without the servers; leave out --realtime and --chat");
        if (o.Join is not null && o.User is null)
            throw new OptionsException("--join needs --user: only a logged-in player enters another's room");
    }

    /// <summary>
    /// Returns the argument after the option and leaves i on it, so the loop's own increment goes
    /// on to the next option. Callers read the option's name before this call, as i no longer
    /// points at it afterwards.
    /// </summary>
    static string Value(IReadOnlyList<string> args, ref int i)
    {
        string name = args[i];
        // Only a double dash marks a missing value, so --seed -5 still works, while --dump
        // --offline reports that --dump needs a value.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new OptionsException($"{name} needs a value");
        string value = args[++i];
        return string.IsNullOrWhiteSpace(value) ? throw new OptionsException($"{name} needs a value, not an empty one") : value;
    }

    static int Int(IReadOnlyList<string> args, ref int i)
    {
        string name = args[i];
        string v = Value(args, ref i);
        if (int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)) return n;
        // Text that is no int is either out of range or not a number; BigInteger has no such range
        // and tells the two apart. 3000000000 is reported as too large, -3000000000 as too small
        // and 12a as not a whole number.
        if (BigInteger.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var big))
            throw new OptionsException(big.Sign > 0
                ? $"{name} {v} is too large (at most {int.MaxValue})"
                : $"{name} {v} is too small (at least {int.MinValue})");
        throw new OptionsException($"{name} needs a whole number, not '{v}'");
    }

    static IPEndPoint Endpoint(IReadOnlyList<string> args, ref int i)
    {
        string name = args[i];
        string v = Value(args, ref i);
        // The last colon separates the port, because an IPv6 address has colons of its own; its
        // brackets are trimmed before parsing. Without a colon, or with nothing before it, the
        // host is empty and the address check fails.
        int colon = v.LastIndexOf(':');
        string host = colon > 0 ? v[..colon].Trim('[', ']') : "";
        // Names other than localhost are not looked up; they give null and end in the exception.
        var address = host == "localhost" ? IPAddress.Loopback : IPAddress.TryParse(host, out var parsed) ? parsed : null;
        if (address is not null && int.TryParse(v[(colon + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out int port) && port is >= 1 and <= 65535)
            return new IPEndPoint(address, port);
        throw new OptionsException($"{name} needs an address such as 127.0.0.1:5055 (an IP address or localhost, a port from 1 to 65535), not '{v}'");
    }

    static string Url(IReadOnlyList<string> args, ref int i)
    {
        string name = args[i];
        string v = Value(args, ref i);
        // Uri lower-cases the scheme, so HTTPS in capitals passes too. What is returned is the
        // given text, not the parsed Uri, with the slashes at its end cut: a path of /api/ comes
        // back as /api.
        if (Uri.TryCreate(v, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && uri.Query.Length == 0)
            return v.TrimEnd('/');
        throw new OptionsException($"{name} needs an http or https base address such as https://127.0.0.1:7443, not '{v}'");
    }

    static (int, int) Size(IReadOnlyList<string> args, ref int i)
    {
        string name = args[i];
        string v = Value(args, ref i);
        var parts = v.Split('x');
        // Exactly two runs of digits around a lower-case x: 1920X1080 splits into one part and
        // 800x600x2 into three, and both end in the exception.
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w is >= 320 and <= 16384 && h is >= 240 and <= 16384)
            return (w, h);
        throw new OptionsException($"{name} needs a size such as 1920x1080 (from 320x240 to 16384x16384), not '{v}'");
    }

    static int PositiveInt(IReadOnlyList<string> args, ref int i)
    {
        string name = args[i];
        int n = Int(args, ref i);
        // Int has already refused text and numbers beyond the int range, so only zero and
        // negatives are left to reject here.
        return n > 0 ? n : throw new OptionsException($"{name} must be above 0, not {n}");
    }

    /// <summary>
    /// Bounds are checked on the parsed float, but messages quote the typed text: 1e40 becomes
    /// infinity and is too large, 1e-50 rounds to 0 and must be above 0. NaN is refused first,
    /// since it fails both comparisons and would otherwise be reported as too large. maxInWords has
    /// to describe the same limit as max.
    /// </summary>
    static float PositiveFloat(IReadOnlyList<string> args, ref int i, float max, string maxInWords)
    {
        string name = args[i];
        string v = Value(args, ref i);
        // Numbers past the float range parse as infinity.
        if (!float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) || float.IsNaN(f))
            throw new OptionsException($"{name} needs a number, not '{v}'");
        if (f <= 0) throw new OptionsException($"{name} must be above 0, not {v}");
        return f <= max ? f : throw new OptionsException($"{name} {v} is too large (at most {maxInWords})");
    }
}
