using System.Numerics;
using System.Text.Json.Serialization;
using Orvanta.Engine.Rendering;

namespace Orvanta.Engine.Physics;

// The poses of the last two physics steps, so a 50 Hz body is drawn moving smoothly at the window's
// rate. The transform keeps the simulated pose: game logic never sees the blend.
public sealed partial class Rigidbody
{
    [JsonIgnore] StepPoses stepPoses = new();

    /// <summary>Where the body is drawn this frame: between its last two step poses by <see cref="Timing.Clock.StepBlend"/>.</summary>
    public Vector3 InterpolatedPosition => stepPoses.BlendedPosition(Time.StepBlend);

    public Quaternion InterpolatedRotation => stepPoses.BlendedRotation(Time.StepBlend);

    internal Matrix4x4 DrawCorrection(float blend) => stepPoses.DrawCorrection(blend);

    /// <summary>A placement (creation, a jump by game code) is not motion: nothing is blended across it.</summary>
    void PlaceStepPose(Vector3 pos, Quaternion rot) => stepPoses.Place(pos, rot);

    void EndStepPose()
    {
        var t = Transform;
        stepPoses.Advance(t.Position, t.Rotation);
    }
}
