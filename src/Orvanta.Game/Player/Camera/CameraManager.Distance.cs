using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Physics;

namespace Orvanta.Game.Player;

// How far behind the pivot the camera sits, and what moves it. The pivot sits inside the hero's
// head, so the camera never simply comes onto it: a wall behind pulls it in only to
// minDistance, then it rises over the hero (extra pitch) to keep that distance; something
// brushing one side of the line makes it step to the other side. The followed hero's own
// colliders never count, or a hero that runs ahead of the rig (a leap) would push the camera
// into his own head.
public sealed partial class CameraManager
{
    /// <summary>Closest the camera comes to the pivot while there is room above or beside.</summary>
    public float minDistance = 1.5f;
    /// <summary>Half the width of the camera: the probe rays run this far either side of the line.</summary>
    public float cameraRadius = 0.25f;
    /// <summary>How far the camera steps sideways away from something brushing the line.</summary>
    public float sideStep = 0.45f;
    /// <summary>Steepest the camera looks down when it rises over the hero, in degrees of pitch.</summary>
    public float maxLift = 80;
    /// <summary>Current sideways step and extra pitch, eased like the distance.</summary>
    public float currX, currLift;

    readonly List<RaycastHit> castHits = new();

    void UpdateDistance()
    {
        if (pivot is null || camTrans is null || stateMgr is null) return;
        var mask = stateMgr.CamIgnoreLayers;
        float length = MathF.Abs(defaultZ);
        float ease = Math.Clamp(stateMgr.Delta * zSpeed, 0f, 1f);

        // The room behind along the player's own pitch decides the sideways step and the rise.
        pivot.LocalRotation = Rotations.Euler(tiltAngle, 0, 0);
        float room = Room(Probe(pivot.Position, -pivot.Forward, pivot.Right, pivot.Up, length, mask, out float wantedX), length);
        float wantedLift = room >= minDistance || length <= minDistance ? 0 : MathF.Acos(Math.Clamp(room / minDistance, 0f, 1f)) * (180 / MathF.PI);
        currLift += (Math.Clamp(wantedLift, 0f, Math.Max(0f, maxLift - tiltAngle)) - currLift) * ease;
        currX += (wantedX - currX) * ease;

        // Along the risen line, the camera stops short of whatever is still in the way.
        pivot.LocalRotation = Rotations.Euler(tiltAngle + currLift, 0, 0);
        float wanted = Math.Min(length, Math.Max(minDistance, room));
        float clear = Room(Ray(pivot.Position, -pivot.Forward, wanted + cameraRadius, mask), wanted + cameraRadius);
        float actualZ = -Math.Clamp(clear, 0f, wanted);
        currZ += (actualZ - currZ) * ease;
        // Risen over the hero, the height above the line would carry the camera forward over his head.
        float height = defaultY * (1 - Math.Clamp(currLift / Math.Max(maxLift, 1f), 0f, 1f));
        camTrans.LocalPosition = new Vector3(currX, height, currZ);
    }

    // Where the camera's centre may go: short of a hit by its radius, the whole way when nothing is hit.
    float Room(float free, float length) => free >= length ? length : free - cameraRadius;

    /// <summary>
    /// The free length behind the pivot for a camera of <see cref="cameraRadius"/>: the centre,
    /// upper and lower rays count as they hit; a hit on one side only (rays at half and full
    /// radius, so a thin pillar cannot slip between them) asks for a step the other way
    /// (<paramref name="wantedX"/>) instead; hits on both sides count too.
    /// </summary>
    float Probe(Vector3 origin, Vector3 back, Vector3 right, Vector3 up, float length, LayerMask mask, out float wantedX)
    {
        float free = Ray(origin, back, length, mask);
        free = Math.Min(free, Ray(origin + up * cameraRadius, back, length, mask));
        free = Math.Min(free, Ray(origin - up * cameraRadius, back, length, mask));
        float onRight = length, onLeft = length;
        for (float k = 0.5f; k <= 1f; k += 0.5f)
        {
            onRight = Math.Min(onRight, Ray(origin + right * (cameraRadius * k), back, length, mask));
            onLeft = Math.Min(onLeft, Ray(origin - right * (cameraRadius * k), back, length, mask));
        }
        bool rightBlocked = onRight < free, leftBlocked = onLeft < free;
        wantedX = 0;
        if (rightBlocked && leftBlocked) free = Math.Min(onRight, onLeft);
        else if (rightBlocked) wantedX = -sideStep;
        else if (leftBlocked) wantedX = sideStep;
        return free;
    }

    /// <summary>Distance to the first collider on the ray that is not the followed hero's, or the full length.</summary>
    float Ray(Vector3 origin, Vector3 direction, float length, LayerMask mask)
    {
        int count = Engine.Physics.RaycastAll(origin, direction, length, mask, castHits);
        var hero = stateMgr?.Position;
        for (int i = 0; i < count; i++)
            if (hero is null || !castHits[i].Transform.IsChildOf(hero)) return castHits[i].Distance;
        return length;
    }
}
