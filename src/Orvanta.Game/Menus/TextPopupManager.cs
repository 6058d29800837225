using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.UI;
using Orvanta.Game.Contracts;
using Orvanta.Game.Multiplayer;

namespace Orvanta.Game.Menus;

/// <summary>
/// Short on-screen messages (deaths, rewards, warnings), shown one after another in the order they
/// were added: each glides up to its place while fading in, stays a moment, then gives way to the next.
/// </summary>
public sealed class TextPopupManager : Component, ITextPopups
{
    /// <summary>Draws above the menu hub, so a popup is seen over the respawn page too.</summary>
    public const int SortOrder = MenuHub.SortOrder + 1;

    /// <summary>The moving text; without one texts queue up but nothing is shown.</summary>
    public UiText? textAnimated;
    /// <summary>Texts queued at the first frame.</summary>
    public readonly List<string> listRscTxt = new();
    /// <summary>Seconds of the glide; the game configuration's text-move time when there is one.</summary>
    public float moveDuration = 1;
    /// <summary>Seconds of the fade-in; the game configuration's text-fade time when there is one.</summary>
    public float fadeDuration = 0.5f;
    /// <summary>Seconds the text stays in place after the glide, so a longer message can be read.</summary>
    public float holdDuration = 1.5f;
    /// <summary>Pixels below its place at which a text starts its glide.</summary>
    public float riseDistance = 40;

    readonly Queue<string> listText = new();
    UiRect? textRect;
    Vector2 beginPos;
    float runTime;

    /// <summary>The text added last, or null.</summary>
    public string? LastAdded { get; private set; }
    /// <summary>The text on screen now, or null when none is.</summary>
    public string? CurrentText { get; private set; }
    /// <summary>Texts waiting behind the one shown.</summary>
    public int QueueLength => listText.Count;
    public bool IsRunning => CurrentText is not null;

    /// <summary>A popup queue on its own canvas, its text centred in the upper half of the screen.</summary>
    public static TextPopupManager Create(World world)
    {
        var canvas = world.CreateCanvas("Text Popups", SortOrder);
        var popups = canvas.GameObject.AddComponent<TextPopupManager>();
        var text = canvas.AddText("PopupText", "", UiPlace.Centered(900, 48, 0, -160), 26, UiTextAlignment.Center, Color.White);
        text.WordWrap = true;
        popups.textAnimated = text;
        return popups;
    }

    /// <summary>Queues a text; an empty one is dropped when its turn comes.</summary>
    public void AddText(string text)
    {
        LastAdded = text;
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
        if (World.Instances.Get<GameConfig>() is { } config)
        {
            moveDuration = config.durationTxtmove;
            fadeDuration = config.durationTxtfade;
        }
        if (textAnimated is not null)
        {
            textRect = textAnimated.GetComponent<UiRect>();
            beginPos = textRect?.AnchoredPosition ?? Vector2.Zero;
            Hide(textAnimated);
        }
    }

    protected override void OnFrame()
    {
        if (IsRunning) Advance(Time.DeltaTime);
        if (IsRunning || listText.Count == 0) return;
        // Empty texts are skipped at once, so they never hold up the queue.
        while (listText.Count > 0)
        {
            var next = listText.Dequeue();
            if (next.Length == 0) continue;
            Show(next);
            return;
        }
    }

    void Show(string text)
    {
        CurrentText = text;
        runTime = 0;
        if (textAnimated is null) return;
        textAnimated.Text = text;
        textAnimated.GameObject.SetActive(true);
        Place(0);
    }

    void Advance(float dt)
    {
        runTime += dt;
        if (runTime >= MathF.Max(moveDuration, 0) + MathF.Max(holdDuration, 0))
        {
            CurrentText = null;
            if (textAnimated is not null) Hide(textAnimated);
            return;
        }
        Place(runTime);
    }

    // Quadratic ease-out glide up to the place, with the fade-in running alongside.
    void Place(float t)
    {
        if (textAnimated is null) return;
        float move = moveDuration > 0 ? Math.Clamp(t / moveDuration, 0, 1) : 1;
        float eased = 1 - (1 - move) * (1 - move);
        if (textRect is not null) textRect.AnchoredPosition = beginPos + new Vector2(0, riseDistance * (1 - eased));
        textAnimated.Alpha = fadeDuration > 0 ? Math.Clamp(t / fadeDuration, 0, 1) : 1;
    }

    void Hide(UiText text)
    {
        text.Alpha = 0;
        if (textRect is not null) textRect.AnchoredPosition = beginPos;
        text.GameObject.SetActive(false);
    }
}
