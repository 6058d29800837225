using System.Numerics;
using Orvanta.Engine.Input;
using Orvanta.Game.Player.Actions;
using EngineCamera = Orvanta.Engine.Rendering.Camera;

namespace Orvanta.Game.Player;

// Set-up and the three moments the input driver calls.
public sealed partial class CameraManager
{
    /// <summary>
    /// Points the rig at a hero. Lock, smoothing and distance start over, so watching another
    /// hero does not carry the last one's lock along.
    /// </summary>
    public void Init(ICameraTarget hero)
    {
        ArgumentNullException.ThrowIfNull(hero);
        target = hero.Position;
        stateMgr = hero;
        camTrans = EngineCamera.Main(World)?.Transform;
        pivot = camTrans?.Parent;
        if (pivot is null)
            Log.Warning("The camera rig found no main camera under a pivot; it only follows and turns.");
        currZ = defaultZ;
        currX = currLift = 0;
        lockOn = false;
        lockonTarget = null;
        lockonTransform = null;
        usedRightAxis = false;
        smoothX = smoothY = smoothXVelocity = smoothYVelocity = 0;
        lookSpeed = Engine.Settings.GetFloat(LookSensitivityKey, DefaultLookSensitivity);
        turnSmoothing = Engine.Settings.GetFloat(SmoothingKey, DefaultSmoothing);
    }

    /// <summary>Points the rig at a hero (the input driver, the respawn and the spectator list call this).</summary>
    public void Init(StateManager hero)
    {
        ArgumentNullException.ThrowIfNull(hero);
        Init(new StateManagerCameraTarget(hero));
    }

    /// <summary>Normal mode, every physics step while the local hero lives.</summary>
    public void updateCam(float d)
    {
        ReadSticks(Inputs.LookX, Inputs.LookY);
        SwitchAimPoint();
        if (target is not null) Follow(d);
        Rotate(d, allowLock: true);
        UpdateDistance();
        RecordLookActions();
    }

    /// <summary>Cooldown mode, every physics step while the local hero is dead: free look only.</summary>
    public void updateCdCam(float d)
    {
        ReadSticks(Inputs.LookXWhileDead, Inputs.LookYWhileDead);
        SwitchAimPoint();
        if (target is null) return;
        Follow(d);
        Rotate(d, allowLock: false);
        UpdateDistance();
    }

    /// <summary>Late in every frame: eases the camera back to the pivot's orientation.</summary>
    public void lateUpdateCam(float d)
    {
        if (camTrans is null) return;
        camTrans.LocalRotation = Quaternion.Slerp(camTrans.LocalRotation, Quaternion.Identity, Math.Clamp(d, 0f, 1f));
    }

    HeroInputIds Inputs => inputs ??= new HeroInputIds(Engine.Input);

    void ReadSticks(InputAxis lookX, InputAxis lookY)
    {
        var input = Engine.Input;
        h = input.GetAxis(lookX);
        v = input.GetAxis(lookY);
        c_h = input.GetAxis(Inputs.AimX);
        c_v = input.GetAxis(Inputs.AimY);
    }

    void Follow(float d)
    {
        targetPos = target!.Position;
        Transform.Position = Vector3.Lerp(Transform.Position, targetPos, Math.Clamp(followSpeed * d, 0f, 1f));
    }

    // Look actions go to the game's recorder for tutorials; without one nothing is recorded.
    void RecordLookActions()
    {
        if (World.Instances.Get<ActionRecorder>() is not { } recorder) return;
        if (v > 0) recorder.RecordAction("lforward");
        else if (v < 0) recorder.RecordAction("lbackward");
        if (MathF.Abs(v) < MathF.Abs(h))
        {
            if (h > 0) recorder.RecordAction("lturnright");
            else if (h < 0) recorder.RecordAction("lturnleft");
        }
    }
}
