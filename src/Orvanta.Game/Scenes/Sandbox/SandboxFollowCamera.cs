/*
 * Keeps yaw and pitch as running angles, adds the look axes to them in each late frame, and has
 * Place turn them into a spot behind the target. OnFirstFrame resolves the axes that later frames
 * read, and its blend of 1 puts the camera straight in position.
 */
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Input;
using Orvanta.Game.Player;

namespace Orvanta.Game.Scenes.Sandbox;

/// <summary>Orbits behind a target: the look axes turn it, and it follows with smoothing in the late pass.</summary>
public sealed class SandboxFollowCamera : Component
{
    public Transform? target;
    public float distance = 7f;
    public float height = 1.8f;
    public float yaw;
    public float pitch = 18f;
    public float lookSpeed = 120f;
    public float smoothing = 10f;

    InputAxis lookX, lookY;

    protected override void OnFirstFrame()
    {
        lookX = Engine.Input.ResolveAxis(HeroInputs.LookX);
        lookY = Engine.Input.ResolveAxis(HeroInputs.LookY);
        Place(1f);
    }

    protected override void OnLateFrame()
    {
        var input = Engine.Input;
        yaw += input.GetAxis(lookX) * lookSpeed * Time.DeltaTime;
        pitch = Math.Clamp(pitch - input.GetAxis(lookY) * lookSpeed * Time.DeltaTime, -10f, 60f);
        // The exponential keeps the follow equally quick at any frame rate: smoothing 10 at 1/60 s
        // covers about 0.15 of the remaining way.
        Place(1f - MathF.Exp(-smoothing * Time.DeltaTime));
    }

    void Place(float blend)
    {
        if (target is null) return;
        var focus = target.Position + Vector3.UnitY * height;
        var orbit = Rotations.Euler(pitch, yaw, 0);
        var wanted = focus - Vector3.Transform(Vector3.UnitZ, orbit) * distance;
        Transform.Position = Vector3.Lerp(Transform.Position, wanted, blend);
        Transform.LookAt(focus);
    }
}
