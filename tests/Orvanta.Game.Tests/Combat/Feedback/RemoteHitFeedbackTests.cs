/*
 * Runs a host and a guest in one co-op room and checks that a hit sent by the guest shows its
 * damage number on both. Each client must be in the room before the test acts, so it waits with
 * Until at each stage.
 */
using Orvanta.Game.Combat.Feedback;
using Orvanta.Game.Enemies;
using Orvanta.Game.Tests.Multiplayer;

namespace Orvanta.Game.Tests.Combat.Feedback;

public class RemoteHitFeedbackTests
{
    static DamageNumbers Numbers(TestEngine t) => t.Engine.World.FindObjectOfType<DamageNumbers>()!;

    /// <summary>
    /// Sorting by ViewId makes the pick independent of the order in which the world lists its
    /// enemies.
    /// </summary>
    static EnemyStates FirstEnemy(TestEngine t) =>
        t.Engine.World.ComponentsOfExactType(typeof(EnemyStates)).Cast<EnemyStates>().OrderBy(e => e.GetPhotonView()!.ViewId).First();

    // The hit travels as a remote call to every client; each shows the number over its own copy.
    [Fact]
    public void A_guest_s_hit_on_an_enemy_shows_its_number_on_the_host_as_well()
    {
        using var room = new CoopRoom();
        var host = room.Join(CoopRoom.Host);
        room.Until(() => CoopRoom.Session(host).Client.InRoom, "host in its room");
        var guest = room.Join("bob");
        room.Until(() => CoopRoom.Session(guest).Client.InRoom, "guest in the room");
        room.Step(5);

        var onGuest = FirstEnemy(guest);
        // Sends the enemy's defence plus 30, so that 30 is left to show once defence is taken off.
        onGuest.GetPhotonView()!.SendDoDamage(onGuest.defenseOut + 30);
        room.Until(() => Numbers(host).live.Count > 0, "the number on the host");

        Assert.Equal(30f, Numbers(host).live[0].value, 3);
        Assert.Contains(Numbers(guest).live, n => Math.Abs(n.value - 30) < 1e-3f);
    }
}
