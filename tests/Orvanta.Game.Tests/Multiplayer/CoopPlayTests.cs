/*
 * Plays two game clients in one arena room and checks what each sees of the other: names and
 * equipment, smooth movement, and enemies with a single owner. CoopRoom steps the server and both
 * engines in turn, so a change made on one client is awaited on the other with Until or Step. The
 * tests compare a hero or enemy on its owner's engine with its copy on the other, told apart by
 * isLocal.
 */
using System.Numerics;
using Orvanta.Game.Enemies;
using Orvanta.Game.Items;
using Orvanta.Game.Multiplayer;
using Orvanta.Game.Player;

namespace Orvanta.Game.Tests.Multiplayer;

public class CoopPlayTests
{
    static bool InRoom(TestEngine t) => CoopRoom.Session(t).Client.InRoom;

    /// <summary>
    /// Null until the other player's hero has been built on this client, which lets it double as a
    /// wait condition.
    /// </summary>
    static StateManager? RemoteHero(TestEngine t) => CoopRoom.Heroes(t).FirstOrDefault(h => !h.isLocal);

    /// <summary>
    /// Sorted by ViewId so that the same index on both clients means the same networked enemy; the
    /// world's own order need not agree between engines.
    /// </summary>
    static List<EnemyStates> Enemies(TestEngine t) =>
        t.Engine.World.ComponentsOfExactType(typeof(EnemyStates)).Cast<EnemyStates>().OrderBy(e => e.GetPhotonView()!.ViewId).ToList();

    [Fact]
    public void The_guest_joins_the_hosts_room_and_both_see_each_other_named_with_the_guests_equipment()
    {
        using var room = new CoopRoom();
        var host = room.Join(CoopRoom.Host);
        room.Until(() => InRoom(host), "host in its room");
        var guest = room.Join("bob");
        room.Until(() => InRoom(guest) && RemoteHero(host) is not null && RemoteHero(guest) is not null, "both heroes on both clients");

        var config = guest.Engine.World.Instances.Get<GameConfig>()!;
        // The room name ends in the host's name although bob is the one asking, which shows that
        // the invitation chose the room. Owner number 2 marks him as the second to join.
        Assert.Equal(("stone001alice", 2), (config.RoomId, config.myOwnerId));
        Assert.Equal("Joined", CoopRoom.Life(guest).txtConnection);
        guest.Tick();
        // The HUD shows the room's state: its connection line and the voice button, off.
        var view = guest.Engine.World.Instances.Get<Game.Menus.MenuManager>()!.playerView;
        Assert.Equal(("Joined", "Connect", false, true), (view.txtConnection!.Text, view.voiceTxt!.Text, view.objVoice!.ActiveSelf, view.objNoVoice!.ActiveSelf));
        Assert.Equal(2, CoopRoom.Session(host).Client.Players.Count);

        var armour = new EquipableItem { equipmentType = EquipmentType.Chest, levelEquipment = 2 };
        guest.Engine.World.Instances.Get<InventoryController>()!.RaiseViewEquipment(armour);
        var bobOnHost = RemoteHero(host)!;
        room.Until(() => bobOnHost.viewChest == 2, "the guest's chest look on the host");
        Assert.Equal("bob", bobOnHost.playerOthername);
        Assert.Equal("bob", bobOnHost.nameTxt!.Text);
        Assert.Equal("alice", RemoteHero(guest)!.playerOthername);
        var chest = bobOnHost.equipmentsView.Where(v => v.equipmentType == EquipmentType.Chest).ToList();
        Assert.NotEmpty(chest);
        // Checks both directions: the level 2 chest parts are shown and the chest parts of other
        // levels are hidden.
        Assert.All(chest, v => Assert.Equal(v.lvlView == 2, v.IsShown));
        // A copy that read the local controls would move along with alice's own hero.
        Assert.False(bobOnHost.GetComponent<InputHandler>()!.isLocal);
    }

    [Fact]
    public void A_moving_guest_moves_smoothly_on_the_host_without_jumps_and_bridges_a_late_record()
    {
        using var room = new CoopRoom();
        var host = room.Join(CoopRoom.Host);
        room.Until(() => InRoom(host), "host in its room");
        var guest = room.Join("bob");
        room.Until(() => RemoteHero(host) is not null, "the guest's hero on the host");
        var bob = CoopRoom.LocalHero(guest);
        var mirror = RemoteHero(host)!;
        // Takes the body away from gravity and collisions, so the positions set below are the only
        // movement there is to mirror.
        bob.GetComponent<Engine.Physics.Rigidbody>()!.IsKinematic = true;
        var start = bob.Transform.Position;
        room.Step(30);

        const float PerFrame = 0.05f;
        var shown = new List<float>();
        for (int frame = 1; frame <= 90; frame++)
        {
            bob.Transform.Position = start + new Vector3(PerFrame * frame, 0, 0);
            room.Step();
            shown.Add(mirror.Transform.Position.X - start.X);
        }
        // The 90 samples give 89 steps. The first 20 are dropped while the mirror gets up to
        // speed, and the other 69 must lie between 0.01 and 0.125 units, around the true 0.05.
        var steps = shown.Zip(shown.Skip(1), (a, b) => b - a).Skip(20).ToList();
        // Records come three frames apart; the mirror still moves every frame, never backwards nor in leaps.
        Assert.All(steps, s => Assert.InRange(s, 0.2f * PerFrame, 2.5f * PerFrame));
        // Bob ends 4.5 units along, so the mirror must be between 4.0 and 4.5: it may trail its
        // owner but not overshoot.
        Assert.InRange(shown[^1], PerFrame * 90 - 0.5f, PerFrame * 90);
    }

    [Fact]
    public void Enemies_go_to_the_lowest_player_a_hit_reaches_every_copy_and_the_guest_takes_over_when_the_host_quits()
    {
        using var room = new CoopRoom();
        var host = room.Join(CoopRoom.Host);
        room.Until(() => InRoom(host), "host in its room");
        var guest = room.Join("bob");
        room.Until(() => InRoom(guest), "guest in the room");
        // All is true for an empty list as well, so NotEmpty below is what proves there were
        // enemies to check.
        room.Until(() => Enemies(guest).All(e => e.GetPhotonView()!.OwnerId == 1), "every enemy owned by player 1 on the guest");
        room.Step(5);
        Assert.NotEmpty(Enemies(guest));
        Assert.Equal(Enemies(host).Count, Enemies(guest).Count);
        Assert.All(Enemies(host), e => Assert.True(e.isLocal));
        Assert.All(Enemies(guest), e => Assert.False(e.isLocal));

        var onHost = Enemies(host)[0];
        var onGuest = Enemies(guest)[0];
        float before = onHost.healthPoint;
        // The defence is added on top so that exactly 30 points get through, which the health
        // check below relies on.
        onGuest.GetPhotonView()!.SendDoDamage(onGuest.defenseOut + 30);
        room.Until(() => onHost.healthPoint < before, "the guest's hit on the host's copy");
        // The hit travels from the guest's copy to the owner on the host; these frames let the new
        // health travel back to the guest.
        room.Step(10);
        Assert.Equal(before - 30, onHost.healthPoint, 3);
        Assert.Equal(onHost.healthPoint, onGuest.healthPoint, 3);

        room.Quit(host);
        // The takeover has 120 frames instead of the usual 600, so it has to be prompt. The
        // guest's number 2 then replaces the host's 1 as owner.
        room.Until(() => Enemies(guest).All(e => e.isLocal), "the guest simulating every enemy", 120);
        Assert.All(Enemies(guest), e => Assert.Equal(2, e.GetPhotonView()!.OwnerId));
    }
}
