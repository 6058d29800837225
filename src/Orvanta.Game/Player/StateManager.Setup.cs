/*
 * Readies a hero copy for play and cuts its outside ties when it is destroyed. Init finds the
 * services, model, animator and body and records the base statistics; on the owner's copy it then
 * links the player's progress. Only after that does it fill the pools, join the registry and put
 * on saved equipment. OnDestroyed leaves the registry on every copy, but undoes the progress
 * subscriptions only on the owner's, which alone made them.
 */
using Orvanta.Engine.Animation;
using Orvanta.Engine.Core;
using Orvanta.Engine.Navigation;
using Orvanta.Engine.Physics;
using Orvanta.Engine.Rendering;
using Orvanta.Game.Contracts;
using Orvanta.Game.Multiplayer;
using Orvanta.Game.Player.Actions;
using Orvanta.Game.Player.Movement;

namespace Orvanta.Game.Player;

// Set-up once per copy, and the clean-up when the hero goes.
public sealed partial class StateManager
{
    /// <summary>Set-up, called once by the input driver at creation on every copy. A second call does nothing.</summary>
    public void Init()
    {
        // On the owner's copy a repeat would add the basic attributes to the inventory's bonuses
        // again and subscribe the handlers twice.
        if (initialised) return;
        initialised = true;
        FindSceneServices();
        mainCamTrans = Camera.Main(World)?.Transform;

        if (activeModel is null)
        {
            anim = GameObject.GetComponentInChildren<Animator>(includeInactive: true);
            if (anim is null) Log.Error("No Model Found");
            else activeModel = anim.GameObject;
        }
        // Matters when the model was assigned beforehand: only that object itself is searched, not
        // its children. Without an animator, set-up still goes on.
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

        TakeEquipmentHolder();
        navAgent = GetComponent<NavAgent>();
        if (navAgent is not null) navAgent.Enabled = false;

        // Must be copied before InitLocal, because CalculateFormulaOnStats adds the attribute
        // parts to these bases. With 100 health and 10 basic strength at level 1 without items the
        // maximum becomes 110; a base copied afterwards would be 110 and the next recomputation
        // would give 120.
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
        anim?.SetBool(AnimatorIds!.OnGround, true);
        // Follows InitLocal so that it uses the recomputed maximum; the recomputation itself only
        // ever lowers health, so 100 would stay 100 under a maximum of 110.
        healthPoint = maxHealthPoint;
        chargeSp = false;
        getHooming = false;
        staminaPoint = maxStaminaPoint;

        SetupWeaponHook();
        JoinPlayerRegistry();
        if (isLocal && invController is not null)
            foreach (var piece in invController.SavedEquipment()) UpdateViewEquipment(piece);
        footStep ??= GameObject.GetComponentInChildren<FootstepSystem>(includeInactive: true);
        footStep?.Init(this);
    }

    void InitLocal()
    {
        invController = World.Instances.Get<IHeroProgress>();
        if (invController is not null)
        {
            // CalculateFormulaOnStats subtracts the same basics to find the share from items: 6
            // from items plus 10 basic is stored as 16, and 16 - 10 gives 6 again. The basics must
            // therefore be in before the statistics update is raised below.
            invController.AgilityBonus.value += AgilityBasic;
            invController.StrengthBonus.value += StrengthBasic;
            invController.IntelligenceBonus.value += IntelligenceBasic;
            invController.VitalityBonus.value += VitalityBasic;
            invController.PublicUpdateStats += CalculateFormulaOnStats;
            invController.PublicUpdateViewEquipment += UpdateViewEquipment;
            invController.PublicUpdateReleaseEquip += ReleaseViewEquipment;
            invController.RaiseUpdateStats();
            invController.RunUploadData();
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
        playerRegistry?.Remove(this);
        playerRegistry = null;
        if (!isLocal) return;
        ClearAttackEffects();
        AllEffects.Clear();
        // The configuration is cleared only while it still points to this hero, so another hero's
        // entry survives.
        if (gameConfig is { } config && config.playerClass == this)
        {
            config.playerChara = null;
            config.playerClass = null;
        }
        // A handler left subscribed would keep this destroyed hero referenced and run on it at the
        // next change.
        if (invController is not null)
        {
            invController.PublicUpdateStats -= CalculateFormulaOnStats;
            invController.PublicUpdateViewEquipment -= UpdateViewEquipment;
            invController.PublicUpdateReleaseEquip -= ReleaseViewEquipment;
        }
    }

    // The scene services the hero writes to, where they exist; ones set before set-up are kept.
    void FindSceneServices()
    {
        var instances = World.Instances;
        gameConfig = instances.Get<GameConfig>();
        menuMgr ??= instances.Get<IHeroHud>();
        txtpopMgr ??= instances.Get<ITextPopups>();
        dialogueMgr ??= instances.Get<IDialogueState>();
    }

    // Enemies choose their prey from the registry, and the death animation's end asks it whether
    // anyone is left alive to wait for.
    void JoinPlayerRegistry()
    {
        playerRegistry = World.Instances.Get<IPlayerRegistry>();
        playerRegistry?.Add(this);
        // The hook gets the registry only if it exists by now, so InitAnimatorHook runs earlier in
        // Init.
        if (animHook is not null) animHook.party = playerRegistry;
    }
}
