using System.Numerics;
using Orvanta.Engine.Core;

namespace Orvanta.Game.Player;

// How far behind the pivot the camera sits, and what pulls it in.
public sealed partial class CameraManager
{
    const float SideProbeLength = 0.2f;

    void UpdateDistance()
    {
        if (pivot is null || camTrans is null || stateMgr is null) return;
        float actualZ = CheckCollision(defaultZ, stateMgr.CamIgnoreLayers);
        currZ += (actualZ - currZ) * Math.Clamp(stateMgr.Delta * zSpeed, 0f, 1f);
        camTrans.LocalPosition = new Vector3(0, defaultY, currZ);
    }

    float CheckCollision(float actualZ, LayerMask mask)
    {
        var physics = Engine.Physics;
        var origin = pivot!.Position;
        var back = -pivot.Forward;
        float length = MathF.Abs(defaultZ);

        // Something straight behind: the camera comes half way to it.
        if (physics.Raycast(origin, back, length, mask, out var hit)) return -0.5f * hit.Distance;

        // Something brushing the line at the pivot or half way back (a thin pillar the centre
        // ray slips past): the camera moves onto the pivot.
        var right = camTrans!.Right;
        var up = camTrans.Up;
        for (int probe = 0; probe < 2; probe++)
        {
            var point = probe == 0 ? origin : origin + back * (length * 0.5f);
            if (physics.Raycast(point, right, SideProbeLength, mask, out _)
                || physics.Raycast(point, -right, SideProbeLength, mask, out _)
                || physics.Raycast(point, up, SideProbeLength, mask, out _)
                || physics.Raycast(point, -up, SideProbeLength, mask, out _))
                return 0;
        }
        return actualZ;
    }
}
