using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;

namespace Orvanta.Game.Scenes.Sandbox;

/// <summary>Walks its object on the ground with the movement axes, relative to the camera's heading.</summary>
public sealed class SandboxWalker : Component
{
    public float speed = 4f;
    public float turnSpeed = 720f;
    public Vector3 lastMove;
    public float distanceWalked;

    protected override void OnFrame()
    {
        var input = Engine.Input;
        var axes = new Vector2(input.GetAxis("axisX"), input.GetAxis("axisY"));
        if (axes.LengthSquared() > 1f) axes = Vector2.Normalize(axes);

        var heading = CameraHeading();
        var right = new Vector3(heading.Z, 0, -heading.X);
        var move = (right * axes.X + heading * axes.Y) * speed * Time.DeltaTime;
        lastMove = move;
        if (move.LengthSquared() < 1e-10f) return;

        Transform.Position += move;
        distanceWalked += move.Length();
        var target = Rotations.LookRotation(move, Vector3.UnitY);
        Transform.Rotation = Rotations.RotateTowards(Transform.Rotation, target, turnSpeed * Time.DeltaTime);
    }

    Vector3 CameraHeading()
    {
        var camera = Camera.Main(World);
        if (camera is null) return Vector3.UnitZ;
        var f = camera.Transform.Forward;
        f.Y = 0;
        return f.LengthSquared() < 1e-6f ? Vector3.UnitZ : Vector3.Normalize(f);
    }
}
