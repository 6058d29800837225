using System.Numerics;
using System.Text.Json.Serialization;

namespace Orvanta.Engine.Physics;

// The poses of the last two physics steps, so a 50 Hz body is drawn moving smoothly at the window's
// rate. The transform keeps the simulated pose: game logic never sees the blend.
public sealed partial class Rigidbody
{
    [JsonIgnore] Vector3 stepPosition;
    [JsonIgnore] Quaternion stepRotation = Quaternion.Identity;
    [JsonIgnore] Vector3 previousStepPosition;
    [JsonIgnore] Quaternion previousStepRotation = Quaternion.Identity;

    /// <summary>Where the body is drawn this frame: between its last two step poses by <see cref="Timing.Clock.StepBlend"/>.</summary>
    public Vector3 InterpolatedPosition => Vector3.Lerp(previousStepPosition, stepPosition, Time.StepBlend);

    public Quaternion InterpolatedRotation => Quaternion.Slerp(previousStepRotation, stepRotation, Time.StepBlend);

    /// <summary>
    /// The rigid move from the pose of the last step to the drawn one, to follow an object's (or a
    /// child's) world matrix with (row-vector convention).
    /// </summary>
    internal Matrix4x4 DrawCorrection(float blend)
    {
        var drawnRotation = Quaternion.Slerp(previousStepRotation, stepRotation, blend);
        var drawnPosition = Vector3.Lerp(previousStepPosition, stepPosition, blend);
        return Matrix4x4.CreateTranslation(-stepPosition)
            * Matrix4x4.CreateFromQuaternion(Quaternion.Concatenate(Quaternion.Conjugate(stepRotation), drawnRotation))
            * Matrix4x4.CreateTranslation(drawnPosition);
    }

    /// <summary>A placement (creation, a jump by game code) is not motion: nothing is blended across it.</summary>
    void PlaceStepPose(Vector3 pos, Quaternion rot)
    {
        stepPosition = previousStepPosition = pos;
        stepRotation = previousStepRotation = rot;
    }

    void BeginStepPose()
    {
        previousStepPosition = stepPosition;
        previousStepRotation = stepRotation;
    }

    void EndStepPose()
    {
        var t = Transform;
        stepPosition = t.Position;
        stepRotation = t.Rotation;
    }
}
