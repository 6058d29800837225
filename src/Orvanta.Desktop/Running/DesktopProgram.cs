/*
 * Turns the command line into one run and its exit code. Options and output paths are checked
 * before the engine exists; scene, input script and password are checked once it does, but still
 * before a scene loads. Run then prepares the realtime side, loads the scene, applies login and
 * page requests, and gives the engine to a headless loop or a window. Both loops call the same
 * per-frame callback, which writes periodic dumps and decides when to stop. The final dump follows
 * the loop, while the engine is still alive, and a failed write turns the result into Failure.
 */
using Orvanta.Desktop.CommandLine;
using Orvanta.Engine;
using Orvanta.Engine.Diagnostics;
using Orvanta.Engine.Input;
using Orvanta.Engine.MonoGame;
using Orvanta.Engine.Storage;
using Orvanta.Game;

namespace Orvanta.Desktop.Running;

/// <summary>The program: reads the command line, sets up the engine and the game, runs it, writes the dump.</summary>
internal static class DesktopProgram
{
    /// <summary>Where --user finds its password: an environment variable, never an argument that others can read.</summary>
    public const string PasswordVariable = "ORVANTA_PASSWORD";

    public const int Success = 0;
    public const int Failure = 1;
    /// <summary>
    /// Returned only through Usage, before the first scene loads, so this code means that no frame
    /// was played.
    /// </summary>
    public const int BadUsage = 2;

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        RunOptions options;
        try { options = OptionParser.Parse(args); }
        catch (OptionsException e) { return Usage(errors, e.Message); }
        // Help needs only GameSetup's scene list, so it is answered before any path check or
        // engine setup, and goes to the normal output.
        if (options.ShowHelp)
        {
            output.WriteLine(OptionParser.Usage);
            output.WriteLine(SceneList.Help(GameSetup.Scenes, GameSetup.StartScene));
            return Success;
        }
        if (UnwritablePath(options) is { } unwritable) return Usage(errors, unwritable);

        var log = new Log();
        log.Written += Log.ToWriter(errors);
        var paths = options.DataDir is null ? StoragePaths.ForUser() : StoragePaths.ForDataDir(options.DataDir);
        using var engine = new GameEngine(new EngineOptions(paths)
        {
            Headless = options.Headless,
            Seed = options.Seed,
            FixedDeltaTime = options.FixedDeltaTime ?? Engine.Timing.Clock.DefaultFixedStep,
            Log = log,
        });
        // Set before the input script is loaded further down, because ScriptedInput.Load is given
        // these bindings.
        engine.Input.Bindings = InputBindings.Load(paths, log);
        GameSetup.Register(engine);
        // Both overrides must come before StartIfNoneAnswer, which reads the addresses from
        // engine.Settings to decide whether to host the services.
        if (options.AccountUrl is { } account) engine.Settings.OverrideForRun(Game.Web.ServiceAddresses.AccountKey, account);
        if (options.DataUrl is { } data) engine.Settings.OverrideForRun(Game.Web.ServiceAddresses.DataKey, data);
        // Null when an address is not loopback, something already answers, or the certificate
        // cannot be prepared. Being declared after the engine, it is disposed first, so the host
        // stops while the engine still exists.
        using var services = EmbeddedServices.StartIfNoneAnswer(engine);
        if (options.Headless) services?.WaitUntilStarted();

        string scene = options.Scene ?? GameSetup.StartScene;
        if (!engine.Scenes.TryResolve(scene, out int sceneIndex))
        {
            // The range check must precede the indexing. An index inside the build list with a
            // null entry gets its own message, as it is reserved rather than unknown.
            string why = sceneIndex >= 0 && sceneIndex < engine.Scenes.BuildList.Count && engine.Scenes.BuildList[sceneIndex] is null
                ? $"build index {sceneIndex} has no scene yet" : $"no scene '{scene}'";
            return Usage(errors, $"{why}; scenes: {SceneList.Inline(engine.Scenes.BuildList)}");
        }
        if (options.InputFile is not null)
        {
            try { engine.Input.Script = ScriptedInput.Load(options.InputFile, engine.Input.Bindings); }
            catch (ScriptedInputException e) { return Usage(errors, e.Message); }
        }

        string? password = null;
        // The assignment inside the condition runs only with --user, and an empty value counts as
        // missing. Past this point a set User implies a non-null password, which the login call
        // below relies on.
        if (options.User is not null && string.IsNullOrEmpty(password = Environment.GetEnvironmentVariable(PasswordVariable)))
            return Usage(errors, $"--user needs the password in the environment variable {PasswordVariable}");

        // A command-line login starts on the menu, where it logs in; --scene then names the play scene it enters.
        int? playScene = null;
        // With the menu at index 0, --scene 1 gives playScene 1 and sceneIndex 0. Without --scene,
        // sceneIndex is already the start scene and playScene stays null.
        if (options.User is not null && options.Scene is not null)
        {
            engine.Scenes.TryResolve(GameSetup.StartScene, out int menu);
            if (sceneIndex == menu) return Usage(errors, "--user enters play; --scene must name a play scene, not the menu");
            (playScene, sceneIndex) = (sceneIndex, menu);
        }

        // Comes before the scene loads, so the realtime session exists by then. The embedded
        // services, when present, also check credentials for room and chat servers hosted here.
        RealtimeStart.Prepare(engine, options, services);
        engine.Scenes.LoadSceneNow(sceneIndex);
        if (options.User is { } user) Game.Menus.Account.CommandLineLogin.Start(engine.World, user, password!, options.Join, playScene);
        if (options.Page is { } page) Game.Menus.StartPage.Open(engine.World, page);
        var stop = StopCondition.From(options);
        var periodic = options.DumpEvery is { } every ? new PeriodicDump(options.DumpFile!, every, errors) : null;
        // The dump comes before the stop test, so the last frame is not missed: --dump-every 10
        // with --frames 20 writes at frames 10 and 20.
        bool FrameDone(GameEngine e)
        {
            periodic?.AfterFrame(e);
            return stop.IsMet(e);
        }
        int code = options.Headless ? RunHeadless(engine, FrameDone, paced: options.User is not null) : RunWindow(engine, FrameDone, options, errors);
        // Written even after a window run that failed; a write error can only change the code to
        // Failure, never back to Success.
        if (options.DumpFile is not null && !WriteDump(engine, options.DumpFile, errors)) code = Failure;
        // Failed stays set once any periodic write fails, even if later writes and the final dump
        // succeed.
        if (periodic is { Failed: true }) code = Failure;
        return code;
    }

    /// <summary>Why a folder or file the run would write cannot be written, found before anything runs.</summary>
    static string? UnwritablePath(RunOptions options)
    {
        if (options.DataDir is { } dir)
        {
            if (WritablePath.FolderProblem(dir) is { } problem) return $"--data-dir cannot be used: {problem}";
            // The folder itself may be fine while its config or data folder is a file.
            var paths = StoragePaths.ForDataDir(dir);
            if ((WritablePath.FolderProblem(paths.ConfigFolder) ?? WritablePath.FolderProblem(paths.DataFolder)) is { } inner)
                return $"--data-dir cannot be used: {inner}";
        }
        if (options.DumpFile is { } dump && WritablePath.FileProblem(dump) is { } dumpProblem)
            return $"--dump cannot be written: {dumpProblem}";
        if (options.ScreenshotFile is { } shot && WritablePath.FileProblem(shot) is { } shotProblem)
            return $"--screenshot cannot be written: {shotProblem}";
        return null;
    }

    static int RunHeadless(GameEngine engine, Func<GameEngine, bool> stop, bool paced)
    {
        HeadlessRunner.Run(engine, stop, paced);
        return Success;
    }

    static int RunWindow(GameEngine engine, Func<GameEngine, bool> stop, RunOptions options, TextWriter errors)
    {
        var size = options.WindowSize ?? (Engine.Platform.Screen.DefaultWidth, Engine.Platform.Screen.DefaultHeight);
        using var host = new WindowHost(engine, new WindowHostOptions
        {
            Width = size.Width,
            Height = size.Height,
            ScreenshotPath = options.ScreenshotFile,
            // A screenshot is for comparing: the same run gives the same picture.
            FixedFrameTime = options.ScreenshotFile is not null,
            ScreenshotFrame = options.ScreenshotFrame,
            ShouldStop = stop,
        });
        var result = host.Run();
        if (result.Error is not null)
        {
            errors.WriteLine($"orvanta: {result.Error}");
            return Failure;
        }
        return Success;
    }

    /// <summary>
    /// Reports expected path and write errors by returning false instead of throwing, so
    /// PeriodicDump can let the run go on after a failed write. Other exceptions reach the caller.
    /// </summary>
    public static bool WriteDump(GameEngine engine, string path, TextWriter errors)
    {
        try
        {
            AtomicFile.WriteAllBytes(Path.GetFullPath(path), SceneDump.ToJson(engine));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            errors.WriteLine($"orvanta: cannot write the dump '{path}': {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Returns the code so that a caller can report and leave in one statement.
    /// </summary>
    static int Usage(TextWriter errors, string message)
    {
        errors.WriteLine($"orvanta: {message}");
        errors.WriteLine("try 'orvanta --help'");
        return BadUsage;
    }
}
