using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;
using Orvanta.Game.Contracts;
using Orvanta.Game.Menus;
using EngineCamera = Orvanta.Engine.Rendering.Camera;

namespace Orvanta.Game.Enemies;

/// <summary>
/// The on-screen marker over the locked aim point. It follows the point's projection and sticks
/// to the screen edge when the point is off screen or behind the camera.
/// </summary>
public sealed partial class EnemyLockManager : Component, ILockMarker
{
    /// <summary>The marker image; without one nothing is drawn, but the position is still worked out.</summary>
    public UiImage? imgMarker;
    /// <summary>Pixels added to the projected point (x right, y down).</summary>
    public Vector3 offsetPos;
    public EngineCamera? playerCam;
    /// <summary>The allowed area for the marker's centre, in window pixels.</summary>
    public float minX, maxX, minY, maxY;
    /// <summary>The marker's centre, in window pixels.</summary>
    public Vector2 pos;

    /// <summary>The aim point to follow; set and cleared by the hero's lock-on.</summary>
    public Transform? target { get; set; }

    public void CancelMarking() => target = null;

    // Like a static field set at creation: the newest marker takes over.
    protected override void OnCreated()
    {
        World.Instances.Register(this, DuplicateRule.TakeOver);
        World.Instances.Register<ILockMarker>(this, DuplicateRule.TakeOver);
    }

    // Late, so the marker is placed after the camera rig's own late pass.
    protected override void OnLateFrame()
    {
        playerCam = ScreenMarker.StillAlive(playerCam);
        // A point whose enemy was removed reads as no target.
        if (target is { } point && point.GameObject.IsAlive && playerCam is { } cam) Follow(point, cam);
        else
        {
            SetShown(false);
            playerCam ??= EngineCamera.Main(World);
        }
    }

    void Follow(Transform point, EngineCamera cam)
    {
        SetShown(true);
        var screen = Engine.Screen;
        var b = ScreenMarker.Inside(screen.Width, screen.Height, imgMarker?.ScreenRect ?? default);
        (minX, maxX, minY, maxY) = (b.MinX, b.MaxX, b.MinY, b.MaxY);
        pos = ScreenMarker.Place(point.Position, offsetPos, cam, screen.Width, screen.Height, b);
        if (imgMarker is { } image) ScreenMarker.Move(image, pos);
    }

    void SetShown(bool shown)
    {
        if (imgMarker is { } image && image.GameObject.ActiveSelf != shown) image.GameObject.SetActive(shown);
    }
}
