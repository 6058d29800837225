using Microsoft.Xna.Framework;
using Orvanta.Engine.Rendering;

namespace Orvanta.Engine.MonoGame.Rendering;

/// <summary>
/// View and projection of an engine camera in MonoGame's terms. The engine's camera space is
/// left-handed (+Z into the screen); flipping Z after the view turns it into MonoGame's right-handed
/// view space, so its own perspective matrix, BasicEffect fog and Viewport.Project work unchanged
/// and the screen image is the same as a left-handed projection would give.
/// </summary>
public readonly record struct CameraMatrices(Matrix View, Matrix Projection, float NearClip, float FarClip)
{
    static readonly Matrix FlipZ = Matrix.CreateScale(1, 1, -1);

    public Matrix ViewProjection => View * Projection;

    public static CameraMatrices For(Camera camera, int width, int height)
    {
        float near = Math.Max(camera.NearClip, 1e-4f);
        float far = Math.Max(camera.FarClip, near * 1.001f);
        float fov = MathHelper.ToRadians(Math.Clamp(camera.FieldOfView, 1f, 179f));
        float aspect = (float)Math.Max(1, width) / Math.Max(1, height);
        var view = XnaConvert.ToXna(camera.DrawnViewMatrix) * FlipZ;
        return new CameraMatrices(view, Matrix.CreatePerspectiveFieldOfView(fov, aspect, near, far), near, far);
    }

    /// <summary>
    /// The window pixel (origin top-left) of a world point and its distance along the view, or
    /// false when the point is behind the near plane or past the far plane.
    /// </summary>
    public bool TryProject(Vector3 world, int width, int height, out Vector2 pixel, out float depth)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewProjection);
        depth = clip.W; // with this projection w is the distance in front of the camera
        if (clip.W < NearClip || clip.W > FarClip)
        {
            pixel = default;
            return false;
        }
        pixel = new Vector2((clip.X / clip.W + 1f) * 0.5f * width, (1f - clip.Y / clip.W) * 0.5f * height);
        return true;
    }
}
