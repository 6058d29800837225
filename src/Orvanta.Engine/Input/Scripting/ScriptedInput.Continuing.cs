using System.Numerics;

namespace Orvanta.Engine.Input;

public sealed partial class ScriptedInput
{
    /// <summary>Releases last frame's one-frame presses and moves a drag along.</summary>
    void ContinueEarlierSteps(int frame, RawInputState raw)
    {
        for (int i = keyReleases.Count - 1; i >= 0; i--)
        {
            if (frame < keyReleases[i].Frame) continue;
            raw[keyReleases[i].Key] = false;
            keyReleases.RemoveAt(i);
        }
        for (int i = padReleases.Count - 1; i >= 0; i--)
        {
            if (frame < padReleases[i].Frame) continue;
            raw[padReleases[i].Button] = false;
            padReleases.RemoveAt(i);
        }
        if (clickReleaseFrame >= 0 && frame >= clickReleaseFrame)
        {
            // Released where it was pressed: a polled real mouse elsewhere must not turn the click into a drag away.
            MovePointer(raw, clickPosition);
            raw[MouseButton.Left] = false;
            clickReleaseFrame = -1;
        }
        if (dragStartFrame >= 0) ContinueDrag(frame, raw);
    }

    void ContinueDrag(int frame, RawInputState raw)
    {
        int elapsed = frame - dragStartFrame;
        var drag = activeDrag;
        if (elapsed >= drag.ReleaseOffset)
        {
            MovePointer(raw, drag.To);
            raw[MouseButton.Left] = false;
            dragStartFrame = -1;
            return;
        }
        float t = drag.Frames == 0 ? 1f : Math.Min(1f, (float)elapsed / drag.Frames);
        // Set every frame (not only at the start) so a polled real mouse cannot let go of the drag.
        MovePointer(raw, Vector2.Lerp(drag.From, drag.To, t));
        raw[MouseButton.Left] = true;
    }
}
