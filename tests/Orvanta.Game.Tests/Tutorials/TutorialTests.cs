/*
 * Drives the tutorial manager through short scripts and checks how steps begin, end and follow on.
 * The constructor builds the menus, an action recorder and a recording waymarker in one test
 * world; Run then places a script and ticks until its first step is up. A test plays the user by
 * calling RecordAction and ticking, because the manager reads recorded actions during frames.
 * Results are read from the current step, the panel text, the open menu page and the waymarker's
 * calls.
 */
using Orvanta.Engine.Core;
using Orvanta.Engine.Diagnostics;
using Orvanta.Game.Contracts;
using Orvanta.Game.Menus;
using Orvanta.Game.Player.Actions;
using Orvanta.Game.Tutorials;

namespace Orvanta.Game.Tests.Tutorials;

public sealed class TutorialTests : IDisposable
{
    readonly TestEngine t = new();
    readonly MenuManager hub;
    readonly MenuPage returnPage;
    readonly ActionRecorder recorder;
    readonly Marker marker;

    public TutorialTests()
    {
        hub = MenuHub.Build(t.Engine.World);
        returnPage = hub.GetPage(TutorialManager.ReturnPage)!;
        recorder = t.Engine.World.CreateObject("Recorder").AddComponent<ActionRecorder>();
        marker = t.Engine.World.CreateObject("Waymarker").AddComponent<Marker>();
        // The tutorial looks the waymarker up by its interface, so this one has to be registered
        // before Run places a script. TakeOver lets it replace one that is already there.
        t.Engine.World.Instances.Register<IQuestWaymarker>(marker, DuplicateRule.TakeOver);
    }

    public void Dispose() => t.Dispose();

    /// <summary>
    /// Keeps the PointAt calls in order, so a test can read the latest one with calls[^1].
    /// </summary>
    sealed class Marker : Component, IQuestWaymarker
    {
        public readonly List<(Transform? Place, float Height)> calls = new();
        public int questId { get; set; }
        public void PointAt(Transform? place, float height) => calls.Add((place, height));
    }

    /// <summary>
    /// The two ticks let the manager start and show its first step, so callers can read
    /// currentTutor and expText straight away.
    /// </summary>
    TutorialManager Run(params TutorialStepData[] steps)
    {
        var manager = TutorialSetup.Place(t.Engine.World, new TutorialScript { steps = [.. steps] });
        t.Tick(2);
        return manager;
    }

    /// <summary>
    /// The text follows from the order, for example "Step 1" for order 1, and tests tell by it
    /// which step is on the panel.
    /// </summary>
    static TutorialStepData Keys(int order, params string[] keys) => new() { Order = order, Explanation = "Step " + order, Keys = [.. keys] };

    /// <summary>
    /// Builds a one-key step; detail fills in the field that the chosen follow-up reads, such as
    /// VisibleDetail for InvisibleObj.
    /// </summary>
    static TutorialStepData Follow(int order, string key, Tutorial.EventAfterTutor after, Action<TutorialStepData> detail)
    {
        var step = Keys(order, key);
        step.eventAfterTutor = after;
        detail(step);
        return step;
    }

    [Fact]
    public void Without_a_first_step_the_panel_says_all_is_done_and_the_return_page_opens_two_seconds_later()
    {
        // The only step has order 1, so the manager finds nothing at order 0 and goes directly to
        // the end of the tutorial.
        var manager = Run(Keys(1, "bAttack"));
        Assert.Equal(TutorialManager.AllDoneText, manager.expText!.Text);
        // 1.8 s is still inside the two-second wait and 1.8 + 0.3 = 2.1 s is past it. The page
        // must not open early, since the player needs time to read the text.
        t.TickSeconds(1.8f);
        Assert.NotSame(returnPage, hub.currentMenu);
        t.TickSeconds(0.3f);
        Assert.Same(returnPage, hub.currentMenu);
        Assert.False(manager.panelTutorial!.ActiveSelf);
    }

    [Theory]
    [InlineData("TakeQuestAct", "CompleteQuestAct")]
    [InlineData("CompleteQuestAct", "TakeQuestAct")]
    public void A_key_step_takes_one_recorded_action_a_frame_in_either_order_and_the_recorder_forgets_it(string first, string second)
    {
        var manager = Run(Keys(0, "TakeQuestAct", "CompleteQuestAct"), Keys(1, "lockTgt"));
        // The instance is kept so that the later checks can tell "still the same step" from "moved
        // on".
        var step = (KeyTutorial)manager.currentTutor!;
        Assert.Equal("Step 0", manager.expText!.Text);
        Assert.True(manager.panelTutorial!.ActiveSelf);

        recorder.RecordAction(first);
        // Five frames with one of the two keys outstanding must not finish the step, and the key
        // already taken must be gone from the recorder.
        t.Tick(5);
        Assert.Same(step, manager.currentTutor);
        Assert.DoesNotContain(first, recorder.recordKeyList);

        recorder.RecordAction(second);
        // No step here waits for bAttack. It has to stay in the recorder, which shows that a step
        // removes its own keys and does not clear the list.
        recorder.RecordAction("bAttack");
        // One tick is enough both to take the last key and to bring up the next step.
        t.Tick();
        Assert.NotSame(step, manager.currentTutor);
        Assert.Equal("Step 1", manager.expText.Text);
        Assert.DoesNotContain(second, recorder.recordKeyList);
        Assert.Contains("bAttack", recorder.recordKeyList);
    }

    [Fact]
    public void Two_keys_recorded_at_once_finish_the_step_over_two_frames()
    {
        var manager = Run(Keys(0, "forward", "backward"), Keys(1, "lockTgt"));
        recorder.RecordAction("backward");
        recorder.RecordAction("forward");
        t.Tick();
        // The recorder holds both keys, yet one frame takes just one of them, leaving one of two;
        // the second frame takes the other and moves on to order 1.
        Assert.Single(((KeyTutorial)manager.currentTutor!).Keys);
        t.Tick();
        Assert.Equal(1, manager.currentTutor!.Order);
    }

    [Fact]
    public void A_step_shows_its_moving_pointer_fixed_highlight_and_waymarker_place_and_clears_them_when_done()
    {
        var point = new TutorialStepData { Order = 0, Explanation = "Lock", lookAnim = "pointLock", lookStatic = "ringLock", Keys = ["lockTgt"], targetLocation = new(3, 0, 4) };
        var manager = Run(point, Keys(1, "actRoll"));
        var step = manager.currentTutor!;
        var icon = manager.GetAnimatedUiByName("pointLock")!;
        Assert.Same(icon, step.animatedIcon);
        Assert.True(icon.GameObject.ActiveSelf);
        Assert.True(icon.IsRun());
        Assert.True(step.staticPointer!.ActiveSelf);
        Assert.Equal("ringLock", step.staticPointer.Name);
        // The step's targetLocation reaches the waymarker as a transform at that position, so the
        // place is compared by coordinates.
        Assert.Equal(new System.Numerics.Vector3(3, 0, 4), marker.calls[^1].Place!.Position);
        Assert.Equal(5, marker.calls[^1].Height);

        recorder.RecordAction("lockTgt");
        t.Tick();
        Assert.False(icon.GameObject.ActiveSelf);
        Assert.False(step.staticPointer.ActiveSelf);
        // Finishing the step sends a null place and height 0, which takes the waymarker off the
        // old target.
        Assert.Equal((null, 0f), marker.calls[^1]);
        // The second step names no lookAnim and falls back to the icon called "Default".
        Assert.Equal("Default", manager.currentTutor!.animatedIcon!.iconName);
    }

    [Fact]
    public void Follow_ups_hide_or_show_their_object_or_open_their_page_and_a_missing_object_is_logged_and_skipped()
    {
        var world = t.Engine.World;
        var gate = world.CreateObject("Gate");
        var chest = world.CreateObject("Chest");
        // Hidden beforehand so that VisibleObj has something to change; the gate starts active for
        // the opposite case.
        chest.SetActive(false);
        // Opened before the steps run, or the error from the missing enemy would be logged with
        // nobody listening.
        using var log = new LogCapture(t.Engine.Log);
        var manager = Run(
            Follow(0, "a", Tutorial.EventAfterTutor.InvisibleObj, s => s.VisibleDetail = "Gate"),
            Follow(1, "b", Tutorial.EventAfterTutor.VisibleObj, s => s.VisibleDetail = "Chest"),
            Follow(2, "c", Tutorial.EventAfterTutor.KillEnemy, s => s.EnemyDetail = "Nobody"),
            Follow(3, "d", Tutorial.EventAfterTutor.ChangeScene, s => s.SceneDetail = MenuHub.DetailPage),
            Keys(4, "e"));
        // One key and one tick per step: the tick ends the step, runs its follow-up and brings up
        // the next. Key "c" asks for an enemy called "Nobody", which does not exist, and "d" still
        // has to work after it.
        foreach (var key in new[] { "a", "b", "c", "d" })
        {
            recorder.RecordAction(key);
            t.Tick();
        }
        Assert.False(gate.ActiveSelf);
        Assert.True(chest.ActiveSelf);
        Assert.Contains(TutorialManager.MissingEnemy, log.Messages(LogLevel.Error));
        Assert.Same(hub.GetPage(MenuHub.DetailPage), hub.currentMenu);
        // Order 4 is reached only if all four follow-ups let the script go on, including the one
        // that failed to find its enemy.
        Assert.Equal(4, manager.currentTutor!.Order);
    }

    [Fact]
    public void With_a_configuration_but_no_hero_the_running_step_waits()
    {
        // The configuration is what makes the step wait. The other tests create none, and their
        // steps run without a hero.
        var config = t.CreateConfig();
        var manager = Run(Keys(0, "bAttack"));
        recorder.RecordAction("bAttack");
        // A single key would normally be taken in one frame, so three frames without progress show
        // that the step is held back.
        t.Tick(3);
        Assert.Equal(0, manager.currentTutor!.Order);
        config.playerChara = t.Engine.World.CreateObject("Hero");
        // The action recorded earlier was kept during the wait, so the first frame with a hero
        // finishes the only step.
        t.Tick();
        Assert.Equal(TutorialManager.AllDoneText, manager.expText!.Text);
    }

    [Fact]
    public void A_scene_without_an_action_recorder_gets_one_with_its_tutorial()
    {
        // A second engine is needed because the constructor has already put a recorder into the
        // shared world. Run places scripts in that shared world, so Place is called directly here.
        using var bare = new TestEngine();
        MenuHub.Build(bare.Engine.World);
        var manager = TutorialSetup.Place(bare.Engine.World, new TutorialScript { steps = [Keys(0, "bAttack"), Keys(1, "actRoll")] });
        bare.Tick(2);
        // The recorder is fetched from the world's instances, which also shows that the added one
        // can be found there.
        bare.Engine.World.Instances.Get<ActionRecorder>()!.RecordAction("bAttack");
        bare.Tick();
        Assert.Equal(1, manager.currentTutor!.Order);
    }
}
