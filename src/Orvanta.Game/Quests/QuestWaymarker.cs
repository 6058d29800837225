using System.Globalization;
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;
using Orvanta.Game.Contracts;
using Orvanta.Game.Menus;
using EngineCamera = Orvanta.Engine.Rendering.Camera;

namespace Orvanta.Game.Quests;

/// <summary>
/// The on-screen marker over a quest's target, with its distance in metres. It sticks to the
/// screen edge like the lock marker; a target that is gone is looked for again every frame until
/// the quest manager finds the next one.
/// </summary>
public sealed partial class QuestWaymarker : Component, IQuestWaymarker
{
    /// <summary>Hides the image although a target is set (a mystery quest's halted enemy).</summary>
    public bool isHiden;
    /// <summary>The quest whose target is marked; 0 for none.</summary>
    public int questId { get; set; }
    public UiImage? imgMarker;
    /// <summary>The distance text, if any.</summary>
    public UiText? txtMarker;
    /// <summary>Pixels from the projected point, x to the right and y up (the markers set y: how high over the target it floats).</summary>
    public Vector3 offsetPos;
    public Transform? target;
    public EngineCamera? playerCam;
    public float minX, maxX, minY, maxY;
    public Vector2 pos;

    int shownMetres = -1;

    public void PointAt(Transform? place, float height)
    {
        target = place;
        offsetPos.Y = height;
        SetHidden(false);
    }

    public void CancelMarking()
    {
        target = null;
        questId = 0;
    }

    public void SetHidden(bool hidden)
    {
        isHiden = hidden;
        if (target is not null) SetShown(!hidden);
    }

    // Like a static field set at creation: each play scene's marker takes over.
    protected override void OnCreated()
    {
        World.Instances.Register(this, DuplicateRule.TakeOver);
        World.Instances.Register<IQuestWaymarker>(this, DuplicateRule.TakeOver);
    }

    // Late, so the marker is placed after the camera rig has moved.
    protected override void OnLateFrame()
    {
        playerCam = ScreenMarker.StillAlive(playerCam);
        if (target is { } point && point.GameObject.IsAlive && playerCam is { } cam) Follow(point, cam);
        else
        {
            SetShown(false);
            playerCam ??= EngineCamera.Main(World);
            if (questId > 0) MarkAgain();
        }
    }

    void Follow(Transform point, EngineCamera cam)
    {
        SetShown(!isHiden);
        var screen = Engine.Screen;
        var b = ScreenMarker.Inside(screen.Width, screen.Height, imgMarker?.ScreenRect ?? default);
        (minX, maxX, minY, maxY) = (b.MinX, b.MaxX, b.MinY, b.MaxY);
        // The target's position is at its feet: the marker floats above it, and the screen's y runs down.
        pos = ScreenMarker.Place(point.Position, new Vector3(offsetPos.X, -offsetPos.Y, 0), cam, screen.Width, screen.Height, b);
        if (imgMarker is { } image) ScreenMarker.Move(image, pos);
        if (txtMarker is { } text) ShowDistance(text, Vector3.Distance(cam.Transform.Position, point.Position));
    }

    // A new string only when the whole metres change.
    void ShowDistance(UiText text, float distance)
    {
        int metres = (int)distance;
        if (metres == shownMetres && text.Text.Length > 0) return;
        shownMetres = metres;
        text.Text = metres.ToString(CultureInfo.InvariantCulture) + "m";
    }

    void MarkAgain()
    {
        if (World.Instances.Get<QuestManager>() is { } quests && quests.LocalHero() is not null) quests.MarkTarget(questId);
    }

    void SetShown(bool shown)
    {
        if (imgMarker is { } image && image.GameObject.ActiveSelf != shown) image.GameObject.SetActive(shown);
    }
}
