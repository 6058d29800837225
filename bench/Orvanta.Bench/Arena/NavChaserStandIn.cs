using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Navigation;
using Orvanta.Engine.Physics;

namespace Orvanta.Bench.Arena;

/// <summary>
/// Enemies as they can be today: a character capsule body steered by a navigation agent toward
/// the local hero. Navigation and physics only; no AI states, animators or particles.
/// </summary>
sealed class NavChaserStandIn : Component
{
    /// <summary>Kept off the grid's obstacle layers, so the crowd does not block its own paths.</summary>
    public const int Layer = 10;

    NavAgent agent = null!;
    Rigidbody body = null!;
    Transform target = null!;

    /// <summary>Places <paramref name="count"/> chasers on an even grid over the arena floor.</summary>
    public static IEnumerable<GameObject> Spawn(World world, int count)
    {
        var target = BenchArena.LocalHero(world).Transform;
        int side = (int)MathF.Ceiling(MathF.Sqrt(count));
        float spacing = 26f / side;
        for (int i = 0; i < count; i++)
        {
            var at = new Vector3(-13 + spacing * (i % side + 0.5f), 0, -13 + spacing * (i / side + 0.5f));
            var go = world.CreateObject("Chaser " + i, at, Quaternion.Identity);
            go.Layer = Layer;
            var capsule = go.AddComponent<CapsuleCollider>();
            capsule.Radius = 0.4f;
            capsule.Height = 1.8f;
            capsule.Center = new Vector3(0, 0.9f, 0);
            var rb = go.AddComponent<Rigidbody>();
            rb.Mass = 70;
            rb.Constraints = RigidbodyConstraints.FreezeRotation;
            var nav = go.AddComponent<NavAgent>();
            nav.UpdatePosition = false;
            nav.StoppingDistance = 1.2f;
            var chaser = go.AddComponent<NavChaserStandIn>();
            (chaser.agent, chaser.body, chaser.target) = (nav, rb, target);
            yield return go;
        }
    }

    // As an enemy's controller would: the agent plans, the body walks.
    protected internal override void OnPhysicsStep()
    {
        agent.SetDestination(target.Position);
        var v = agent.DesiredVelocity;
        body.Velocity = new Vector3(v.X, body.Velocity.Y, v.Z);
    }
}
