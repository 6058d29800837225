using System.Numerics;
using System.Text.Json.Serialization;
using Orvanta.Engine.Core;

namespace Orvanta.Engine.Rendering;

/// <summary>
/// Draws an object that game code moves in physics steps without a body (a camera rig) between its
/// world poses of the last two steps, as a rigidbody's object is drawn, so it keeps pace with the
/// bodies it follows. Its children are drawn with it, their own local changes on top; a rigidbody
/// below keeps its own blend. A move outside the physics step is a placement, never drawn as motion.
/// </summary>
public sealed class StepInterpolation : Component
{
    [JsonIgnore] StepPoses stepPoses = new();

    protected internal override void OnEnabled()
    {
        Place();
        Transform.StepInterpolation = this;
    }

    protected internal override void OnDisabled()
    {
        if (Transform.StepInterpolation == this) Transform.StepInterpolation = null;
    }

    /// <summary>The rigid move from the simulated pose to the drawn one; none while a placement stands.</summary>
    internal Matrix4x4 DrawCorrection(float blend)
    {
        var t = Transform;
        return stepPoses.IsAt(t.Position, t.Rotation) ? stepPoses.DrawCorrection(blend) : Matrix4x4.Identity;
    }

    /// <summary>Before a step's moments: whatever moved the object since the last step placed it.</summary>
    internal static void BeginStep(World world)
    {
        var all = world.ComponentsOfExactType(typeof(StepInterpolation));
        for (int i = 0; i < all.Count; i++)
        {
            var s = (StepInterpolation)all[i];
            var t = s.Transform;
            if (s.IsActiveAndEnabled && !s.stepPoses.IsAt(t.Position, t.Rotation)) s.Place();
        }
    }

    /// <summary>After the step (its moments and the simulation): the pose it left becomes the latest.</summary>
    internal static void EndStep(World world)
    {
        var all = world.ComponentsOfExactType(typeof(StepInterpolation));
        for (int i = 0; i < all.Count; i++)
        {
            var s = (StepInterpolation)all[i];
            var t = s.Transform;
            if (s.IsActiveAndEnabled) s.stepPoses.Advance(t.Position, t.Rotation);
        }
    }

    void Place()
    {
        var t = Transform;
        stepPoses.Place(t.Position, t.Rotation);
    }
}
