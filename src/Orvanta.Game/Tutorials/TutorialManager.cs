using Orvanta.Engine.Core;
using Orvanta.Engine.Routines;
using Orvanta.Engine.UI;
using Orvanta.Game.Contracts;
using Orvanta.Game.Menus;
using Orvanta.Game.Multiplayer;

namespace Orvanta.Game.Tutorials;

/// <summary>
/// Runs a tutorial scene's steps in order: shows each step's explanation and pointers, checks it
/// every frame, carries out its follow-up when done, and after the last step says so and opens
/// the return page. One per tutorial scene.
/// </summary>
public sealed partial class TutorialManager : Component
{
    public const string MissingError = "There's no TutorialManager";
    public const string AllDoneText = "You have completed all tutorials";
    /// <summary>The hub's return-home page, opened after the last step.</summary>
    public const string ReturnPage = "returnScene";
    const float WaymarkerHeight = 5;

    /// <summary>Every step of the scene; each registers itself when created.</summary>
    public readonly List<Tutorial> Tutorials = new();
    public readonly List<AnimatedElement> iconAnims = new();
    public readonly List<GameObject> staticPointers = new();
    public GameObject? panelTutorial;
    public UiText? expText;
    /// <summary>Seconds the closing text stays before the return page opens.</summary>
    public float hideDelayPanel = 2;
    public int _iLoop;
    public GameConfig? gameConfig;
    /// <summary>The running step.</summary>
    public Tutorial? currentTutor;

    Routine? hiding;

    /// <summary>The scene's manager; logs an error when there is none.</summary>
    public static TutorialManager? Instance(World world)
    {
        var manager = world.Instances.Get<TutorialManager>();
        if (manager is null) world.Engine.Log.Error(MissingError);
        return manager;
    }

    protected override void OnCreated() => World.Instances.Register(this, DuplicateRule.TakeOver);

    protected override void OnFirstFrame() => gameConfig = World.Instances.Get<GameConfig>();

    protected override void OnFrame()
    {
        if (gameConfig is not null && gameConfig.playerChara is not { IsAlive: true }) return;
        currentTutor?.CheckIfHappen(this);
    }

    /// <summary>Starts the step of order <paramref name="order"/>; with none left, the sequence ends.</summary>
    public void SetNextTutor(int order)
    {
        currentTutor = GetTutorByOrder(order);
        if (currentTutor is not { } step)
        {
            CompletedAllTutorials();
            return;
        }
        panelTutorial?.SetActive(true);
        if (expText is not null) expText.Text = step.Explanation;
        step.TakePointers(this);
        if (step.animatedIcon is { } icon)
        {
            icon.GameObject.SetActive(true);
            icon.PlayAnimation();
        }
        step.staticPointer?.SetActive(true);
        var waymarker = World.Instances.Get<IQuestWaymarker>();
        if (step.targetLocation is { } place) waymarker?.PointAt(place, WaymarkerHeight);
        else waymarker?.PointAt(null, 0);
    }

    /// <summary>The first registered step of that order, or null.</summary>
    public Tutorial? GetTutorByOrder(int order)
    {
        for (_iLoop = 0; _iLoop < Tutorials.Count; _iLoop++)
            if (Tutorials[_iLoop] is { IsDestroyingOrDestroyed: false } step && step.Order == order) return step;
        return null;
    }

    public AnimatedElement? GetAnimatedUiByName(string name)
    {
        foreach (var icon in iconAnims)
            if (icon.iconName == name) return icon;
        return null;
    }

    public GameObject? GetStaticUiByName(string name)
    {
        foreach (var pointer in staticPointers)
            if (pointer.Name == name) return pointer;
        return null;
    }

    /// <summary>Says the sequence is over, then hides the panel and opens the return page.</summary>
    public void CompletedAllTutorials()
    {
        if (expText is not null) expText.Text = AllDoneText;
        StopRoutine(hiding);
        hiding = StartRoutine(HideThenReturn());
    }

    IEnumerator<object?> HideThenReturn()
    {
        yield return Wait.Seconds(hideDelayPanel);
        hiding = null;
        panelTutorial?.SetActive(false);
        World.Instances.Get<MenuManager>()?.showMenu(ReturnPage);
    }
}
