using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.UI;
using Orvanta.Game.Contracts;
using Orvanta.Game.Multiplayer;

namespace Orvanta.Game.Menus;

/// <summary>
/// Short on-screen messages (deaths, rewards, warnings), shown one after another in the order they
/// were added: each is one run of the moving text, gliding up to its place while fading in.
/// </summary>
public sealed class TextPopupManager : Component, ITextPopups
{
    /// <summary>Draws above the menu hub, so a popup is seen over the respawn page too.</summary>
    public const int SortOrder = MenuHub.SortOrder + 1;
    /// <summary>Pixels below its place at which a text starts its glide.</summary>
    public const float RiseDistance = 40;

    /// <summary>The moving text; without one texts queue up but nothing is shown.</summary>
    public AnimatedElement? textAnimated;
    /// <summary>Texts queued at the first frame.</summary>
    public readonly List<string> listRscTxt = new();
    /// <summary>Seconds a text stays in place after its glide, so a longer message can be read.</summary>
    public float holdDuration = 1.5f;
    public GameConfig? gameConfig;
    /// <summary>Texts waiting, as seen in the latest frame.</summary>
    public int lengthQueue;

    readonly Queue<string> listText = new();
    string? _textObj;
    string? targetTxt;

    /// <summary>The text added last, or null.</summary>
    public string? LastAdded => _textObj;
    /// <summary>The text on screen now, or null when none is.</summary>
    public string? CurrentText => IsRunning ? targetTxt : null;
    /// <summary>Texts waiting behind the one shown.</summary>
    public int QueueLength => listText.Count;
    public bool IsRunning => textAnimated is not null && textAnimated.IsRun();

    /// <summary>A popup queue on its own canvas, its text gliding up to the upper half of the screen.</summary>
    public static TextPopupManager Create(World world)
    {
        var canvas = world.CreateCanvas("Text Popups", SortOrder);
        var popups = canvas.GameObject.AddComponent<TextPopupManager>();
        var place = UiPlace.Centered(900, 48, 0, -160);
        var target = canvas.AddRect("PopupTarget", place);
        var text = canvas.AddText("PopupText", "", place, 26, UiTextAlignment.Center, Color.White);
        text.WordWrap = true;
        text.Alpha = 0;
        var rect = text.GetComponent<UiRect>()!;
        rect.AnchoredPosition += new System.Numerics.Vector2(0, RiseDistance);
        var element = text.GameObject.AddComponent<AnimatedElement>();
        element.GameObj = text.GameObject;
        element.isLoop = false;
        element.doFade = true;
        element.chaseTarget = target.GameObject;
        popups.textAnimated = element;
        return popups;
    }

    /// <summary>Queues a text; an empty one is dropped when its turn comes.</summary>
    public void AddText(string text)
    {
        _textObj = text;
        listText.Enqueue(text ?? "");
    }

    // Like a static field set at creation: the newest queue takes over.
    protected override void OnCreated()
    {
        World.Instances.Register(this, DuplicateRule.TakeOver);
        World.Instances.Register<ITextPopups>(this, DuplicateRule.TakeOver);
    }

    protected override void OnFirstFrame()
    {
        for (int i = 0; i < listRscTxt.Count; i++) AddText(listRscTxt[i]);
        gameConfig = World.Instances.Get<GameConfig>();
        if (textAnimated is null) return;
        textAnimated.holdDuration = holdDuration;
        if (gameConfig is null) return;
        textAnimated.moveDuration = gameConfig.durationTxtmove;
        textAnimated.doFadeDuration = gameConfig.durationTxtfade;
    }

    protected override void OnFrame()
    {
        lengthQueue = listText.Count;
        if (lengthQueue == 0 || textAnimated is null || textAnimated.IsRun()) return;
        textAnimated.GameObject.SetActive(true);
        targetTxt = listText.Dequeue();
        if (targetTxt.Length == 0) return;
        if (textAnimated.GetTextUi() is { } ui) ui.Text = targetTxt;
        textAnimated.PlayAnimation();
    }
}
