/*
 * Turns the bot process's arguments into an immutable BotOptions. Parse walks the list once,
 * replacing the record with a changed copy for each option, and throws ArgumentException at the
 * first bad one. BotFactory later reads the result to decide how many bots to make, of which kind
 * and with which numbers.
 */
using System.Globalization;
using System.Net;

namespace Orvanta.Bots;

/// <summary>
/// Parse accepts these names in any letter case. BotFactory's switch makes a ChatBot for any mode
/// it doesn't list, so a new member needs its own arm there.
/// </summary>
public enum BotMode
{
    Room,
    Echo,
    Idle,
    Chat,
}

/// <summary>The bot process's command line.</summary>
public sealed record BotOptions
{
    /// <summary>
    /// The defaults in this text are written by hand and must be changed together with the property
    /// initialisers below.
    /// </summary>
    public const string Usage = """
        Orvanta.Bots --server HOST:PORT --mode room|echo|idle|chat [options]
          --rooms N        rooms (room, echo)                       default 1
          --first-room K   number of this process's first room      default 0
          --per-room N     bots per room                            default 5
          --users N        sessions (idle, chat)                    default 1
          --first-user K   number of this process's first user      default 0
          --publisher      this process publishes the world message (chat)
          --seconds S      measured window                          default 10
          --setup S        longest wait for every bot to be ready   default 60
          --threads T      pump threads                             default 2
          --sync           measure over the window named on stdin: "go START END" in monotonic clock ticks
        Prints "ready R/N" once set up, then one JSON line of measurements, and exits by its deadline.
        """;

    public BotMode Mode { get; init; } = BotMode.Room;
    /// <summary>
    /// Port 0 is only a placeholder: Parse insists on --server and refuses that port.
    /// </summary>
    public IPEndPoint Server { get; init; } = new(IPAddress.Loopback, 0);
    public int Rooms { get; init; } = 1;
    /// <summary>
    /// An offset that lets several processes share a server: 10 rooms from first room 10 are rooms
    /// 10 to 19. FirstUser does the same for sessions.
    /// </summary>
    public int FirstRoom { get; init; }
    public int PerRoom { get; init; } = 5;
    public int Users { get; init; } = 1;
    public int FirstUser { get; init; }
    /// <summary>
    /// Takes effect in chat mode, and there for the process's first bot alone.
    /// </summary>
    public bool Publisher { get; init; }
    public float Seconds { get; init; } = 10;
    public float SetupSeconds { get; init; } = 60;
    public int Threads { get; init; } = 2;
    public bool Sync { get; init; }

    /// <summary>
    /// Three rooms of five make 15 bots, whatever Users says; idle and chat use Users and ignore
    /// the room settings.
    /// </summary>
    public int BotCount => Mode is BotMode.Room or BotMode.Echo ? Rooms * PerRoom : Users;

    /// <summary>Reads the options; a bad or missing value is an <see cref="ArgumentException"/> naming it.</summary>
    public static BotOptions Parse(IReadOnlyList<string> args)
    {
        var options = new BotOptions();
        var hasServer = false;
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            // Moves the loop's own index past the value, so an option may call it only once. It
            // takes whatever follows, even another option's name.
            string Value() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{name} needs a value");
            // NumberStyles.None allows digits alone, so "-1", "+5" and " 5" are refused, as is a
            // number too large for an int.
            int Count(int min) => int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= min
                ? n : throw new ArgumentException($"{name} takes a whole number of at least {min}");
            // An exponent is allowed, so "1e1" is 10 seconds. NaN fails the s > 0 test, and
            // infinity needs the separate check.
            float Time() => float.TryParse(Value(), NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s > 0 && float.IsFinite(s)
                ? s : throw new ArgumentException($"{name} takes a positive number of seconds");
            // Only the matching arm runs, so flags such as --sync consume no value. When an option
            // is repeated, the last one wins.
            options = name switch
            {
                "--server" => options with { Server = ParseServer(Value()) },
                "--mode" => options with { Mode = Enum.TryParse<BotMode>(Value(), true, out var mode) && Enum.IsDefined(mode) ? mode : throw new ArgumentException("--mode is room, echo, idle or chat") },
                "--rooms" => options with { Rooms = Count(1) },
                "--first-room" => options with { FirstRoom = Count(0) },
                "--per-room" => options with { PerRoom = Count(1) },
                "--users" => options with { Users = Count(1) },
                "--first-user" => options with { FirstUser = Count(0) },
                "--publisher" => options with { Publisher = true },
                "--seconds" => options with { Seconds = Time() },
                "--setup" => options with { SetupSeconds = Time() },
                "--threads" => options with { Threads = Count(1) },
                "--sync" => options with { Sync = true },
                _ => throw new ArgumentException($"unknown option {name}"),
            };
            hasServer |= name == "--server";
        }
        return hasServer ? options : throw new ArgumentException("--server HOST:PORT is required");
    }

    /// <summary>
    /// IPEndPoint.TryParse reads numeric addresses, not host names. An address without a port
    /// parses with port 0, which the Port test turns away.
    /// </summary>
    static IPEndPoint ParseServer(string text) =>
        IPEndPoint.TryParse(text, out var endpoint) && endpoint.Port > 0
            ? endpoint
            : throw new ArgumentException($"--server takes an address and port, not '{text}'");
}
