using Orvanta.Engine.Animation;
using Orvanta.Engine.Core;
using Orvanta.Engine.Navigation;
using Orvanta.Engine.Physics;
using Orvanta.Engine.Rendering;
using Orvanta.Game.Items;
using Orvanta.Game.Multiplayer;
using Orvanta.Game.Player.Actions;

namespace Orvanta.Game.Player;

// Set-up once per copy, and the clean-up when the hero goes.
public sealed partial class StateManager
{
    /// <summary>Set-up, called once by the input driver at creation on every copy. A second call does nothing.</summary>
    public void Init()
    {
        if (initialised) return;
        initialised = true;
        gameConfig = GameConfig.Instance(World);
        mainCamTrans = Camera.Main(World)?.Transform;
        FindSceneServices();

        if (activeModel is null)
        {
            anim = GameObject.GetComponentInChildren<Animator>(includeInactive: true);
            if (anim is null) Log.Error("No Model Found");
            else activeModel = anim.GameObject;
        }
        anim ??= activeModel?.GetComponent<Animator>();
        if (anim is not null) anim.ApplyRootMotion = false;

        rigid ??= GetComponent<Rigidbody>();
        if (rigid is not null)
        {
            rigid.AngularDrag = 999;
            rigid.Drag = 4;
            // The hero only turns about the vertical axis.
            rigid.Constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
        }

        InitInventoryManager();
        navAgent = GetComponent<NavAgent>();
        if (navAgent is not null) navAgent.Enabled = false;

        maxHpOri = maxHealthPoint;
        maxSpOri = maxStaminaPoint;
        damageOri = damageOut;
        defenseOri = defenseOut;
        changeViewEquip = false;
        InitArcherEffects();

        if (isLocal) InitLocal();

        actionMgr ??= GetComponent<ActionManager>();
        actionMgr?.Init(this);
        InitAnimatorHook();

        GameObject.Layer = PlayerLayer;
        ignoreLayers = LayerMask.Everything.Without(IgnoredGroundLayer);
        anim?.SetBool("onGround", true);
        healthPoint = maxHealthPoint;
        chargeSp = false;
        getHooming = false;
        staminaPoint = maxStaminaPoint;

        SetupWeaponHook();
        AddToPreyList();
        if (isLocal) ShowWornEquipment();
        InitFootstep();
    }

    void InitLocal()
    {
        invController = InventoryController.Singleton(World);
        if (invController is not null)
        {
            invController.AgilityBonus.value += AgilityBasic;
            invController.StrengthBonus.value += StrengthBasic;
            invController.IntelligenceBonus.value += IntelligenceBasic;
            invController.VitalityBonus.value += VitalityBasic;
            invController.PublicUpdateStats += CalculateFormulaOnStats;
            SubscribeEquipmentLook(invController, subscribe: true);
            invController.RaiseUpdateStats();
            StartInventoryUpload(invController);
        }
        if (nameTxt is not null)
        {
            string name = Engine.Settings.GetString("username", "None");
            nameTxt.Text = name;
            // "None" means nobody has logged in: no name floats over the hero.
            nameTxt.Enabled = name != "None";
            playerOthername = name;
            if (gameConfig is not null) gameConfig.Username = name;
        }
    }

    protected override void OnDestroyed()
    {
        StopAllRoutines();
        RemoveFromPreyList();
        if (!isLocal) return;
        ClearAttackEffects();
        AllEffects.Clear();
        if (gameConfig is { } config && config.playerClass == this)
        {
            config.playerChara = null;
            config.playerClass = null;
        }
        if (invController is not null)
        {
            invController.PublicUpdateStats -= CalculateFormulaOnStats;
            SubscribeEquipmentLook(invController, subscribe: false);
        }
    }

    // Seams of the attack hooks, the hero's weapon holder, the enemies' prey list, footsteps and the
    // equipment look, filled in their own partial files; one nobody fills is skipped.
    // The hero's InventoryManager closes its weapon's damage colliders and hands over its equipment views.
    partial void InitInventoryManager();
    // The bow and arrow effect events get this hero.
    partial void InitArcherEffects();
    // Adds the AnimatorHook to activeModel and initialises it with this hero.
    partial void InitAnimatorHook();
    // Every damage collider hook of the current weapon gets this hero as sender.
    partial void SetupWeaponHook();
    // Enemies choose their prey from this list.
    partial void AddToPreyList();
    partial void InitFootstep();
    // Shows the pieces worn by the current hero class.
    partial void ShowWornEquipment();
    // UpdateViewEquipment and ReleaseViewEquipment on the inventory's equip and release events.
    partial void SubscribeEquipmentLook(InventoryController inventory, bool subscribe);
    // The inventory's upload of level, statistics and equipment.
    partial void StartInventoryUpload(InventoryController inventory);
    // fxEffects and archerEffects are emptied.
    partial void ClearAttackEffects();
    // The menu hub's HUD (menuMgr) and the popup queue (txtpopMgr) of the scene, where they exist.
    partial void FindSceneServices();
}
