using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.UI;
using EngineCamera = Orvanta.Engine.Rendering.Camera;

namespace Orvanta.Game.Menus;

/// <summary>
/// Places an on-screen marker over a point in the world: its projection plus an offset, pushed to
/// the opposite edge when the point is behind the camera, and kept inside the window by half the
/// marker's size.
/// </summary>
public static class ScreenMarker
{
    /// <summary>
    /// A hidden marker image on <paramref name="parent"/>, hung from the top-left corner by its
    /// centre so that its position is the marker's centre.
    /// </summary>
    public static UiImage AddImage(Component parent, float size, Color color, string icon)
    {
        var place = new UiPlace(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), Vector2.Zero, new Vector2(size));
        var image = parent.AddImage("imgMarker", place, color, icon);
        // It only shows where the point is; touches go through to the game.
        image.RaycastTarget = false;
        image.GameObject.SetActive(false);
        return image;
    }

    /// <summary>The allowed area for the marker's centre, in window pixels.</summary>
    public readonly record struct Bounds(float MinX, float MaxX, float MinY, float MaxY);

    public static Bounds Inside(int screenWidth, int screenHeight, UiRectangle marker) =>
        new(marker.Width / 2, screenWidth - marker.Width / 2, marker.Height / 2, screenHeight - marker.Height / 2);

    /// <summary>The marker's centre for <paramref name="point"/>, in window pixels.</summary>
    public static Vector2 Place(Vector3 point, Vector3 offset, EngineCamera cam, int screenWidth, int screenHeight, Bounds b)
    {
        var projected = cam.WorldToScreenPoint(point, screenWidth, screenHeight);
        var pos = new Vector2(projected.X + offset.X, projected.Y + offset.Y);
        // A point behind the camera projects mirrored: push it to the opposite edge.
        if (Vector3.Dot(point - cam.Transform.Position, cam.Transform.Forward) < 0)
            pos.X = pos.X < screenWidth / 2f ? b.MaxX : b.MinX;
        pos.X = Math.Clamp(pos.X, b.MinX, Math.Max(b.MinX, b.MaxX));
        pos.Y = Math.Clamp(pos.Y, b.MinY, Math.Max(b.MinY, b.MaxY));
        return pos;
    }

    /// <summary>The held camera while it lives; null once it is gone (a scene load took it), so the marker looks for the new one.</summary>
    public static EngineCamera? StillAlive(EngineCamera? cam) =>
        cam is { } held && !held.IsDestroyingOrDestroyed && held.GameObject.IsAlive ? held : null;

    /// <summary>Moves <paramref name="image"/>, hung from the top-left corner by its centre, to <paramref name="pos"/>.</summary>
    public static void Move(UiElement image, Vector2 pos)
    {
        if (image.GetComponent<UiRect>() is { } rect) rect.AnchoredPosition = pos / Math.Max(image.Scale, 1e-6f);
    }
}
