using System.Numerics;

namespace Orvanta.Engine.Rendering;

/// <summary>
/// A world pose at the last two physics steps, and the move that draws it between them: what a
/// rigidbody and a <see cref="StepInterpolation"/> each keep.
/// </summary>
internal struct StepPoses
{
    Vector3 position;
    Quaternion rotation;
    Vector3 previousPosition;
    Quaternion previousRotation;

    public StepPoses() => rotation = previousRotation = Quaternion.Identity;

    /// <summary>A placement, not motion: nothing is blended across it.</summary>
    public void Place(Vector3 pos, Quaternion rot)
    {
        position = previousPosition = pos;
        rotation = previousRotation = rot;
    }

    /// <summary>A step ended with this pose; the one before becomes the previous.</summary>
    public void Advance(Vector3 pos, Quaternion rot)
    {
        previousPosition = position;
        previousRotation = rotation;
        position = pos;
        rotation = rot;
    }

    /// <summary>Still where the last step left it.</summary>
    public readonly bool IsAt(Vector3 pos, Quaternion rot) => pos == position && rot == rotation;

    public readonly Vector3 BlendedPosition(float blend) => Vector3.Lerp(previousPosition, position, blend);

    public readonly Quaternion BlendedRotation(float blend) => Quaternion.Slerp(previousRotation, rotation, blend);

    /// <summary>
    /// The rigid move from the pose of the last step to the drawn one, to follow an object's (or a
    /// child's) world matrix with (row-vector convention).
    /// </summary>
    public readonly Matrix4x4 DrawCorrection(float blend) =>
        Matrix4x4.CreateTranslation(-position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Concatenate(Quaternion.Conjugate(rotation), BlendedRotation(blend)))
        * Matrix4x4.CreateTranslation(BlendedPosition(blend));
}
