using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Input;
using Orvanta.Engine.Rendering;

namespace Orvanta.Game.Player;

/// <summary>
/// A minimal follow camera for scenes without the rig: its object glides after
/// <see cref="focusingTarget"/>, and dragging with the secondary mouse button circles the main
/// camera around it.
/// </summary>
public sealed class CameraMove : Component
{
    /// <summary>Degrees of circling per unit of the mouse's look axis.</summary>
    const float CircleSpeed = 1.5f;
    /// <summary>Look-axis units per pixel of mouse movement, as the bindings' mouse look uses.</summary>
    const float MouseAxisPerPixel = 0.1f;

    public Transform? focusingTarget;
    public float moveSpeed = 0.8f;

    protected override void OnFrame()
    {
        if (focusingTarget is not null)
        {
            float fraction = Math.Clamp(Time.DeltaTime * moveSpeed, 0f, 1f);
            Transform.Position = Vector3.Lerp(Transform.Position, focusingTarget.Position, fraction);
        }
        var input = Engine.Input;
        if (!input.GetMouseButton(MouseButton.Right) || Camera.Main(World)?.Transform is not { } cam) return;
        float mouseX = input.Pointer.Delta.X * MouseAxisPerPixel;
        Circle(cam, Transform.Position, CircleSpeed * mouseX);
    }

    /// <summary>Turns <paramref name="cam"/> about the vertical line through <paramref name="centre"/>, keeping its distance and its view of it.</summary>
    public static void Circle(Transform cam, Vector3 centre, float degrees)
    {
        if (degrees == 0) return;
        var turn = Rotations.Euler(0, degrees, 0);
        cam.SetPositionAndRotation(centre + Vector3.Transform(cam.Position - centre, turn), turn * cam.Rotation);
    }
}
