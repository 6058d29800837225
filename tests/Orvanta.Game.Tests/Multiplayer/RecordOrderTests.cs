/*
 * Joins two game clients through one room and reads the records that one sends and the other
 * receives. A test finds the receiving object's network view and puts a Probe in as its Observer,
 * so incoming records go to a reader function instead of the game's own code. The reader pulls the
 * values in a fixed order into a list, and the test checks them by index. The readers therefore
 * have to change together with the game's record order.
 */
using Orvanta.Game.Enemies;
using Orvanta.Realtime.Protocol;
using Orvanta.Realtime.Rooms.Client;
using Orvanta.Realtime.Values;

namespace Orvanta.Game.Tests.Multiplayer;

/// <summary>
/// The records as they cross the wire, read on the other client value by value in the order and
/// with the types the game's record tables give; a value of another type fails the read.
/// </summary>
public class RecordOrderTests
{
    /// <summary>
    /// Keeps one list of values per record received. After the expected values it tries one more
    /// read: the end of the record shows as a MalformedPacketException, while a read that succeeds
    /// adds "extra value" to the list, which the tests then find.
    /// </summary>
    sealed class Probe(Func<SerializationStream, List<object>> read) : ISerializationObserver
    {
        public readonly List<List<object>> Records = new();

        public void OnSerialize(SerializationStream stream, NetworkView view)
        {
            var values = read(stream);
            // Nothing may follow the root placement.
            try { stream.ReceiveBool(); values.Add("extra value"); }
            catch (MalformedPacketException) { }
            Records.Add(values);
        }
    }

    /// <summary>
    /// The loop numbers count values from 1, so value n stands at list index n - 1: the floats 4 to
    /// 18 are at 3 to 17, the ints 19 to 25 at 18 to 24, and the ints 27 to 30 at 26 to 29.
    /// </summary>
    static List<object> ReadHero(SerializationStream s)
    {
        var v = new List<object> { s.ReceiveString() };
        bool anim = s.ReceiveBool();
        v.Add(anim);
        v.Add(s.ReceiveBool());
        for (int i = 4; i <= 18; i++) v.Add(s.ReceiveFloat());
        for (int i = 19; i <= 25; i++) v.Add(s.ReceiveInt());
        v.Add(s.ReceiveBool());
        for (int i = 27; i <= 30; i++) v.Add(s.ReceiveInt());
        // These three values are on the wire only when the flag is set; reading them without it
        // would take the root's position for a string.
        if (anim) { v.Add(s.ReceiveString()); v.Add(s.ReceiveInt()); v.Add(s.ReceiveFloat()); }
        v.Add(s.ReceiveVector());
        v.Add(s.ReceiveRotation());
        return v;
    }

    /// <summary>
    /// The record doesn't say whether the enemy flies or how many children it syncs, so the caller
    /// must pass what holds for that enemy. The flag is at index 0, the six floats at 1 to 6, the
    /// five bools at 7 to 11, and an animation, if there is one, at 12 to 14.
    /// </summary>
    static Func<SerializationStream, List<object>> ReadEnemy(bool canFly, int children) => s =>
    {
        var v = new List<object>();
        bool anim = s.ReceiveBool();
        v.Add(anim);
        for (int i = 2; i <= 7; i++) v.Add(s.ReceiveFloat());
        for (int i = 8; i <= 12; i++) v.Add(s.ReceiveBool());
        if (anim) { v.Add(s.ReceiveString()); v.Add(s.ReceiveInt()); v.Add(s.ReceiveFloat()); }
        if (canFly) v.Add(s.ReceiveFloat());
        for (int i = 0; i < children; i++) { v.Add(s.ReceiveVector()); v.Add(s.ReceiveRotation()); }
        v.Add(s.ReceiveVector());
        v.Add(s.ReceiveRotation());
        return v;
    };

    /// <summary>
    /// The host has to be in its room before the guest joins. The pair is returned once the guest's
    /// hero exists on the host; the caller disposes the room.
    /// </summary>
    static (CoopRoom Room, TestEngine Host, TestEngine Guest) Pair()
    {
        var room = new CoopRoom();
        var host = room.Join(CoopRoom.Host);
        room.Until(() => CoopRoom.Session(host).Client.InRoom, "host in its room");
        var guest = room.Join("bob");
        room.Until(() => CoopRoom.Heroes(host).Any(h => !h.isLocal), "the guest's hero on the host");
        return (room, host, guest);
    }

    static NetworkView ViewOf(TestEngine t, Engine.Core.GameObject go) =>
        CoopRoom.Session(t).Client.Views.Single(v => v.Target == go);

    [Fact]
    public void The_hero_record_carries_thirty_values_then_only_the_last_started_animation_then_the_root()
    {
        var (room, host, guest) = Pair();
        using var _ = room;
        var bob = CoopRoom.LocalHero(guest);
        var mirror = CoopRoom.Heroes(host).Single(h => !h.isLocal);
        var probe = new Probe(ReadHero);
        ViewOf(host, mirror.GameObject).Observer = probe;
        room.Until(() => probe.Records.Count > 0, "a hero record");

        var plain = probe.Records[^1];
        Assert.Equal("bob", plain[0]);
        Assert.Equal(bob.healthPoint, (float)plain[3]);
        Assert.Equal(bob.maxHealthPoint, (float)plain[9]);
        // Nothing worn: seven empty slots and four bare looks.
        Assert.Equal(Enumerable.Repeat<object>(-1, 7), plain.GetRange(18, 7));
        Assert.Equal(Enumerable.Repeat<object>(0, 4), plain.GetRange(26, 4));

        // Older records are dropped, then two animations start with no step between them, so the
        // next record can carry only one: the later.
        probe.Records.Clear();
        bob.PlayAnimation("Rolls");
        bob.PlayCrossAnim("hit_front", 0.15f);
        room.Until(() => probe.Records.Any(r => (bool)r[1]), "a record with an animation");
        var started = probe.Records.First(r => (bool)r[1]);
        Assert.Equal(new object[] { "hit_front", 2, 0.15f }, started.GetRange(30, 3));
        // 30 fixed values, 3 for the animation and 2 for the root make 35; an "extra value" would
        // make it 36.
        Assert.Equal(35, started.Count);
    }

    [Fact]
    public void The_enemy_record_keeps_its_order_with_the_animation_block_and_the_flyers_extra_float()
    {
        var (room, host, guest) = Pair();
        using var _ = room;
        var owned = host.Engine.World.ComponentsOfExactType(typeof(EnemyStates)).Cast<EnemyStates>().ToList();
        room.Until(() => owned.All(e => e.isLocal), "the host simulating its enemies");
        var walker = owned.First(e => !e.canFly && e.anim is not null);
        // Empty entries are left out of the count, as only filled ones put a position and rotation
        // in the record.
        int children = walker.childTransSync.Count(c => c is not null);
        // Host and guest hold separate objects for the same enemy; the view id is what they share.
        var onGuest = guest.Engine.World.ComponentsOfExactType(typeof(EnemyStates)).Cast<EnemyStates>()
            .Single(e => e.GetPhotonView()!.ViewId == walker.GetPhotonView()!.ViewId);
        var probe = new Probe(ReadEnemy(canFly: false, children));
        ViewOf(guest, onGuest.GameObject).Observer = probe;

        // Both requests are written before the room steps, so the second overwrites the first and
        // only it is sent.
        walker.sendTargetAnim = "first";
        walker.sendParamAnim = 1;
        walker.sendTargetAnim = "second";
        walker.sendParamAnim = 2;
        walker.sendDel = 0.25f;
        walker.sendAnim = true;
        room.Until(() => probe.Records.Any(r => (bool)r[0]), "an enemy record with an animation");
        var record = probe.Records.First(r => (bool)r[0]);
        Assert.DoesNotContain("extra value", record);
        Assert.Equal(walker.maxHealth, (float)record[1]);
        Assert.Equal(new object[] { "second", 2, 0.25f }, record.GetRange(12, 3));
        // The test never lowers this flag: the host does so itself when it has sent the animation.
        Assert.False(walker.sendAnim);

        // The flyer's record is checked only when the host has an animated flyer; otherwise the
        // test ends here.
        if (owned.FirstOrDefault(e => e.canFly && e.anim is not null) is not { } flyer) return;
        var flyerOnGuest = guest.Engine.World.ComponentsOfExactType(typeof(EnemyStates)).Cast<EnemyStates>()
            .Single(e => e.GetPhotonView()!.ViewId == flyer.GetPhotonView()!.ViewId);
        var flying = new Probe(ReadEnemy(canFly: true, flyer.childTransSync.Count(c => c is not null)));
        ViewOf(guest, flyerOnGuest.GameObject).Observer = flying;
        room.Until(() => flying.Records.Count > 0, "a flyer's record");
        Assert.DoesNotContain("extra value", flying.Records[0]);
    }
}
