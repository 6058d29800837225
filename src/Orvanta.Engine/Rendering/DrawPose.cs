using System.Numerics;
using Orvanta.Engine.Core;

namespace Orvanta.Engine.Rendering;

/// <summary>
/// Where things are drawn: their transform, except that an object moved in physics steps (by a
/// rigidbody, or by game code under a <see cref="StepInterpolation"/>) and everything under it is
/// shown between its last two step poses by the clock's step blend, so motion simulated at the
/// fixed step looks smooth at any frame rate. The nearest such object up the parent chain sets the
/// blend. Game logic reads the transform.
/// </summary>
public static class DrawPose
{
    /// <summary>The drawn local-to-world matrix of a transform (row-vector convention).</summary>
    public static Matrix4x4 LocalToWorld(Transform transform) => Follow(transform, transform.LocalToWorld);

    /// <summary>The drawn place of a world point that moves with a transform (a label over a head).</summary>
    public static Vector3 Point(Transform transform, Vector3 worldPoint) =>
        TryCorrection(transform, out var correction) ? Vector3.Transform(worldPoint, correction) : worldPoint;

    /// <summary>A world matrix of something that moves with a transform, moved to where it is drawn.</summary>
    internal static Matrix4x4 Follow(Transform transform, Matrix4x4 worldMatrix) =>
        TryCorrection(transform, out var correction) ? worldMatrix * correction : worldMatrix;

    static bool TryCorrection(Transform transform, out Matrix4x4 correction)
    {
        for (var t = transform; t is not null; t = t.Parent)
        {
            if (t.DrivingBody is { } body)
            {
                correction = body.DrawCorrection(body.Engine.Clock.StepBlend);
                return true;
            }
            if (t.StepInterpolation is { } stepped)
            {
                correction = stepped.DrawCorrection(stepped.Engine.Clock.StepBlend);
                return true;
            }
        }
        correction = Matrix4x4.Identity;
        return false;
    }
}
