using Orvanta.Engine.Animation;
using Orvanta.Engine.Animation.Models;
using Orvanta.Engine.Audio;
using Orvanta.Engine.Core;

namespace Orvanta.Game.Content.Enemies;

// The kind's objects under a placed enemy.
public sealed partial class EnemyKind
{
    /// <summary>The name of the child object that carries the model.</summary>
    public const string ModelObjectName = "Model";

    /// <summary>
    /// Builds this kind's model under <paramref name="enemy"/> (feet at its origin, facing +Z): the
    /// model object with its animator, aim points, weapon volumes (closed), particle launchers,
    /// audio sources and flight path. The controller is checked against the kind first.
    /// </summary>
    /// <exception cref="ContentException">The controller lacks something the kind needs.</exception>
    public EnemyModel BuildModel(World world, GameObject enemy)
    {
        var controller = world.Engine.Animation.LoadController(ContentPaths.Animator(animator));
        EnemyKindLoader.CheckController(this, controller);

        var model = world.CreateObject(ModelObjectName, enemy.Transform);
        var procedural = look.Build(model);
        var anim = (isAlwaysRootMotion ? enemy : model).AddComponent<Animator>();
        anim.Controller = controller;
        anim.ApplyRootMotion = isAlwaysRootMotion;

        var aims = new List<Transform>(targets.Count);
        foreach (var t in targets)
        {
            var point = world.CreateObject(t.name, Part(procedural, t.attachTo).Transform);
            point.Transform.LocalPosition = t.position;
            aims.Add(point.Transform);
        }
        var weaponObjects = new List<EnemyWeaponObjects>(weapons.Count);
        foreach (var w in weapons)
        {
            var group = world.CreateObject(w.name, (string.IsNullOrEmpty(w.attachTo) ? enemy : Part(procedural, w.attachTo)).Transform);
            var volumes = w.CreateVolumes(world, group);
            foreach (var v in volumes) v.SetActive(false);
            weaponObjects.Add(new EnemyWeaponObjects(group, volumes));
        }
        var launchers = new List<GameObject>(ai_particles.Count);
        foreach (var p in ai_particles)
        {
            var launcher = world.CreateObject(p.particleName, (string.IsNullOrEmpty(p.attachTo) ? enemy : Part(procedural, p.attachTo)).Transform);
            launcher.Transform.LocalPosition = p.position;
            launcher.Transform.LocalRotation = Rotations.Euler(p.rotation);
            launchers.Add(launcher);
        }
        var sources = new List<AudioSource>(sounds.Count);
        for (int i = 0; i < sounds.Count; i++)
        {
            var source = world.CreateObject($"Sound {i}", model.Transform).AddComponent<AudioSource>();
            source.Clip = world.Engine.Audio.Clips.Get(sounds[i]);
            sources.Add(source);
        }
        var (path, waypoints) = BuildFlightPath(world, enemy);
        return new EnemyModel
        {
            Model = model, Procedural = procedural, Animator = anim, AimPoints = aims, Weapons = weaponObjects,
            ParticleLaunchers = launchers, Sounds = sources, FlightPath = path, Waypoints = waypoints,
            HeadBone = headLook is null ? null : Part(procedural, headLook.headBone).Transform,
        };
    }

    // The first waypoint is the path object itself and the rest its children, so walking the path
    // object's hierarchy in order yields the waypoints in order.
    (GameObject?, List<Transform>) BuildFlightPath(World world, GameObject enemy)
    {
        var list = new List<Transform>();
        if (flight is null) return (null, list);
        GameObject? first = null;
        for (int i = 0; i < flight.waypoints.Count; i++)
        {
            var w = flight.waypoints[i];
            var point = world.CreateObject($"Waypoint {i}", (first ?? enemy).Transform);
            point.Transform.Position = enemy.Transform.TransformPoint(w.position);
            point.Transform.Rotation = enemy.Transform.Rotation * Rotations.Euler(w.rotation);
            first ??= point;
            list.Add(point.Transform);
        }
        return (first, list);
    }

    static GameObject Part(ProceduralModel model, string name) =>
        model.FindPart(name) ?? throw new InvalidOperationException($"The model has no part '{name}'.");
}
