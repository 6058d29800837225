using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Tweening;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Menus;

/// <summary>
/// A screen element that glides from where it was made to a target (or a tour of targets) with a
/// quadratic ease-out, optionally fading its text in on the way, then jumps back and, when looping,
/// goes again. On a UI object it moves the rectangle's anchored position, elsewhere the local position.
/// </summary>
public sealed class AnimatedElement : Component
{
    public const string NoTargetError = "There's no chaseTarget on AnimatedElement";

    /// <summary>The object moved; its position when the element is made is where every run starts and ends.</summary>
    public GameObject? GameObj;
    /// <summary>The name by which tutorials find the element.</summary>
    public string iconName = "Default";
    public bool playOnStart;
    /// <summary>Restart after each run; an element that loops never reports itself idle.</summary>
    public bool isLoop = true;
    /// <summary>Fade the text in while moving.</summary>
    public bool doFade;
    public float moveDuration = 1;
    public float doFadeDuration = 0.5f;
    /// <summary>Seconds the element rests at its target before the run ends.</summary>
    public float holdDuration;
    public GameObject? chaseTarget;
    /// <summary>An optional tour of targets, visited in order, one per run.</summary>
    public readonly List<GameObject> arrayOfTarget = new();
    public readonly Queue<GameObject> listOfTarget = new();
    public Vector3 beginPos;
    public UiText? txtRender;
    public bool isRun;

    Vector3 from, to;
    float runTime, fromAlpha;
    bool fading;
    // The moved object's rectangle, looked up once per run rather than every frame.
    GameObject? placed;
    UiRect? placedRect;

    protected override void OnCreated() => beginPos = LocalPosition(GameObj ?? GameObject);

    protected override void OnFirstFrame()
    {
        GameObj ??= GameObject;
        txtRender = GameObj.GetComponent<UiText>();
        isRun = false;
        if (playOnStart) PlayAnimation();
        else StopAnimation();
        for (int i = 0; i < arrayOfTarget.Count; i++) listOfTarget.Enqueue(arrayOfTarget[i]);
    }

    public bool IsRun() => isRun;

    public UiText? GetTextUi() => txtRender;

    public void PlayAnimation()
    {
        if (arrayOfTarget.Count > 0)
        {
            if (listOfTarget.Count == 0)
                for (int i = 0; i < arrayOfTarget.Count; i++) listOfTarget.Enqueue(arrayOfTarget[i]);
            chaseTarget = listOfTarget.Dequeue();
            if (chaseTarget is not null) BeginRun(fade: false);
        }
        else if (chaseTarget is not null) BeginRun(fade: doFade && txtRender is not null);
        else Log.Error(NoTargetError);
    }

    /// <summary>Puts the element back where it started, transparent when it fades, and goes again when looping.</summary>
    public void ResetPosition()
    {
        if (doFade && txtRender is not null) txtRender.Alpha = 0;
        if (GameObj is not null) SetLocalPosition(GameObj, beginPos);
        if (isLoop) PlayAnimation();
        else isRun = false;
    }

    /// <summary>Finishes a run under way at once and hides the element.</summary>
    public void StopAnimation()
    {
        if (isRun)
        {
            isRun = false;
            if (GameObj is not null) SetLocalPosition(GameObj, to);
            if (fading && txtRender is not null) txtRender.Alpha = 1;
            ResetPosition();
        }
        GameObject.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (!isRun || GameObj is null) return;
        runTime += Time.DeltaTime;
        float move = moveDuration > 0 ? runTime / moveDuration : 1;
        if (placed != GameObj) (placed, placedRect) = (GameObj, GameObj.GetComponent<UiRect>());
        Place(GameObj, placedRect, Vector3.Lerp(from, to, Easing.Evaluate(Ease.QuadOut, move)));
        if (fading && txtRender is not null) txtRender.Alpha = float.Lerp(fromAlpha, 1, doFadeDuration > 0 ? Math.Clamp(runTime / doFadeDuration, 0, 1) : 1);
        if (runTime >= MathF.Max(moveDuration, 0) + MathF.Max(holdDuration, 0)) ResetPosition();
    }

    void BeginRun(bool fade)
    {
        isRun = true;
        fading = fade;
        runTime = 0;
        fromAlpha = txtRender?.Alpha ?? 1;
        from = LocalPosition(GameObj!);
        (placed, placedRect) = (GameObj, GameObj!.GetComponent<UiRect>());
        to = LocalPosition(chaseTarget!);
    }

    static Vector3 LocalPosition(GameObject obj) =>
        obj.GetComponent<UiRect>() is { } rect ? new Vector3(rect.AnchoredPosition, 0) : obj.Transform.LocalPosition;

    static void SetLocalPosition(GameObject obj, Vector3 position) => Place(obj, obj.GetComponent<UiRect>(), position);

    static void Place(GameObject obj, UiRect? rect, Vector3 position)
    {
        if (rect is not null) rect.AnchoredPosition = new Vector2(position.X, position.Y);
        else obj.Transform.LocalPosition = position;
    }
}
