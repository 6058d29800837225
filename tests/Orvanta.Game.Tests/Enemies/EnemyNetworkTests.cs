/*
 * Checks who runs an enemy: offline this client does, while an online enemy owned elsewhere stays
 * passive. Both tests build the enemy with EnemyRig, set the configuration first and tick before
 * they look.
 */
using System.Numerics;
using Orvanta.Engine.Navigation;
using Orvanta.Game.Enemies;

namespace Orvanta.Game.Tests.Enemies;

public class EnemyNetworkTests
{
    [Fact]
    public void Offline_every_enemy_simulates_from_its_first_frame_and_a_sent_hit_lands_here()
    {
        using var t = new TestEngine();
        t.CreateConfig().isOffline = true;
        var enemy = EnemyRig.Enemy(t, Vector3.Zero);
        t.Tick();

        Assert.True(enemy.isLocal);
        Assert.True(enemy.Ai().isLocal);
        Assert.True(enemy.GetComponent<NavAgent>()!.Enabled);
        var view = enemy.GetPhotonView()!;
        Assert.Equal(EnemyView.OfflinePlayerId, view.OwnerId);

        ((Contracts.IDamageable)enemy).DamageView!.SendDoDamage(enemy.defenseOut + 12);
        // The hit is sent as defence plus 12, so 12 gets through and the starting 100 health falls
        // to 88.
        Assert.Equal(88, enemy.healthPoint, 3);
    }

    [Fact]
    public void An_online_enemy_owned_elsewhere_only_mirrors()
    {
        using var t = new TestEngine();
        t.CreateConfig().isOffline = false;
        var enemy = EnemyRig.Enemy(t, Vector3.Zero);
        var view = enemy.GetComponent<EnemyView>()!;
        // Owner 2 is another player, and is set before InitializeBot and the ticks.
        view.OwnerId = 2;
        enemy.GetComponent<PhotonAiNetwork>()!.InitializeBot();
        t.Tick(20);

        Assert.False(enemy.isLocal);
        Assert.False(enemy.GetComponent<NavAgent>()!.Enabled);
        Assert.Equal(AIState.Far, enemy.Ai().aiState);
        // Twenty ticks have passed, so a zero here shows that the AI never took a step.
        Assert.Equal(0, enemy.Ai()._frame);
    }
}
