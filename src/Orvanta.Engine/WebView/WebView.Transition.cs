using System.Numerics;
using Orvanta.Engine.Tweening;

namespace Orvanta.Engine.Web;

// Sliding the page in from a screen edge and out to one, with a quadratic ease-out in real time.
public sealed partial class WebView
{
    // Frame times summed in floats land a hair short of a duration; this keeps that from costing a frame.
    const float EndTolerance = 1e-4f;

    enum Transition { Hidden, Showing, Shown, Hiding }

    Transition state = Transition.Hidden;
    // How far the page stands from its place, in reference units.
    Vector2 offset, from, to;
    float elapsed, duration;
    int startFrame;

    /// <summary>On screen: shown, or sliding in or out.</summary>
    public bool IsVisible => state != Transition.Hidden;

    public bool IsAnimating => state is Transition.Showing or Transition.Hiding;

    /// <summary>
    /// Slides the page in from beyond <paramref name="edge"/> to its place over
    /// <paramref name="seconds"/> of real time (it runs while the game's time is stopped). Shown
    /// already or on its way in: nothing. On its way out: it turns back from where it is.
    /// </summary>
    public void Show(WebViewEdge edge = WebViewEdge.Bottom, float seconds = DefaultShowSeconds)
    {
        CheckSeconds(seconds);
        EnsureBuilt();
        if (state is Transition.Shown or Transition.Showing) return;
        if (state == Transition.Hidden)
        {
            offset = EdgeOffset(edge);
            PlacePage();
            page.Show();
            ArrangeIfResized();
        }
        Begin(Transition.Showing, Vector2.Zero, seconds);
    }

    /// <summary>
    /// Slides the page out beyond <paramref name="edge"/> over <paramref name="seconds"/>, then
    /// hides it. Hidden already or on its way out: nothing.
    /// </summary>
    public void Hide(WebViewEdge edge = WebViewEdge.Bottom, float seconds = DefaultHideSeconds)
    {
        CheckSeconds(seconds);
        EnsureBuilt();
        if (state is Transition.Hidden or Transition.Hiding) return;
        Begin(Transition.Hiding, EdgeOffset(edge), seconds);
    }

    void Begin(Transition next, Vector2 target, float seconds)
    {
        state = next;
        from = offset;
        to = target;
        elapsed = 0;
        duration = seconds;
        // Time counts from the next frame, so the first frame drawn shows the starting place.
        startFrame = Time.FrameCount;
        if (seconds <= 0) Finish();
    }

    void StepTransition()
    {
        if (!IsAnimating) return;
        if (Time.FrameCount != startFrame) elapsed += Time.UnscaledDeltaTime;
        if (elapsed >= duration - EndTolerance)
        {
            Finish();
            return;
        }
        offset = Vector2.Lerp(from, to, Easing.Evaluate(Ease.QuadOut, elapsed / duration));
        PlacePage();
    }

    void Finish()
    {
        offset = to;
        PlacePage();
        if (state == Transition.Hiding)
        {
            state = Transition.Hidden;
            page.Hide();
        }
        else state = Transition.Shown;
    }

    /// <summary>A whole parent's length beyond the edge, so the page starts and ends fully off screen.</summary>
    Vector2 EdgeOffset(WebViewEdge edge)
    {
        var size = ParentSizeInUnits();
        return edge switch
        {
            WebViewEdge.Top => new Vector2(0, -size.Y),
            WebViewEdge.Left => new Vector2(-size.X, 0),
            WebViewEdge.Right => new Vector2(size.X, 0),
            _ => new Vector2(0, size.Y),
        };
    }

    static void CheckSeconds(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds < 0)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A web view transition lasts a finite number of seconds, 0 or more.");
    }
}
