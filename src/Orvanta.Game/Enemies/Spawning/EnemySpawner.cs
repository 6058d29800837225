/*
 * Turns an enemy kind's data into a wired game object. Spawn runs Build inside world.Build; Build
 * makes the root object, has the kind build the model on it, then adds the components and hands
 * each to a small helper that copies its share of the kind's settings. State, AI, agent, view and
 * network switch all sit on the root, because PhotonAiNetwork looks its partners up there on its
 * first frame. Flight and head look go on the model object instead, and only for kinds that have
 * them. The class keeps no state between calls.
 */
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Navigation;
using Orvanta.Engine.Particles;
using Orvanta.Engine.Physics;
using Orvanta.Engine.Rendering;
using Orvanta.Game.Content.Enemies;
using Orvanta.Game.Enemies.Combat;
using Orvanta.Game.Enemies.Flight;
using Orvanta.Game.Items;
using Orvanta.Game.Player;
using Orvanta.Game.Player.Combat;

namespace Orvanta.Game.Enemies;

/// <summary>
/// Places an enemy of a kind: its body, model, state, AI, aim points, weapons, particle attacks,
/// camera shake and flight, wired as the enemy's set-up expects them. The enemy starts on its own
/// first frame, like any placed scene object.
/// </summary>
public static class EnemySpawner
{
    /// <summary>The layer enemies stand on: their own particles and sight pass through it.</summary>
    public const int EnemyLayer = 10;

    /// <summary>Builds an enemy of <paramref name="kind"/>; <paramref name="level"/> overrides the kind's level when given.</summary>
    public static EnemyStates Spawn(World world, EnemyKind kind, Vector3 position, Quaternion rotation, int viewIdEnemy, float? level = null)
    {
        // Filled in by the callback, so world.Build has to run it before returning: the result is
        // handed out as non-null without a check.
        EnemyStates? placed = null;
        world.Build(() => placed = Build(world, kind, position, rotation, viewIdEnemy, level));
        return placed!;
    }

    static EnemyStates Build(World world, EnemyKind kind, Vector3 position, Quaternion rotation, int viewIdEnemy, float? level)
    {
        var go = world.CreateObject(kind.enemyName, position, rotation);
        go.Layer = EnemyLayer;
        var body = go.AddComponent<CapsuleCollider>();
        // The collider's centre is raised by half the height so that the capsule stands on the
        // object's origin: a height of 2 puts the centre at 1 and the body spans 0 to 2.
        body.Radius = kind.body.radius;
        body.Height = kind.body.height;
        body.Center = new Vector3(0, kind.body.height / 2, 0);
        var model = kind.BuildModel(world, go);

        var states = go.AddComponent<EnemyStates>();
        Identity(states, kind, viewIdEnemy, level);
        states.activeModel = model.Model;
        states.psHit = HitSparks(world, go);
        foreach (var weapon in model.Weapons) states.wpn_hook.Add(Weapon(weapon));
        // Attacks and launchers are paired by index, so the model needs at least as many launchers
        // as the kind has particle attacks; one too few throws here, while spare launchers are
        // left alone.
        for (int i = 0; i < kind.ai_particles.Count; i++) states.ai_particles.Add(ParticleAttack(kind.ai_particles[i], model.ParticleLaunchers[i]));
        if (kind.camShake is { } shake) states.camShake = Shake(go, shake);

        Agent(go.AddComponent<NavAgent>(), kind.agent, kind.body.radius);
        var target = go.AddComponent<EnemyTarget>();
        target.targets.AddRange(model.AimPoints);
        target.headIndex.AddRange(kind.headIndex);
        target.bodyIndex.AddRange(kind.bodyIndex);
        target.handsIndex.AddRange(kind.handsIndex);
        target.legsIndex.AddRange(kind.legsIndex);
        target.usingBodyTgt = kind.usingBodyTgt;
        go.AddComponent<EnemyView>();
        // Added before the AIHandler it switches, which works because it searches for its partners
        // on its first frame and not when it is added.
        go.AddComponent<PhotonAiNetwork>();
        Ai(go.AddComponent<AIHandler>(), kind);
        if (kind.flight is { } flight) Flight(model, flight);
        // Needs both the settings and a head bone; a model without the bone gets no head look and
        // no warning.
        if (kind.headLook is { } look && model.HeadBone is { } head) HeadLook(model.Model.AddComponent<HeadLookState>(), look, head);
        return states;
    }

    static void Identity(EnemyStates e, EnemyKind kind, int viewIdEnemy, float? level)
    {
        e.viewIdEnemy = viewIdEnemy;
        e.enemyName = kind.enemyName;
        e.heroType = kind.heroType;
        e.isBoss = kind.isBoss;
        e.canFly = kind.canFly;
        e.isAlwaysRootMotion = kind.isAlwaysRootMotion;
        e.defaultLookTgt = kind.defaultLookTgt;
        kind.stats.ApplyTo(e);
        // Comes after the stats so that the caller's level has the last word. Only null keeps the
        // kind's level; a given 0 is applied like any other number.
        if (level is { } placedAt) e.currentLevel = placedAt;
        foreach (var reward in kind.rewardsKill)
            e.rewardsKill.Add(new ItemAmount(reward.Kind!, reward.amount));
    }

    static WeaponHook Weapon(EnemyWeaponObjects weapon)
    {
        var hook = weapon.Group.AddComponent<WeaponHook>();
        // Each volume is both given its DamageCollider and listed in the hook, so the hook's list
        // holds exactly the objects that carry one.
        foreach (var volume in weapon.Volumes)
        {
            volume.AddComponent<DamageCollider>();
            hook.damageCollider.Add(volume);
        }
        return hook;
    }

    static AIParticleAtk ParticleAttack(EnemyParticleAttack data, GameObject launcher)
    {
        var look = data.emitter;
        var ps = launcher.AddComponent<ParticleSystem>();
        ps.PlayOnEnable = false;
        ps.Looping = look.looping;
        ps.Duration = look.duration;
        ps.RateOverTime = look.rate;
        if (look.burst > 0) ps.Bursts.Add(new ParticleBurst(0, look.burst));
        ps.StartLifetime = FloatRange.Constant(look.lifetime);
        ps.StartSpeed = FloatRange.Constant(look.speed);
        ps.StartSize = FloatRange.Constant(look.size);
        // The end of the curve is a ratio to the start size, not a size: size 0.5 with endSize 1
        // gives a curve from 1 to 2. A size of 0 cannot be divided by, so the curve then stays
        // flat at 1.
        ps.SizeOverLife = new LifeCurve(1, look.size > 0 ? look.endSize / look.size : 1);
        ps.ColorOverLife = new LifeGradient(look.color, look.endColor);
        ps.GravityModifier = look.gravity;
        ps.ShapeAngle = look.spread;
        // Shots keep flying where they were loosed, whatever the enemy does next.
        ps.SimulationSpace = ParticleSpace.World;
        if (data.dealsDamage)
        {
            ps.Collision = true;
            // Leaves out the layer the enemy's root is placed on, so shots do not collide with
            // objects there, its own body included.
            ps.CollisionMask = LayerMask.Everything.Without(EnemyLayer).Without(StateManager.IgnoredGroundLayer);
            launcher.AddComponent<ParticleCollider>().isEnemy = true;
        }
        return new AIParticleAtk
        {
            particleName = data.particleName, isAuto = data.isAuto, isHomming = data.isHomming,
            isTurret = data.isTurret, isDettac = data.isDettac, particleLauncher = ps,
        };
    }

    // Switched off until the attack's event switches it on.
    static CameraShake Shake(GameObject go, EnemyCamShake data)
    {
        var shake = go.AddComponent<CameraShake>();
        shake.Duration = data.duration;
        shake.Amplitude = data.magnitude;
        shake.Radius = data.radius;
        shake.Enabled = false;
        return shake;
    }

    static HitBurst HitSparks(World world, GameObject enemy)
    {
        var sparks = world.CreateObject(enemy.Name + " hit sparks", enemy.Transform).AddComponent<HitBurst>();
        sparks.Tint = new Color(0.85f, 0.8f, 0.95f);
        return sparks;
    }

    static void Agent(NavAgent agent, EnemyAgentSettings data, float radius)
    {
        // Takes the radius of the body's capsule, so the agent's width and the collider's stay
        // equal.
        agent.Radius = radius;
        agent.Speed = data.speed;
        agent.Acceleration = data.acceleration;
        agent.AngularSpeed = data.angularSpeed;
    }

    static void Ai(AIHandler ai, EnemyKind kind)
    {
        kind.ai.ApplyTo(ai);
        // Builds new entries in the kind's order for each enemy, so changing one enemy's attacks
        // at run time leaves the kind's list and other enemies untouched.
        ai.ai_attacks = kind.ai_attacks.Select(a => new AIAttacks
        {
            weight = a.weight, minDistance = a.minDistance, minAngle = a.minAngle, maxAngle = a.maxAngle,
            coolDown = a.coolDown, useNavig = a.useNavig, isSpc = a.isSpc, targetAnim = a.targetAnim,
        }).ToArray();
    }

    static void Flight(EnemyModel model, EnemyFlight data)
    {
        var fly = model.Model.AddComponent<FlyEngine>();
        fly.layerFlyAnim = data.layerFlyAnim;
        fly.speedMove = data.speedMove;
        fly.speedRotate = data.speedRotate;
        fly.speedAnim = data.speedAnim;
        fly.endState = data.endState;
        fly.currParent = model.FlightPath?.Transform;
        // Waypoint settings are matched by index: the data must list at least as many waypoints as
        // the model has, or this throws.
        for (int i = 0; i < model.Waypoints.Count; i++) model.Waypoints[i].GameObject.AddComponent<FlyNode>().flyingParam = data.waypoints[i].flyingParam;
    }

    /// <summary>
    /// The state must sit below the enemy's root, since it finds the animator and the AI by
    /// searching its parents on its first frame. Each minimum must not exceed its maximum, because
    /// Math.Clamp throws on a reversed range when the head is turned.
    /// </summary>
    static void HeadLook(HeadLookState state, EnemyHeadLook data, Transform head)
    {
        state.headBone = head;
        state.stateLook = data.stateLook;
        state.layerLookat = data.layerLookat;
        (state.maxHorizon, state.maxVertic, state.minHorizon, state.minVertic) = (data.maxHorizon, data.maxVertic, data.minHorizon, data.minVertic);
        (state.aimingX2, state.aimingY2, state.aimingZ2) = (data.aimingX2, data.aimingY2, data.aimingZ2);
    }
}
