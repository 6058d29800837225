using System.Numerics;

namespace Orvanta.Game.Content.Enemies;

/// <summary>
/// The flight of a flying kind under the flight controller's own field names: the waypoint chain
/// (positions from where the model stands, in the enemy's space) with each leg's flight blend value.
/// </summary>
public sealed class EnemyFlight
{
    public int layerFlyAnim = 5;
    public float speedMove = 1.2f;
    public float speedRotate = 2;
    public float speedAnim = 1;
    public string endState = "Empty Override";
    public required List<EnemyWaypoint> waypoints;

    /// <summary>The state the flight controller moves in, and the bool that starts it.</summary>
    public const string FlyingState = "Flying", FlyingBool = "IsFlying", FlyingParameter = "FlyingParam";

    internal void Check(ContentChecker c)
    {
        const string e = "flight";
        if (layerFlyAnim < 0) c.Fail(e, nameof(layerFlyAnim), $"is {layerFlyAnim}; layers count from 0");
        c.Positive(e, nameof(speedMove), speedMove);
        c.Positive(e, nameof(speedRotate), speedRotate);
        c.Positive(e, nameof(speedAnim), speedAnim);
        c.NotEmpty(e, nameof(endState), endState);
        if (waypoints.Count == 0) c.Fail(e, nameof(waypoints), "is empty; a flight needs at least one waypoint");
        for (int i = 0; i < waypoints.Count; i++)
        {
            var w = waypoints[i];
            string we = $"flight.waypoints[{i}]";
            if (w is null) { c.Fail(we, "", "is null"); continue; }
            if (!float.IsFinite(w.position.X + w.position.Y + w.position.Z)) c.Fail(we, nameof(w.position), "must be finite");
            if (!float.IsFinite(w.rotation.X + w.rotation.Y + w.rotation.Z)) c.Fail(we, nameof(w.rotation), "must be finite");
            if (!(w.flyingParam is >= 0 and <= 1)) c.Fail(we, nameof(w.flyingParam), $"is {w.flyingParam}; the flight blend lies in 0..1");
            // Within 0.2 a waypoint counts as reached; two that close would be skipped at once.
            if (i > 0 && waypoints[i - 1] is { } p && Vector3.Distance(p.position, w.position) < 0.5f)
                c.Fail(we, nameof(w.position), "lies within 0.5 of the waypoint before; the flight would pass it at once");
        }
    }
}

public sealed class EnemyWaypoint
{
    public Vector3 position;
    /// <summary>Euler angles in degrees the model turns toward while flying there.</summary>
    public Vector3 rotation;
    /// <summary>The animator float "FlyingParam" while flying to this waypoint: 0 glides, 1 beats hard.</summary>
    public float flyingParam;
}
