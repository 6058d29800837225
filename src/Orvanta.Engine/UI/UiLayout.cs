using Orvanta.Engine.Core;

namespace Orvanta.Engine.UI;

/// <summary>Resolves the rectangle and scale of any object of a UI tree.</summary>
internal static class UiLayout
{
    /// <summary>The canvas' whole window for its root, the object's own rectangle, or else its parent's.</summary>
    public static UiRectangle RectOf(GameObject go)
    {
        while (true)
        {
            if (go.GetComponent<UiCanvas>() is { } canvas) return canvas.ScreenRect;
            if (go.GetComponent<UiRect>() is { } rect) return rect.ScreenRect;
            if (go.Transform.Parent is not { } parent) return ScreenOf(go.World.Engine);
            go = parent.GameObject;
        }
    }

    /// <summary>The scale factor of the canvas the object is under (1 outside any canvas).</summary>
    public static float ScaleOf(GameObject go) => CanvasOf(go)?.ScaleFactor ?? 1f;

    public static UiCanvas? CanvasOf(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<UiCanvas>() is { } canvas) return canvas;
        return null;
    }

    public static UiRectangle ScreenOf(GameEngine engine) => new(0, 0, engine.Screen.Width, engine.Screen.Height);

    /// <summary>The blend of width and height ratios that keeps a reference layout looking alike at any window size.</summary>
    public static float ScaleFor(float width, float height, float referenceWidth, float referenceHeight, float match)
    {
        if (referenceWidth <= 0 || referenceHeight <= 0) return 1f;
        float logWidth = MathF.Log(width / referenceWidth), logHeight = MathF.Log(height / referenceHeight);
        return MathF.Exp(logWidth + (logHeight - logWidth) * Math.Clamp(match, 0f, 1f));
    }
}
