/*
 * Builds the scene pieces the enemy tests share: a complete enemy, prey for it to hunt, and
 * recording fakes of the reward, quest, score, music and popup services. A test creates its
 * services and configuration, calls Enemy or Target, adjusts the returned component and only then
 * ticks the engine. The fakes register themselves under their interfaces when created, and hold
 * what they were told in public fields for the test to read. The controller text and the attack
 * set up in Enemy belong together, since the attack names the "Slash" state.
 */
using System.Numerics;
using Orvanta.Engine.Animation;
using Orvanta.Engine.Core;
using Orvanta.Engine.Navigation;
using Orvanta.Engine.Physics;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Rendering.Meshes;
using Orvanta.Game.Contracts;
using Orvanta.Game.Enemies;
using Orvanta.Game.Items;
using Orvanta.Game.Player;
using Orvanta.Game.Player.Actions;
using Orvanta.Game.Player.Combat;
using Orvanta.Game.Tests.Player.Combat;

namespace Orvanta.Game.Tests.Enemies;

/// <summary>A capsule enemy with a sword, its behaviour, aim points and network switch, and fakes of the services it reports to.</summary>
public static class EnemyRig
{
    // Six layers with the actions on layer 5. "Slash" holds the enemy for 1 s with the sword open
    // from 0.3 to 0.6; "damage_1" holds it for 0.5 s.
    public const string Controller = """
    {
      "name": "test-enemy",
      "parameters": [
        { "name": "vertical", "type": "float" },
        { "name": "canMove", "type": "bool", "default": true },
        { "name": "isAttack", "type": "bool" },
        { "name": "lockOn", "type": "bool" }
      ],
      "layers": [
        { "name": "Base", "states": [ { "name": "Locomotion", "loop": true } ] },
        { "name": "L1", "weight": 0 }, { "name": "L2", "weight": 0 }, { "name": "L3", "weight": 0 }, { "name": "L4", "weight": 0 },
        { "name": "Actions", "defaultState": "Empty Override", "states": [
          { "name": "Empty Override", "loop": true },
          { "name": "Slash", "length": 1,
            "events": [
              { "time": 0.3, "function": "OpenDamageColliders", "int": 0 },
              { "time": 0.6, "function": "CloseDamageColliders", "fireOnExit": true } ],
            "behaviours": [
              { "type": "KeepBool", "boolName": "canMove", "status": false },
              { "type": "KeepBool", "boolName": "isAttack", "status": true } ],
            "transitions": [ { "to": "Empty Override", "exitTime": 1 } ] },
          { "name": "damage_1", "length": 0.5,
            "behaviours": [ { "type": "KeepBool", "boolName": "canMove", "status": false } ],
            "transitions": [ { "to": "Empty Override", "exitTime": 1 } ] },
          { "name": "death", "length": 2 }
        ] }
      ]
    }
    """;

    /// <summary>
    /// An enemy at <paramref name="at"/> facing +Z with sight 10 and angle 90 (before its start),
    /// one "Slash" attack (weight 1, reach 2, any angle, no cooldown) and a sword 1 m ahead.
    /// </summary>
    public static EnemyStates Enemy(TestEngine t, Vector3 at, bool boss = false)
    {
        // The controller text names KeepBool behaviours by type, and Parse below is handed this
        // same registry, so registration has to come first.
        PlayerBehaviours.Register(t.Engine.Animation.Behaviours);
        var world = t.Engine.World;
        var go = world.CreateObject("Enemy", at, Quaternion.Identity);
        var body = go.AddComponent<CapsuleCollider>();
        body.Center = new Vector3(0, 1, 0);

        var model = world.CreateObject("Model", go.Transform);
        MeshRenderer.AddTo(model, Primitives.Capsule, new Color(0.5f, 0.2f, 0.2f));
        // The animator sits on the model child and not on the root, so activeModel below must
        // point at this object.
        model.AddComponent<Animator>().Controller = AnimatorControllerLoader.Parse(Controller, "test-enemy.json", t.Engine.Animation.Behaviours);
        var sword = world.CreateObject("Sword", model.Transform);
        var hook = sword.AddComponent<WeaponHook>();
        var blade = CombatRig.Trigger<DamageCollider>(t, "Blade", sword.Transform, new Vector3(0, 1, 1), new Vector3(0.4f, 0.4f, 1.2f));
        // The blade starts closed, as it is outside a swing; "Slash" opens it at 0.3 and closes it
        // at 0.6, also when the state is left early.
        blade.SetActive(false);
        // The hook has to list the blade, and the enemy the hook, for the animation events to have
        // a collider to switch.
        hook.damageCollider.Add(blade);

        var states = go.AddComponent<EnemyStates>();
        states.activeModel = model;
        states.isBoss = boss;
        states.wpn_hook.Add(hook);
        go.AddComponent<NavAgent>();
        go.AddComponent<EnemyTarget>();
        go.AddComponent<EnemyView>();
        go.AddComponent<PhotonAiNetwork>();
        var ai = go.AddComponent<AIHandler>();
        ai.sight = 10;
        ai.fov_angle = 90;
        // The target animation must match a state name in the controller text, and the reach of 2
        // lies well inside the sight of 10, so an enemy can see its prey before it can strike.
        ai.ai_attacks = [new AIAttacks { weight = 1, minDistance = 2, minAngle = 0, maxAngle = 180, targetAnim = "Slash" }];
        // No tick has run yet, so the caller can still change fields before the enemy's set-up
        // reads them.
        return states;
    }

    /// <summary>
    /// Gives the list that Target needs, on an object of its own; create it before the targets.
    /// </summary>
    public static PreyManager Prey(TestEngine t) => t.Engine.World.CreateObject("Players").AddComponent<PreyManager>();

    /// <summary>A bare living local character with a body the sight ray can hit, registered as prey.</summary>
    public static StateManager Target(TestEngine t, PreyManager prey, Vector3 at)
    {
        var go = t.Engine.World.CreateObject("Target", at, Quaternion.Identity);
        go.AddComponent<CapsuleCollider>().Center = new Vector3(0, 1, 0);
        var hero = go.AddComponent<StateManager>();
        // Local and alive are set by hand, because nothing else in this bare object would make it
        // a valid target.
        hero.isLocal = true;
        hero.healthPoint = 100;
        // Registered only after its fields are set, so the manager never holds a half-prepared
        // hero.
        prey.Add(hero);
        return hero;
    }

    /// <summary>
    /// Looks the component up on each call; an enemy built without an AIHandler would give null
    /// despite the mark.
    /// </summary>
    public static AIHandler Ai(this EnemyStates enemy) => enemy.GetComponent<AIHandler>()!;

    /// <summary>
    /// Puts the component on an object named after its type. The fakes register in OnCreated, so no
    /// further wiring is needed, but call this before the tick in which an enemy looks for the
    /// service.
    /// </summary>
    public static T Service<T>(TestEngine t) where T : Component, new() => t.Engine.World.CreateObject(typeof(T).Name).AddComponent<T>();
}

/// <summary>A bag with room for a fixed number of items, and the experience it was given.</summary>
public sealed class FakeRewards : Component, IKillRewards
{
    /// <summary>
    /// Lower this to make the bag refuse items; with 0 it refuses the first one.
    /// </summary>
    public int Room = 10;
    public float Experience;
    public readonly List<Item> Items = new();

    /// <summary>
    /// Registered under the interface, so code that asks for IKillRewards is given this fake.
    /// </summary>
    protected override void OnCreated() => World.Instances.Register<IKillRewards>(this, DuplicateRule.TakeOver);

    /// <summary>
    /// Amounts add up, so a reward paid twice shows as double the sum.
    /// </summary>
    public void GainExperience(float amount) => Experience += amount;

    /// <summary>
    /// Returns false and stores nothing once the bag is full: with the default room of 10, the
    /// eleventh item is refused.
    /// </summary>
    public bool AddItem(Item item)
    {
        if (Items.Count >= Room) return false;
        Items.Add(item);
        return true;
    }
}

/// <summary>The quest manager's enemy list and kill record.</summary>
public sealed class FakeQuests : Component, IQuestKills
{
    /// <summary>
    /// Holds view ids, and can be filled by a test beforehand to make an enemy count as already
    /// killed.
    /// </summary>
    public readonly HashSet<int> KillRecord = new();
    public readonly List<(string Name, int Count, int ViewId)> Reported = new();
    public readonly List<IQuestEnemy> Enemies = new();

    protected override void OnCreated() => World.Instances.Register<IQuestKills>(this, DuplicateRule.TakeOver);

    public bool isEnemyDeadBefore(int viewIdEnemy) => KillRecord.Contains(viewIdEnemy);

    /// <summary>
    /// Keeps two records. The list takes repeats, so one kill reported twice leaves two entries
    /// there, while the set still holds the id once.
    /// </summary>
    public void AddQuestItem(string name, int count, int viewIdEnemy)
    {
        Reported.Add((name, count, viewIdEnemy));
        KillRecord.Add(viewIdEnemy);
    }

    public void AddEnemy(IQuestEnemy enemy) => Enemies.Add(enemy);

    /// <summary>
    /// Removing an enemy that is not listed does nothing.
    /// </summary>
    public void RemoveEnemy(IQuestEnemy enemy) => Enemies.Remove(enemy);
}

public sealed class FakeScore : Component, IScoreUpload
{
    /// <summary>
    /// Keeps the scores in order of upload, so a repeated upload stays visible as a second entry.
    /// </summary>
    public readonly List<int> Uploaded = new();
    protected override void OnCreated() => World.Instances.Register<IScoreUpload>(this, DuplicateRule.TakeOver);
    public void UploadScore(int score) => Uploaded.Add(score);
}

public sealed class FakeMusic : Component, IBattleMusic
{
    /// <summary>
    /// Counts calls only; a test compares the counters to see which kind of music was asked for and
    /// how often.
    /// </summary>
    public int Battle, Idle, Stops;
    protected override void OnCreated() => World.Instances.Register<IBattleMusic>(this, DuplicateRule.TakeOver);
    public void PlayRandomBattle() => Battle++;
    public void PlayRandomIdle() => Idle++;
    public void StopSound() => Stops++;
}

public sealed class FakePopups : Component, ITextPopups
{
    /// <summary>
    /// Texts are kept in the order they were shown, repeats included.
    /// </summary>
    public readonly List<string> Texts = new();
    protected override void OnCreated() => World.Instances.Register<ITextPopups>(this, DuplicateRule.TakeOver);
    public void AddText(string text) => Texts.Add(text);
}
