using System.Numerics;
using Orvanta.Engine.Animation;
using Orvanta.Engine.Core;
using Orvanta.Engine.Navigation;
using Orvanta.Engine.Physics;
using Orvanta.Engine.Rendering;
using Orvanta.Game.Contracts;
using Orvanta.Game.Items;
using Orvanta.Game.Multiplayer;
using Orvanta.Game.Player.Actions;
using Orvanta.Game.Player.Movement;

namespace Orvanta.Game.Player;

// Identity, intent, locomotion values, state flags and the references found at set-up.
public sealed partial class StateManager
{
    /// <summary>The animator layer whose state tells attacks ("Attack") and skills ("Skills") apart.</summary>
    public const int ActionLayer = 5;
    /// <summary>The player object's own layer; the ground ray leaves out <see cref="IgnoredGroundLayer"/>.</summary>
    public const int PlayerLayer = 8;
    public const int IgnoredGroundLayer = 9;

    public int charaNumId = -1;
    public string charaNameId = "Chara001";
    /// <summary>The owner's copy.</summary>
    public bool isLocal;
    /// <summary>The hero model carrying the animator; the first animator among the children when empty.</summary>
    public GameObject? activeModel;
    /// <summary>Guard shield visual, shown while guarding.</summary>
    public GameObject? activeShield;
    /// <summary>Footstep sounds; the first one on the hero or under it when empty.</summary>
    public FootstepSystem? footStep;
    public bool isMelee = true;
    /// <summary>Nearest distance at which a target without AI can be locked.</summary>
    public float maxSeeTarget = 8;

    // Intent, written by the input driver on the owner's copy and by replication elsewhere.
    public float vertical;
    public float horizontal;
    /// <summary>0…1 movement strength.</summary>
    public float moveAmount;
    public bool rb, rt, lb, lt;
    public bool es1, es2, es3;
    public bool rollInput, itemInput;
    /// <summary>World movement direction relative to the camera rig, length 1 or 0.</summary>
    public Vector3 moveDir;

    public float moveSpeed = 2;
    public float runSpeed = 4;
    public float rotateSpeed = 5;
    /// <summary>Height above the feet at which the ground ray starts.</summary>
    public float toGround = 0.5f;
    /// <summary>Root-motion multiplier of a roll.</summary>
    public float rollSpeed = 2;

    public bool onGround;
    /// <summary>Set in the scene only.</summary>
    public bool run;
    /// <summary>An action or roll is starting.</summary>
    public bool inAction;
    /// <summary>Free movement allowed.</summary>
    public bool canMove = true;
    public bool lockOn;
    public bool usingItem;
    public bool isDead;

    public TextLabel3D? nameTxt;
    /// <summary>The locked enemy, or null.</summary>
    public ILockTarget? lockonTarget;
    /// <summary>The point of the target that is aimed at.</summary>
    public Transform? lockonTransform;

    public int maxCombo = 4;
    public float maxComboDelay = 1;
    public int comboAttackPass;
    /// <summary>Game time of the last taken attack press.</summary>
    public float lastClicked;

    public Animator? anim;
    public Rigidbody? rigid;
    public ActionManager? actionMgr;
    /// <summary>The player's progress (local copy); without one the statistics stay as authored.</summary>
    public IHeroProgress? invController;
    public NavAgent? navAgent;

    /// <summary>The state of the action layer, captured each physics step.</summary>
    public AnimatorStateInfo animInfo;
    public float delta;
    /// <summary>Layers the ground ray hits.</summary>
    public LayerMask ignoreLayers = LayerMask.Everything;
    /// <summary>Layers the camera's collision ray stops at (set in the scene).</summary>
    public LayerMask camIgnoreLayers = LayerMask.Everything;
    public bool isHardCtrler;
    /// <summary>Locked-on blend values; on remote copies the replicated ones.</summary>
    public float h, v;
    /// <summary>Skill steering, switched by attack events.</summary>
    public bool getHooming;
    public string targetAnim = "";
    public string targetItemAnim = "";

    // The last started animation, for replication.
    public bool sendAnim;
    public int sendParamAnim;
    public string sendTargetAnim = "";
    public float sendDel;

    public string playerOthername = "";
    public float targetSpeed;
    public float disGround;
    public float _actionDelay;
    public float hRoll, vRoll;
    public float getCurHp, getCurSp, getTgtHp;
    public Transform? mainCamTrans;
    public Vector3 targetDir;
    public Vector3 relativeDir;
    public Quaternion tr;
    public bool resGround;
    /// <summary>Stamina exhausted by guarding; guard impossible until it is full again.</summary>
    public bool chargeSp;
    /// <summary>Equipment appearance changed since last sent.</summary>
    public bool changeViewEquip;
    public Actions.Action? slotAct;
    public ItemAction? slotItemAct;
    public GameConfig? gameConfig;
    /// <summary>The HUD of the menu hub; the hub sets it. Without one nothing is shown.</summary>
    public IHeroHud? menuMgr;
    /// <summary>The popup queue; without one no death popup is shown.</summary>
    public ITextPopups? txtpopMgr;
    /// <summary>The dialogue player; without one hits are never ignored for a dialogue.</summary>
    public IDialogueState? dialogueMgr;
    /// <summary>The scene's player registry the hero joined, or null.</summary>
    IPlayerRegistry? playerRegistry;

    CameraManager? camMgr;
    HeroAnimatorIds? animatorIds;
    bool initialised;

    public void SetCameraMgr(CameraManager? rig) => camMgr = rig;

    public CameraManager? GetCamMgr() => camMgr;

    /// <summary>The hero's animator parameters, resolved once per controller; null without an animator.</summary>
    internal HeroAnimatorIds? AnimatorIds =>
        anim is null ? null : animatorIds is not null && animatorIds.Fits(anim) ? animatorIds : animatorIds = new HeroAnimatorIds(anim);

    // The tunables are read through the live configuration; a hero without one uses the defaults.
    GameConfig? Config => gameConfig is { IsDestroyingOrDestroyed: false } ? gameConfig : gameConfig = World.Instances.Get<GameConfig>();
}
