using Orvanta.Engine.Core;
using Orvanta.Engine.Navigation;
using Orvanta.Game.Multiplayer;

namespace Orvanta.Game.Enemies;

/// <summary>
/// The enemy's network switch: whether this client simulates the enemy (its behaviour runs and its
/// agent walks) or mirrors it. Offline every enemy simulates here.
/// </summary>
public sealed class PhotonAiNetwork : Component
{
    public AIHandler? aiHandler;
    public EnemyStates? enStates;
    /// <summary>Enabled only on the simulating client.</summary>
    public NavAgent? naComponent;
    public EnemyView? photonView;
    public GameConfig? singletonConfig;

    protected override void OnFirstFrame()
    {
        singletonConfig ??= World.Instances.Get<GameConfig>();
        photonView ??= GetComponent<EnemyView>();
        aiHandler ??= GetComponent<AIHandler>();
        enStates ??= GetComponent<EnemyStates>();
        naComponent ??= GetComponent<NavAgent>();
        InitializeBot();
    }

    /// <summary>Offline (or without a configuration, so no realtime client) the enemy simulates here at once.</summary>
    public void InitializeBot()
    {
        if (singletonConfig is null || singletonConfig.isOffline) SetLocal(true);
        else if (photonView is null || photonView.OwnerId <= 0) SetLocal(false);
    }

    /// <summary>Sets both simulating flags; the agent walks exactly on the simulating client.</summary>
    public void SetLocal(bool local)
    {
        if (aiHandler is not null) aiHandler.isLocal = local;
        if (enStates is not null) enStates.isLocal = local;
        if (naComponent is not null) naComponent.Enabled = local;
    }

    public EnemyView? GetPhotonView() => photonView ??= GetComponent<EnemyView>();
}
