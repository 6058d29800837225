using System.Numerics;
using Orvanta.Engine.Core;

namespace Orvanta.Engine.Rendering;

/// <summary>
/// Where things are drawn: their transform, except that an object a rigidbody moves (and everything
/// under it) is shown between the body's last two step poses by the clock's step blend, so motion
/// simulated at the fixed step looks smooth at any frame rate. Game logic reads the transform.
/// </summary>
public static class DrawPose
{
    /// <summary>The drawn local-to-world matrix of a transform (row-vector convention).</summary>
    public static Matrix4x4 LocalToWorld(Transform transform)
    {
        var matrix = transform.LocalToWorld;
        var body = NearestBody(transform);
        return body is null ? matrix : matrix * body.DrawCorrection(body.Engine.Clock.StepBlend);
    }

    /// <summary>The drawn place of a world point that moves with a transform (a label over a head).</summary>
    public static Vector3 Point(Transform transform, Vector3 worldPoint)
    {
        var body = NearestBody(transform);
        return body is null ? worldPoint : Vector3.Transform(worldPoint, body.DrawCorrection(body.Engine.Clock.StepBlend));
    }

    static Physics.Rigidbody? NearestBody(Transform transform)
    {
        for (var t = transform; t is not null; t = t.Parent)
            if (t.DrivingBody is { } body) return body;
        return null;
    }
}
