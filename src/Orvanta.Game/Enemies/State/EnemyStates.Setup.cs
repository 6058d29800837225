/*
 * Prepares an enemy before its updates run and drops its references when it is destroyed. Init
 * resolves the animator first, since the animation hook may fall back to its object and the aim
 * points come from its bones. It then saves the authored statistics, derives the working ones and
 * names this enemy as sender on its particle systems and weapon colliders. Scene services are
 * looked up on each use, so every call on them here tolerates null.
 */
using Orvanta.Engine.Animation;
using Orvanta.Engine.Core;
using Orvanta.Engine.Navigation;
using Orvanta.Game.Contracts;
using Orvanta.Game.Multiplayer;
using Orvanta.Game.Player.Actions;
using Orvanta.Game.Player.Combat;

namespace Orvanta.Game.Enemies;

// Set-up, the scene's services the enemy reads, and clean-up.
public sealed partial class EnemyStates
{
    /// <summary>The particle systems under the enemy that deal its damage.</summary>
    public readonly List<IParticleDamage> ai_psColls = new();

    // Read through the registry each time: each may be absent, come later or go away.
    public IKillRewards? invController => World.Instances.Get<IKillRewards>();
    public IQuestKills? questMgr => World.Instances.Get<IQuestKills>();
    public IScoreUpload? scoreUpload => World.Instances.Get<IScoreUpload>();
    public ITextPopups? txtpopMgr => World.Instances.Get<ITextPopups>();
    public IBattleMusic? audioBgMgr => World.Instances.Get<IBattleMusic>();
    public GameConfig? gameConfig => World.Instances.Get<GameConfig>();
    ActionRecorder? Recorder => World.Instances.Get<ActionRecorder>();

    bool initialised;

    /// <summary>Wires the enemy's parts together and computes its statistics; its behaviour calls it once at start.</summary>
    public void Init()
    {
        // A second pass would take derived statistics for authored ones: at level 3 with growth
        // 1.25 and no basic or bonus strength, health 100 becomes 102, then would become 104.
        if (initialised) return;
        initialised = true;

        GameObject hookObject;
        if (isAlwaysRootMotion)
        {
            anim = GetComponent<Animator>();
            hookObject = GameObject;
        }
        else
        {
            anim = FirstChildAnimator();
            // With an active model set, the hook goes on that model even when the animator sits
            // deeper inside it.
            hookObject = activeModel ?? anim?.GameObject ?? GameObject;
            asGroups.Clear();
            hookObject.GetComponentsInChildren(asGroups, includeInactive: true);
        }
        enAnimHook = hookObject.GetComponent<EnAnimHook>() ?? hookObject.AddComponent<EnAnimHook>();
        enAnimHook.Init(this);

        enTarget ??= GetComponent<EnemyTarget>();
        enHandler ??= GetComponent<AIHandler>();
        aiNet ??= GetComponent<PhotonAiNetwork>();
        // Needs anim already set, because the aim points look up their bones under it.
        enTarget?.Init(this, enHandler);
        na ??= GetComponent<NavAgent>();

        ignoreLayers = LayerMask.Everything.Without(IgnoredSightLayer);
        isDeadL = false;
        isDeadNL = false;

        // Must precede CalculateFormulaOnStats, which overwrites all three values and adds its
        // results to these copies.
        maxHpOri = maxHealth;
        damageOri = damageOut;
        defenseOri = defenseOut;
        healthPoint = maxHealth;
        CalculateFormulaOnStats();

        ai_psColls.Clear();
        GameObject.GetComponentsInChildren(ai_psColls, includeInactive: true);
        for (int i = 0; i < ai_psColls.Count; i++) ai_psColls[i].Sender = this;
        for (int i = 0; i < ai_particles.Count; i++) ai_particles[i]?.SaveOriginTransform();
        ArmWeapons();

        questMgr?.AddEnemy(this);

        // The death sequence disables exactly this list, so a collider added under the enemy later
        // stays enabled unless it is added here too.
        allColliders.Clear();
        GameObject.GetComponentsInChildren(allColliders, includeInactive: true);
        allCollidersLength = allColliders.Count;
    }

    // A hit by one of these on a hero is worth this enemy's damage, and never hurts another enemy.
    void ArmWeapons()
    {
        for (int w = 0; w < wpn_hook.Count; w++)
        {
            if (wpn_hook[w] is not { } hook) continue;
            for (int i = 0; i < hook.damageCollider.Count; i++)
            {
                if (hook.damageCollider[i]?.GetComponent<DamageCollider>() is not { } collider) continue;
                collider.isEnemy = true;
                collider.enemySender = this;
            }
        }
    }

    Animator? FirstChildAnimator()
    {
        // The active model wins; otherwise the first child holding an animator does, so child
        // order matters. An animator on the enemy's own object is not considered unless the active
        // model leads to it.
        if (activeModel?.GetComponentInChildren<Animator>(includeInactive: true) is { } model) return model;
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].GameObject.GetComponentInChildren<Animator>(includeInactive: true) is { } found) return found;
        return null;
    }

    protected override void OnDestroyed()
    {
        ai_particles.Clear();
        wpn_hook.Clear();
        ai_psColls.Clear();
        childTransSync.Clear();
        asGroups.Clear();
        questMgr?.RemoveEnemy(this);
    }
}
