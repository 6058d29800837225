using Orvanta.Game.Contracts;
using Orvanta.Game.Menus;
using Orvanta.Game.Multiplayer;

namespace Orvanta.Game.Player;

// Set-up once per copy, and the clean-up when the hero goes.
public sealed partial class InputHandler
{
    const float DefaultDelayCooldown = 0.5f;
    const int HardControllerLayout = 1;

    Action? revive;

    // Done before the first physics step rather than at creation, so the networking component and
    // the scene's hub and rig are in place whatever order the scene builds them in.
    void SetUp()
    {
        if (started) return;
        stateMgr = GetComponent<StateManager>();
        if (stateMgr is null)
        {
            Log.Error("InputHandler found no StateManager on its object.");
            return;
        }
        started = true;
        stateMgr.Init();
        AllEffects = stateMgr.AllEffects;
        replica = GetComponent<IHeroReplica>();
        inputs = new HeroInputIds(Engine.Input);
        if (isLocal) SetUpLocal(stateMgr);
        if (stateMgr.navAgent is { } agent) agent.Enabled = false;
    }

    void SetUpLocal(StateManager hero)
    {
        var instances = World.Instances;
        menuMgr = instances.Get<MenuManager>();
        camMgr = instances.Get<CameraManager>();
        enemyMgr ??= instances.Get<IEnemyFinder>();
        enLockUi ??= instances.Get<ILockMarker>();
        otherInvent ??= instances.Get<IOtherPlayerView>();
        delayCd = instances.Get<GameConfig>()?.delayCooldown ?? DefaultDelayCooldown;
        camMgr?.Init(hero);
        hero.SetCameraMgr(camMgr);
        hero.comboAttackPass = 0;

        var view = menuMgr?.playerView;
        if (view?.respawnButton is { } respawn)
        {
            revive = hero.Revive;
            respawn.OnClick.AddListener(revive);
        }
        isHardCtrler = view is not null && view.typeCtrlers.Length > HardControllerLayout
            && view.typeCtrlers[HardControllerLayout] is { ActiveInHierarchy: true };
        hero.isHardCtrler = isHardCtrler;
        ShowSkillIcons(view);
    }

    void ShowSkillIcons(PlayerView? view)
    {
        if (view is null) return;
        for (int i = 0; i < view.skillImgs.Length && i + 1 < AllEffects.Count; i++)
            if (view.skillImgs[i] is { } image && AllEffects[i + 1] is { } fx) image.Sprite = fx.iconSkill;
    }

    protected override void OnDestroyed()
    {
        if (!isLocal || !started) return;
        RemovePartListeners();
        // The hub may outlive this hero (it is kept across play scenes): its respawn button must not revive a gone hero.
        if (revive is not null && menuMgr?.playerView.respawnButton is { } respawn) respawn.OnClick.RemoveListener(revive);
        revive = null;
    }
}
