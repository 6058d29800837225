using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Physics;
using Orvanta.Engine.Rendering;

namespace Orvanta.Game.Player.Movement;

/// <summary>
/// A test character that walks to where the ground is clicked or touched: a ray from the main
/// camera picks the point, the character's body walks there and turns to face the way.
/// </summary>
public sealed class PlayMove : Component
{
    public const float RayLength = 500;
    /// <summary>Seconds the click mark stays.</summary>
    public const float MarkSeconds = 0.5f;
    /// <summary>Nearer than this to the clicked point the character stands.</summary>
    public const float ArriveDistance = 1.2f;
    /// <summary>Downward part of <see cref="moveDirection"/>.</summary>
    public const float DownwardSpeed = -10;
    public const float TurnDegreesPerSecond = 360;

    public float moveSpeed = 3;
    /// <summary>The character's body (rotation frozen); taken from the object when empty.</summary>
    public Rigidbody? controller;
    public Vector3 destPoint;
    public Vector3 moveDirection;
    /// <summary>Template shown where the ground was clicked; none when empty.</summary>
    public string? pointEffect;

    protected override void OnFirstFrame()
    {
        controller ??= GetComponent<Rigidbody>();
        destPoint = Transform.Position;
    }

    protected override void OnFrame()
    {
        var pointer = Engine.Input.Pointer;
        if (pointer.Pressed) PickDestination(pointer.Position, pointer.ScreenWidth, pointer.ScreenHeight);
        Walk(Time.DeltaTime);
    }

    void PickDestination(Vector2 pixel, int width, int height)
    {
        if (Camera.Main(World) is not { } camera) return;
        var (origin, direction) = camera.ScreenPointToRay(pixel, width, height);
        if (!Engine.Physics.Raycast(origin, direction, RayLength, out var hit)) return;
        destPoint = hit.Point;
        ShowMark(hit.Point);
        var flat = destPoint - Transform.Position;
        flat.Y = 0;
        var heading = flat.LengthSquared() > 1e-8f ? Vector3.Normalize(flat) : Vector3.Zero;
        moveDirection = heading * moveSpeed + new Vector3(0, DownwardSpeed, 0);
    }

    void Walk(float delta)
    {
        if (controller is null) return;
        bool far = Vector3.Distance(Transform.Position, destPoint) > ArriveDistance;
        // The body takes the walk's horizontal part; its own gravity stands for the downward part,
        // which pressed into the ground would only add friction.
        var velocity = controller.Velocity;
        controller.Velocity = far ? new Vector3(moveDirection.X, velocity.Y, moveDirection.Z) : new Vector3(0, velocity.Y, 0);
        var facing = new Vector3(moveDirection.X, 0, moveDirection.Z);
        if (facing.LengthSquared() > 1e-8f)
            Transform.Rotation = Rotations.RotateTowards(Transform.Rotation, Rotations.LookRotation(facing, Vector3.UnitY), TurnDegreesPerSecond * delta);
    }

    void ShowMark(Vector3 at)
    {
        if (string.IsNullOrEmpty(pointEffect)) return;
        if (!Engine.Templates.Contains(pointEffect))
        {
            Log.Warning($"{GameObject.Name}: click mark template '{pointEffect}' is not registered.");
            return;
        }
        World.Destroy(World.Instantiate(pointEffect, at, Quaternion.Identity), MarkSeconds);
    }
}
