using System.Numerics;

namespace Orvanta.Game.Multiplayer.Rooms;

/// <summary>
/// Every player's hero is built on the scene's one start; in a shared room each takes a place of
/// its own beside it, chosen by actor number, before it becomes a networked object. Two heroes on
/// one spot push each other apart through copies that lag their owners, and that push feeds
/// itself: both heroes slide off the same way with nobody touching a control.
/// </summary>
public static class StartPlaces
{
    /// <summary>Metres between neighbouring places: two hero capsules and a little air.</summary>
    public const float Spacing = 1f;
    /// <summary>Places in the row (a full room); later actor numbers take them again.</summary>
    public const int Count = 5;
    /// <summary>A hero nearer its start than this has not walked yet.</summary>
    const float StillThere = 0.05f;

    /// <summary>The place of <paramref name="actor"/> (from 1): the start, then one right, one left, two right, two left.</summary>
    public static Vector3 For(Vector3 start, Quaternion facing, int actor)
    {
        int slot = (Math.Max(actor, 1) - 1) % Count;
        int side = slot % 2 == 1 ? 1 : -1;
        float across = side * ((slot + 1) / 2) * Spacing;
        return start + Vector3.Transform(Vector3.UnitX, facing) * across;
    }

    /// <summary>Moves a hero still standing on its start to the place of <paramref name="actor"/>; one that walked stays where it is.</summary>
    public static void Take(Player.StateManager hero, Vector3 start, int actor)
    {
        var transform = hero.Transform;
        if (Vector3.Distance(transform.Position, start) > StillThere) return;
        transform.Position = For(start, transform.Rotation, actor);
    }
}
