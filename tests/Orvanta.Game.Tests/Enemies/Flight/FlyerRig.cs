/*
 * Assembles a flyer for the flight tests, with its path in objects of their own. The constructor
 * turns a list of positions and parameters into waypoints, the first being the parent of the rest,
 * and gives that parent to FlyEngine. Tests then tick once for set-up, call StartFlying and follow
 * the flight through the properties.
 */
using System.Numerics;
using Orvanta.Engine.Animation;
using Orvanta.Engine.Core;
using Orvanta.Game.Enemies.Flight;

namespace Orvanta.Game.Tests.Enemies.Flight;

/// <summary>A flying enemy: its AI and animator on the root, the flight on the model under it, the path apart.</summary>
sealed class FlyerRig
{
    public const int FlightLayer = 1;

    // Base layer, then the flight layer whose "Flying" state the flight and the head look wait for.
    public const string Controller = """
    {
      "parameters": [ { "name": "IsFlying", "type": "bool" }, { "name": "FlyingParam", "type": "float" } ],
      "layers": [
        { "name": "Base", "states": [ { "name": "Idle", "loop": true } ] },
        { "name": "Flight", "states": [ { "name": "Empty Override", "loop": true }, { "name": "Flying", "loop": true } ] }
      ]
    }
    """;

    public FlyerRig(TestEngine t, params (Vector3 At, float? Param)[] path)
    {
        var world = t.Engine.World;
        var root = world.CreateObject("Flyer");
        Ai = root.AddComponent<FakeEnemyAi>();
        Animator = root.AddComponent<Animator>();
        Animator.Controller = AnimatorControllerLoader.Parse(Controller, "flyer.json");
        Model = world.CreateObject("Model", root.Transform).Transform;
        Fly = Model.GameObject.AddComponent<FlyEngine>();
        Fly.layerFlyAnim = FlightLayer;
        Transform? parent = null;
        foreach (var (at, param) in path)
        {
            var point = world.CreateObject($"Waypoint {Waypoints.Count}", at, Quaternion.Identity, parent);
            // A null parameter leaves the waypoint without a FlyNode, while 0 still adds one.
            if (param is { } p) point.AddComponent<FlyNode>().flyingParam = p;
            Waypoints.Add(point.Transform);
            // Only the first waypoint passes this, so later ones become its direct children and
            // not a chain.
            parent ??= point.Transform;
        }
        // An empty path leaves this null.
        Fly.currParent = parent;
    }

    public FakeEnemyAi Ai { get; }
    public Animator Animator { get; }
    public Transform Model { get; }
    public FlyEngine Fly { get; }
    public List<Transform> Waypoints { get; } = new();

    public string FlightState => Animator.GetCurrentState(FlightLayer).Name;
    public float FlyingParam => Animator.GetFloat(FlightAnimatorNames.FlyingParam);

    /// <summary>
    /// The controller has no transitions, so setting the flag alone would never enter "Flying"; the
    /// state is played as well. Call it after the tick that sets the flyer up.
    /// </summary>
    public void StartFlying()
    {
        Animator.SetBool(FlightAnimatorNames.IsFlying, true);
        Animator.Play(FlightAnimatorNames.FlyingState, FlightLayer);
    }
}
