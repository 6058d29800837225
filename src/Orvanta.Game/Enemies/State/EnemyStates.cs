using System.Numerics;
using Orvanta.Engine.Animation;
using Orvanta.Engine.Core;
using Orvanta.Engine.Navigation;
using Orvanta.Engine.Physics;
using Orvanta.Game.Items;
using Orvanta.Game.Player;
using Orvanta.Game.Player.Combat;

namespace Orvanta.Game.Enemies;

/// <summary>
/// Every enemy's identity, statistics and health, its damage intake and its death sequence. Its
/// behaviour (<see cref="AIHandler"/>) drives it once per frame; on a client that only mirrors the
/// enemy, the mirror update runs instead.
/// </summary>
public sealed partial class EnemyStates : Component
{
    // ---- identity and switches ----
    /// <summary>Key of this placed enemy in the quest kill record; enemies sharing it share one record.</summary>
    public int viewIdEnemy = -1;
    public bool isDebug;
    /// <summary>This client simulates the enemy.</summary>
    public bool isLocal;
    /// <summary>A boss plays no hit reaction.</summary>
    public bool isBoss;
    /// <summary>Relays the animation float "FlyingParam".</summary>
    public bool canFly;
    /// <summary>The controller sits on this object and root motion is always applied; otherwise it sits in <see cref="activeModel"/>.</summary>
    public bool isAlwaysRootMotion;
    /// <summary>While attacking, a root-motion enemy keeps turning toward its target.</summary>
    public bool defaultLookTgt = true;
    public string enemyName = "Corrupted Knight";

    // ---- statistics ----
    public float maxHealth = 100;
    public float healthPoint = 100;
    /// <summary>Experience granted and score uploaded per kill.</summary>
    public float killScore = 20;
    public float damageOut = 50;
    public float defenseOut = 5;
    public float currentLevel = 1;
    public HeroType heroType = HeroType.Str;
    public float StrengthBasic, AgilityBasic, IntelligenceBasic, VitalityBasic;
    public float StrGrowth = 1.25f, AgiGrowth = 1.25f, IntGrowth = 1.25f;
    public float DmgGrowth = 3;
    public float DefGrowth = 1.15f;
    public float StrengthBonus, AgilityBonus, IntelligenceBonus, VitalityBonus;
    /// <summary>Screen offset, in pixels, of the quest waymarker over this enemy.</summary>
    public float height = 120;

    // ---- run-time state ----
    public bool isDead;
    public bool canMove, isAttack;
    /// <summary>Takes no damage (a flyer while it flies).</summary>
    public bool isInvicible;
    public bool hasDestination;
    public Vector3 targetDestination;
    public float delta;
    public float horizontal, vertical;
    public bool lockOn;
    public float flyingParam;
    /// <summary>Movement blend; <see cref="_v"/> is the value received from the stream.</summary>
    public float v, _v;
    /// <summary>The death sequence has run here as the simulating, resp. the mirroring copy.</summary>
    public bool isDeadL, isDeadNL;
    public bool getReward;
    /// <summary>State of <see cref="EnemyAnimatorParameters.ActionLayer"/>, captured at the start of each frame.</summary>
    public AnimatorStateInfo animStateInfo;

    // ---- animation relay ----
    public bool sendAnim;
    public string sendTargetAnim = "";
    /// <summary>1 = play at once, 2 = cross-fade.</summary>
    public int sendParamAnim;
    public float sendDel;
    public bool playAnim;
    public string tgtAnim = "";
    public int tgtParam;
    public float tgtDel;

    // ---- derived statistics ----
    public float maxHpStr, damageAtt, defenseAtt;
    /// <summary>The authored health, damage and defence, remembered at set-up.</summary>
    public float maxHpOri, damageOri, defenseOri;

    // ---- references and collections ----
    public readonly List<Engine.Audio.AudioSource> asGroups = new();
    public GameObject? activeModel;
    public Animator? anim;
    /// <summary>Layers the sight ray hits: all but layer <see cref="IgnoredSightLayer"/>.</summary>
    public LayerMask ignoreLayers = LayerMask.Everything;
    public NavAgent? na;
    /// <summary>Hit particles, played by the hero's damage colliders.</summary>
    public HitBurst? psHit;
    /// <summary>The enemy's weapons.</summary>
    public List<WeaponHook> wpn_hook = new();
    public List<AIParticleAtk> ai_particles = new();
    /// <summary>Objects under the enemy whose child poses are replicated.</summary>
    public List<Transform?> childTransSync = new();
    public List<ItemAmount> rewardsKill = new();
    public EnAnimHook? enAnimHook;
    public EnemyTarget? enTarget;
    public AIHandler? enHandler;
    public PhotonAiNetwork? aiNet;
    public readonly List<Collider> allColliders = new();
    public int allCollidersLength;
    /// <summary>A camera-shake effect on the enemy, restarted by the attack hook.</summary>
    public Component? camShake;

    /// <summary>The layer the sight ray passes through.</summary>
    public const int IgnoredSightLayer = 9;
    /// <summary>Room kept for the owner search's player list.</summary>
    const int PlayerListCapacity = 50;

    EnemyAnimatorIds? animatorIds;

    /// <summary>Parameter handles for the controller playing now; null without an animator.</summary>
    internal EnemyAnimatorIds? AnimatorIds =>
        anim?.Controller is null ? null : animatorIds is not null && animatorIds.Fits(anim) ? animatorIds : animatorIds = new EnemyAnimatorIds(anim, canFly);
}
