using System.Numerics;
using Orvanta.Engine.Core;

namespace Orvanta.Engine.Rendering;

/// <summary>
/// A perspective camera looking along its object's forward (+Z). The main camera is the first
/// enabled camera tagged "MainCamera", else the first enabled camera.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.1f;
    public float FarClip { get; set; } = 500f;
    public Color ClearColor { get; set; } = new(0.45f, 0.62f, 0.82f);

    public static Camera? Main(World world)
    {
        Camera? first = null;
        var cameras = world.ComponentsOfExactType(typeof(Camera));
        // Index loop: a foreach over the read-only list would box its enumerator every frame.
        for (int i = 0; i < cameras.Count; i++)
        {
            var c = cameras[i];
            if (!c.IsActiveAndEnabled) continue;
            if (c.GameObject.CompareTag(MainCameraTag)) return (Camera)c;
            first ??= (Camera)c;
        }
        return first;
    }

    /// <summary>World to camera space: +X right, +Y up, +Z into the screen (left-handed). Game logic's view.</summary>
    public Matrix4x4 ViewMatrix => Inverse(CameraToWorld());

    /// <summary>
    /// The view the frame is drawn from: the camera's drawn pose (see <see cref="DrawPose"/>), so it
    /// moves with what it follows, shaken by any <see cref="CameraShake"/> under way.
    /// </summary>
    public Matrix4x4 DrawnViewMatrix => Inverse(CameraShake.Combined(World, Transform.Position) * DrawPose.Follow(Transform, CameraToWorld()));

    Matrix4x4 CameraToWorld()
    {
        var t = Transform;
        return Matrix4x4.CreateFromQuaternion(t.Rotation) * Matrix4x4.CreateTranslation(t.Position);
    }

    static Matrix4x4 Inverse(Matrix4x4 m)
    {
        Matrix4x4.Invert(m, out var inverse);
        return inverse;
    }

    /// <summary>
    /// The window pixel (origin top-left) of a world point, and its depth along the view
    /// (negative behind the camera).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world, int screenWidth, int screenHeight)
    {
        var v = Vector3.Transform(world, ViewMatrix);
        if (MathF.Abs(v.Z) < 1e-6f) v.Z = 1e-6f;
        float f = 1f / MathF.Tan(FieldOfView * MathF.PI / 360f);
        float aspect = (float)screenWidth / Math.Max(1, screenHeight);
        float ndcX = v.X * f / aspect / v.Z, ndcY = v.Y * f / v.Z;
        return new Vector3((ndcX + 1) * 0.5f * screenWidth, (1 - ndcY) * 0.5f * screenHeight, v.Z);
    }

    /// <summary>The world ray from the camera through a window pixel.</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 pixel, int screenWidth, int screenHeight)
    {
        float f = MathF.Tan(FieldOfView * MathF.PI / 360f);
        float aspect = (float)screenWidth / Math.Max(1, screenHeight);
        float x = (pixel.X / screenWidth * 2 - 1) * f * aspect;
        float y = (1 - pixel.Y / screenHeight * 2) * f;
        var dir = Vector3.Normalize(Transform.TransformDirection(new Vector3(x, y, 1)));
        return (Transform.Position, dir);
    }
}
