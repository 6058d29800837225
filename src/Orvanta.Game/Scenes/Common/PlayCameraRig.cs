using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Game.Player;

namespace Orvanta.Game.Scenes.Common;

/// <summary>The third-person camera rig a play scene's hero drives; its main camera is returned.</summary>
public static class PlayCameraRig
{
    public static Camera Build(World world)
    {
        var rig = world.CreateObject("CameraRig").AddComponent<CameraManager>();
        rig.defaultZ = -4.5f;
        // A little above and looking down: the hero sits low and what he shoots flies clear of his head.
        rig.tiltAngle = 12;
        var pivot = world.CreateObject("Pivot", rig.Transform);
        pivot.Transform.LocalPosition = new Vector3(0, 1.6f, 0);
        // The rig follows, turns and tilts in physics steps: drawn blended, it keeps pace with the
        // hero's body instead of juddering against it. On the pivot, so the tilt blends as well.
        pivot.AddComponent<StepInterpolation>();
        var cam = world.CreateObject("Main Camera", pivot.Transform);
        cam.Tag = Camera.MainCameraTag;
        var camera = cam.AddComponent<Camera>();
        cam.Transform.LocalPosition = new Vector3(0, 0, rig.defaultZ);
        return camera;
    }
}
