/*
 * Drives the desktop program in-process through its command line and judges it by its exit code,
 * its error text and the JSON dump it writes at the end. Most tests follow one path: pick a demo
 * or write an input script, call Run with a frame count, then look up objects and components in
 * the dump. The frame count is part of each check, since the dump shows only the moment the run
 * stops. xUnit builds a new instance for each test case, so each starts with an empty folder,
 * while runs within one test share its save data unless they name another folder.
 */
using System.Text.Json;
using Orvanta.Desktop.Running;

namespace Orvanta.Desktop.Tests;

/// <summary>The program run headless in-process, as CI and demos run it.</summary>
public sealed class HeadlessRunTests : IDisposable
{
    /// <summary>
    /// Holds scripts, dumps and save data alike, so deleting it leaves nothing behind for a later
    /// test.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "orvanta-desktop-test-" + Guid.NewGuid().ToString("N"));

    public HeadlessRunTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    (int Code, string Errors) Run(params string[] args)
    {
        // Adds a data folder inside the test's own one unless the caller names one. Two calls that
        // leave it out therefore share a save, which the restart test relies on. Standard output
        // is dropped, and the errors come back for the assertion messages.
        var errors = new StringWriter();
        string[] all = args.Contains("--data-dir") ? args : [.. args, "--data-dir", Path.Combine(folder, "data")];
        int code = DesktopProgram.Run(all, new StringWriter(), errors);
        return (code, errors.ToString());
    }

    string Write(string name, string text)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>
    /// Looks the hero up by object name, as the sandbox scene has it; the arena tests find theirs
    /// by the Player tag.
    /// </summary>
    static JsonElement Hero(string dumpPath) =>
        JsonDocument.Parse(File.ReadAllBytes(dumpPath)).RootElement.GetProperty("objects").EnumerateArray()
            .Single(o => o.GetProperty("name").GetString() == "Hero");

    /// <summary>
    /// Other objects can carry an Animator too, so the hero's is told apart by a controller name
    /// that starts with "hero-". Single fails the test if two match.
    /// </summary>
    static JsonElement HeroAnimator(string dumpPath) =>
        JsonDocument.Parse(File.ReadAllBytes(dumpPath)).RootElement.GetProperty("objects").EnumerateArray()
            .SelectMany(o => o.GetProperty("components").EnumerateArray())
            .Single(c => c.GetProperty("type").GetString() == "Animator" && c.GetProperty("controller").GetString()!.StartsWith("hero-", StringComparison.Ordinal));

    // Left of the stick's column and right of the centre line, both clear of every HUD control.
    [Theory]
    [InlineData(300, 300)]
    [InlineData(1000, 300)]
    public void A_left_click_outside_the_controls_attacks_on_either_half_of_the_window(int x, int y)
    {
        // With two dollar signs only doubled braces are filled in and single ones stay JSON: the
        // first case gives "click": [300, 300].
        var input = Write("click.json", $$"""[ { "frame": 30, "click": [{{x}}, {{y}}] } ]""");
        var dump = Path.Combine(folder, "click-out.json");
        // The run stops 15 frames after the click, while the attack it started is still to be
        // seen.
        var (code, errors) = Run("--headless", "--scene", "arena", "--input", input, "--frames", "45", "--dump", dump);

        Assert.True(code == 0, errors);
        var animator = HeroAnimator(dump);
        Assert.Equal(1, animator.GetProperty("parameters").GetProperty("comboId").GetInt32());
        var actions = animator.GetProperty("layers")[5];
        // While the layer blends, "next" holds the state being entered; without a blend the
        // property is missing and "state" is the one playing. Reading both keeps the check
        // independent of whether the blend is over at frame 45.
        string playing = actions.TryGetProperty("next", out var next) ? next.GetProperty("state").GetString()! : actions.GetProperty("state").GetString()!;
        Assert.Equal("Attack1", playing);
    }

    // Four presses in rhythm (the demo): the basic attack, then its three follow-ups, seen in the dump.
    [Theory]
    [InlineData(60, "Attack1")]
    [InlineData(100, "Attack2")]
    [InlineData(140, "Attack3")]
    [InlineData(180, "Attack4")]
    public void The_combo_demo_chains_the_basic_attack_into_its_three_follow_ups(int frames, string attack)
    {
        var demo = Path.Combine(AppContext.BaseDirectory, "demos", "arena-combo-chain.json");
        var dump = Path.Combine(folder, "chain.json");
        // Each case replays the demo from the start and stops 40 frames later than the one before,
        // so each dump catches another link of the chain.
        var (code, errors) = Run("--headless", "--scene", "arena", "--input", demo, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--dump", dump);

        Assert.True(code == 0, errors);
        // Only "state" is read here, not "next", so each frame count has to fall after the blend
        // into its attack.
        Assert.Equal(attack, HeroAnimator(dump).GetProperty("layers")[5].GetProperty("state").GetString());
    }

    // The bag demo steps into the sword chest, opens the bag with I and wears the sword from its tooltip.
    [Fact]
    public void The_bag_demo_opens_the_chest_and_wears_the_sword_it_gave()
    {
        var demo = Path.Combine(AppContext.BaseDirectory, "demos", "arena-bag.json");
        var dump = Path.Combine(folder, "bag.json");
        var (code, errors) = Run("--headless", "--scene", "arena", "--input", demo, "--frames", "130", "--dump", dump);

        Assert.True(code == 0, errors);
        var objects = JsonDocument.Parse(File.ReadAllBytes(dump)).RootElement.GetProperty("objects").EnumerateArray().ToList();
        JsonElement Component(string name, string type) => objects.Single(o => o.GetProperty("name").GetString() == name)
            .GetProperty("components").EnumerateArray().Single(c => c.GetProperty("type").GetString() == type);
        // The slot names the item worn, so this proves that the sword left the chest and was also
        // put on.
        var weapon = Component("Weapon1 Slot", "EquipmentSlot");
        Assert.Equal("Rusty Sword", weapon.GetProperty("Item").GetProperty("ItemName").GetString());
        // The bag must still be open at the end: wearing an item does not close it.
        Assert.True(Component("inventoryMenu", "MenuPage").GetProperty("isOpen").GetBoolean());
    }

    // The fight demo walks the hero through the yard's gate; the crawlers come, one falls to the combo.
    [Fact]
    public void The_fight_demo_shows_enemies_chasing_attacking_and_dying_in_the_dump()
    {
        var demo = Path.Combine(AppContext.BaseDirectory, "demos", "arena-fight.json");
        var dump = Path.Combine(folder, "fight.json");
        var (code, errors) = Run("--headless", "--scene", "arena", "--input", demo, "--frames", "1650", "--dump", dump);

        Assert.True(code == 0, errors);
        var objects = JsonDocument.Parse(File.ReadAllBytes(dump)).RootElement.GetProperty("objects").EnumerateArray().ToList();
        // The cast makes a missing component null; without it, FirstOrDefault would give an
        // undefined JsonElement that the filter below could not tell by a null check.
        JsonElement? Component(JsonElement o, string type) =>
            o.GetProperty("components").EnumerateArray().Where(c => c.GetProperty("type").GetString() == type).Cast<JsonElement?>().FirstOrDefault();
        var enemies = objects.Select(o => (Ai: Component(o, "AIHandler"), States: Component(o, "EnemyStates"))).Where(e => e.Ai is not null).ToList();
        // The count includes the dead one, which has to be in the scene still at frame 1650.
        Assert.Equal(12, enemies.Count);
        // Both components of the same enemy must agree on its death, the AI's state and the flag
        // in its states.
        Assert.Contains(enemies, e => e.Ai!.Value.GetProperty("aiState").GetString() == "Dead" && e.States!.Value.GetProperty("isDeadL").GetBoolean());
        Assert.Contains(enemies, e => e.Ai!.Value.GetProperty("aiState").GetString() is "Attack" or "InSight");
        var hero = Component(objects.Single(o => o.GetProperty("tag").GetString() == "Player"), "StateManager")!.Value;
        // The hero starts no fight unharmed here: health strictly below the maximum shows that at
        // least one blow landed.
        Assert.True(hero.GetProperty("healthPoint").GetSingle() < hero.GetProperty("maxHealthPoint").GetSingle(), "no enemy reached the hero");
    }

    // The crafting demo: the craft key opens the page, Info on the helm's row fills and opens the information page.
    [Fact]
    public void The_crafting_demo_opens_the_helms_information_page_naming_where_its_material_drops()
    {
        var demo = Path.Combine(AppContext.BaseDirectory, "demos", "arena-crafting.json");
        var dump = Path.Combine(folder, "crafting.json");
        var (code, errors) = Run("--headless", "--scene", "arena", "--input", demo, "--frames", "60", "--dump", dump);

        Assert.True(code == 0, errors);
        var objects = JsonDocument.Parse(File.ReadAllBytes(dump)).RootElement.GetProperty("objects").EnumerateArray().ToList();
        JsonElement Component(string obj, string type) => objects.Single(o => o.GetProperty("name").GetString() == obj)
            .GetProperty("components").EnumerateArray().Single(c => c.GetProperty("type").GetString() == type);
        // The page that is current at the end is the information page, not the crafting page it
        // was opened from.
        Assert.Equal("craftingInfo", Component("Menu Hub", "MenuManager").GetProperty("currentMenu").GetString());
        Assert.Equal("Iron Helm", Component("txtItemName", "UiText").GetProperty("text").GetString());
        // Compared to the letter: each enemy name is followed by a comma and a space, the last one
        // too, and then a line break.
        Assert.Equal("Iron Shard didapat setelah memburu: Stone Brute, Corrupted Knight, \n", Component("txtDesc", "UiText").GetProperty("text").GetString());
    }

    [Fact]
    public void A_scripted_walk_moves_the_hero_where_the_script_says()
    {
        // The axis is held from frame 1 until frame 61 sets it back to 0, which makes 60 frames of
        // walking; the rest of the run shows that the hero stays put.
        var input = Write("walk.json", """
            [ { "frame": 1, "axes": { "axisY": 1 } },
              { "frame": 61, "axes": { "axisY": 0 } } ]
            """);
        var dump = Path.Combine(folder, "out.json");
        var (code, errors) = Run("--headless", "--scene", "sandbox", "--input", input, "--frames", "120", "--dump", dump);

        Assert.True(code == 0, errors);
        var root = JsonDocument.Parse(File.ReadAllBytes(dump)).RootElement;
        Assert.Equal("sandbox", root.GetProperty("scene").GetString());
        Assert.Equal(120, root.GetProperty("frame").GetInt32());
        // 60 frames of full forward at 4 units a second, straight ahead of the camera (+Z).
        var z = Hero(dump).GetProperty("position")[2].GetSingle();
        // 60 frames are one second, so the walk comes to about 4 units; the range allows 0.2 less
        // and 0.1 more.
        Assert.InRange(z, 3.8f, 4.1f);
    }

    [Fact]
    public void Scripted_clicks_typing_and_a_joystick_drag_work_the_sandbox_screen()
    {
        var dump = Path.Combine(folder, "ui.json");
        var demo = Path.Combine(AppContext.BaseDirectory, "demos", "sandbox-ui.json");
        var (code, errors) = Run("--headless", "--scene", "sandbox", "--input", demo, "--frames", "60", "--dump", dump);

        Assert.True(code == 0, errors);
        var objects = JsonDocument.Parse(File.ReadAllBytes(dump)).RootElement.GetProperty("objects").EnumerateArray().ToList();
        JsonElement Component(string obj, string type) => objects.Single(o => o.GetProperty("name").GetString() == obj)
            .GetProperty("components").EnumerateArray().Single(c => c.GetProperty("type").GetString() == type);
        // One check for each kind of input in the demo: clicks counted by the HUD, typed text that
        // reached the label over the hero, and a joystick drag that made him walk.
        Assert.Equal(2, Component("HUD", "SandboxHud").GetProperty("clicks").GetInt32());
        Assert.Equal("Ayu", Component("Hero", "TextLabel3D").GetProperty("Text").GetString());
        Assert.True(Component("Hero", "SandboxWalker").GetProperty("distanceWalked").GetSingle() > 0.5f);
    }

    [Fact]
    public void The_arena_has_the_real_hero_walking_the_ci_demo()
    {
        var dump = Path.Combine(folder, "walk.json");
        var demo = Path.Combine(AppContext.BaseDirectory, "demos", "arena-walk.json");
        var (code, errors) = Run("--headless", "--scene", "arena", "--input", demo, "--frames", "300", "--dump", dump);

        Assert.True(code == 0, errors);
        var root = JsonDocument.Parse(File.ReadAllBytes(dump)).RootElement;
        Assert.Equal("arena", root.GetProperty("scene").GetString());
        var hero = root.GetProperty("objects").EnumerateArray().Single(o => o.GetProperty("tag").GetString() == "Player");
        Assert.Contains(hero.GetProperty("components").EnumerateArray(), c => c.GetProperty("type").GetString() == "StateManager");
        // It starts at z = -4 and the demo walks it more than five units ahead.
        Assert.True(hero.GetProperty("position")[2].GetSingle() > 1f);
    }

    // The hero walks at 2 units a second, below the footsteps' 2.5; a roll is faster.
    [Theory]
    [InlineData("""[ { "frame": 1, "axes": { "axisY": 1 } } ]""", false)]
    [InlineData("""[ { "frame": 10, "press": ["roll"] } ]""", true)]
    public void A_walking_hero_makes_no_footsteps_and_a_rolling_one_does(string script, bool heard)
    {
        var input = Write("steps.json", script);
        var dump = Path.Combine(folder, "steps-out.json");
        var (code, errors) = Run("--headless", "--scene", "arena", "--input", input, "--frames", "90", "--dump", dump);

        Assert.True(code == 0, errors);
        var steps = JsonDocument.Parse(File.ReadAllBytes(dump)).RootElement.GetProperty("objects").EnumerateArray()
            .SelectMany(o => o.GetProperty("components").EnumerateArray())
            .Single(c => c.GetProperty("type").GetString() == "FootstepSystem");
        // Only whether any step sounded is compared, not how many, so a change to the step
        // interval leaves the test valid.
        Assert.Equal(heard, steps.GetProperty("stepsPlayed").GetInt32() > 0);
    }

    [Fact]
    public void A_headless_run_loads_no_window_library()
    {
        Assert.Equal(0, Run("--headless", "--frames", "3").Code);
        // Looks at the whole test process, not just this run: the check also fails if anything
        // else in the process has loaded the library before.
        Assert.DoesNotContain(AppDomain.CurrentDomain.GetAssemblies(), a => a.GetName().Name == "MonoGame.Framework");
    }

    [Fact]
    public void The_same_seed_and_script_give_the_same_dump()
    {
        // Both axes are pushed, so the runs compare a diagonal walk and not just a standing scene.
        var input = Write("walk.json", """[ { "frame": 1, "axes": { "axisY": 1, "axisX": 1 } } ]""");
        var a = Path.Combine(folder, "a.json");
        var b = Path.Combine(folder, "b.json");
        // Each from a fresh start: the first run's save would otherwise be the second one's start.
        Assert.Equal(0, Run("--headless", "--input", input, "--seconds", "1", "--seed", "5", "--dump", a, "--data-dir", Path.Combine(folder, "a")).Code);
        Assert.Equal(0, Run("--headless", "--input", input, "--seconds", "1", "--seed", "5", "--dump", b, "--data-dir", Path.Combine(folder, "b")).Code);
        // Compares raw text, so the order of objects and the way numbers are written must repeat
        // as well as the values.
        Assert.Equal(File.ReadAllText(a), File.ReadAllText(b));
    }

    [Fact]
    public void Bad_scenes_and_input_files_end_with_exit_code_2_and_a_message()
    {
        var (code, errors) = Run("--headless", "--frames", "5", "--scene", "atlantis");
        Assert.Equal(2, code);
        Assert.Contains("no scene 'atlantis'", errors);

        // The JSON itself is well formed; only the axis name is unknown, and the message has to
        // name it.
        var bad = Write("bad.json", """[ { "frame": 1, "axes": { "warp": 1 } } ]""");
        (code, errors) = Run("--headless", "--frames", "5", "--input", bad);
        Assert.Equal(2, code);
        Assert.Contains("warp", errors);

        (code, errors) = Run("--headless", "--frames", "5", "--input", Path.Combine(folder, "missing.json"));
        // A missing file ends in the same way as a bad one, with code 2 and the file's name,
        // rather than in an exception that would escape Run.
        Assert.Equal(2, code);
        Assert.Contains("missing.json", errors);
    }

    // The portal demo walks the hero west into the yard's portal and confirms the travel question:
    // the town loads.
    [Fact]
    public void The_portal_demo_asks_to_travel_to_the_town_and_confirming_starts_its_load()
    {
        var demo = Path.Combine(AppContext.BaseDirectory, "demos", "arena-portal.json");
        // Each call plays the demo again from its first frame and writes a dump named after its
        // frame count, so the two moments do not overwrite each other.
        string Dump(int frames)
        {
            var path = Path.Combine(folder, $"portal-{frames}.json");
            var (code, errors) = Run("--headless", "--scene", "arena", "--input", demo, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--dump", path);
            Assert.True(code == 0, errors);
            return path;
        }
        static JsonElement Object(string dump, string name) =>
            JsonDocument.Parse(File.ReadAllBytes(dump)).RootElement.GetProperty("objects").EnumerateArray().Single(o => o.GetProperty("name").GetString() == name);
        static JsonElement Component(JsonElement o, string type) => o.GetProperty("components").EnumerateArray().Single(c => c.GetProperty("type").GetString() == type);

        // At frame 310 the question is open and unanswered; by 325 the demo has confirmed it. A
        // change to the demo's timing has to keep the confirming click between the two.
        var asked = Dump(310);
        Assert.True(Component(Object(asked, "portalQuestion"), "MenuPage").GetProperty("isOpen").GetBoolean());
        // The game breaks the line with the platform's own line ending, so the expected text does
        // too.
        Assert.Equal("Are you sure wanna go to " + Environment.NewLine + "Lobby?", Component(Object(asked, "portalTxt"), "UiText").GetProperty("text").GetString());

        var confirmed = Dump(325);
        // The expected name is taken from the game's scene list, so renaming the scene does not
        // break the test, but moving it from index 4 does.
        Assert.Equal(Game.GameSetup.Scenes[4]!.Name, JsonDocument.Parse(File.ReadAllBytes(confirmed)).RootElement.GetProperty("scene").GetString());
    }

    // A fight through the program, then a second start on the same data folder: the kill's
    // experience and drop come back from the save the first run made as it quit.
    [Fact]
    public void A_kill_s_experience_and_drop_are_there_after_quitting_and_starting_again()
    {
        var demo = Path.Combine(AppContext.BaseDirectory, "demos", "arena-fight.json");
        string fought = Path.Combine(folder, "fought.json"), restarted = Path.Combine(folder, "restarted.json");
        // Neither run names a data folder, so both use the same one. The second gets no input and
        // lasts 5 frames, so what it shows can only come from the save.
        Assert.Equal(0, Run("--headless", "--scene", "arena", "--input", demo, "--frames", "1700", "--dump", fought).Code);
        Assert.Equal(0, Run("--headless", "--scene", "arena", "--frames", "5", "--dump", restarted).Code);

        static (float Exp, string Bag) Progress(string dump)
        {
            var components = JsonDocument.Parse(File.ReadAllBytes(dump)).RootElement.GetProperty("objects").EnumerateArray()
                .SelectMany(o => o.GetProperty("components").EnumerateArray()).ToList();
            var inventory = components.Single(c => c.GetProperty("type").GetString() == "InventoryController");
            var bag = components.Single(c => c.GetProperty("type").GetString() == "InventoryBag");
            // Joins the names in bag order, so the comparison covers the items, their number and
            // their order at once.
            return (inventory.GetProperty("ExpGot").GetProperty("value").GetSingle(),
                string.Join(" ", bag.GetProperty("items").EnumerateArray().Select(i => i.GetProperty("ItemName").GetString())));
        }
        var won = Progress(fought);
        // Without these two checks, a fight that won nothing would pass, as an empty result equals
        // an empty restart.
        Assert.True(won.Exp > 0, "the fight killed nothing");
        Assert.Contains("Crawler Fang", won.Bag);
        // The tuples are compared by value, with no tolerance: the experience must come through
        // saving and loading exactly.
        Assert.Equal(won, Progress(restarted));
    }
}
