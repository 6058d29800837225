/*
 * Checks where heroes stand when nobody plays: first in a live room with two clients, then in the
 * plain arithmetic of StartPlaces. The live test lets both engines settle, takes the four
 * positions (each player's own hero and its copy on the other side), runs on and takes them again.
 * StartPlaces.For maps an actor number to a place beside the start, which keeps the heroes from
 * being built inside one another.
 */
using System.Numerics;
using Orvanta.Game.Multiplayer.Rooms;
using Orvanta.Game.Player;

namespace Orvanta.Game.Tests.Multiplayer;

public class IdleHeroTests
{
    /// <summary>
    /// Nobody touches a control: each client's own hero stays by the start and comes to rest, and
    /// each copy rests where its owner's hero does. Heroes built on one spot would push each other
    /// off through copies that lag their owners, until both stood at the yard's wall.
    /// </summary>
    [Fact]
    public void Heroes_in_a_shared_room_stay_at_the_spawn_without_input()
    {
        using var room = new CoopRoom();
        var host = room.Join(CoopRoom.Host);
        room.Until(() => CoopRoom.Session(host).Client.InRoom, "host in its room");
        // Taken while the host is alone. Actor 1 gets the start itself, so this is the point the
        // others are measured from.
        var spawn = CoopRoom.LocalHero(host).Transform.Position;
        var guest = room.Join("bob");
        room.Until(() => CoopRoom.Heroes(host).Count() == 2 && CoopRoom.Heroes(guest).Count() == 2, "both heroes on both clients");

        // 300 frames let the heroes land and settle; the 120 after them are the stretch over which
        // none may move by 0.01 units or more.
        room.Step(300);
        var settled = Positions(host, guest);
        room.Step(120);
        var later = Positions(host, guest);

        foreach (var (name, position) in later)
        {
            Assert.True(Vector3.Distance(position, spawn) < 1.5f, $"{name} drifted to {position} from the spawn {spawn}");
            Assert.True(Vector3.Distance(position, settled[name]) < 0.01f, $"{name} still moves: {settled[name]} to {position}");
        }
        // Allows 0.05 units below the spacing for settling. Without this check, two heroes resting
        // on one spot would pass the distance tests above.
        Assert.True(Vector3.Distance(later["alice"], later["bob"]) >= StartPlaces.Spacing - 0.05f, "the heroes stand on one another");
        Assert.True(Vector3.Distance(later["alice on bob's side"], later["alice"]) < 0.05f, "alice's copy rests apart from her hero");
        Assert.True(Vector3.Distance(later["bob on alice's side"], later["bob"]) < 0.05f, "bob's copy rests apart from his hero");
    }

    [Fact]
    public void A_full_room_takes_places_a_step_apart_beside_the_start_facing_its_way()
    {
        var start = new Vector3(3, 0, -4);
        // A quarter turn maps the X axis to negative Z, so the row has to run along Z with each x
        // staying at 3. Places that ignored the facing would spread along X and fail.
        var facing = Quaternion.CreateFromYawPitchRoll(MathF.PI / 2, 0, 0);
        var places = Enumerable.Range(1, StartPlaces.Count).Select(actor => StartPlaces.For(start, facing, actor)).ToList();

        Assert.Equal(start, places[0]);
        var across = Vector3.Transform(Vector3.UnitX, facing);
        foreach (var place in places)
            Assert.Equal(0, Vector3.Dot(place - start, Vector3.Cross(across, Vector3.UnitY)), 4);
        // Compares each pair of places once; the small allowance covers float rounding.
        foreach (var (a, i) in places.Select((p, i) => (p, i)))
            foreach (var b in places.Skip(i + 1))
                Assert.True(Vector3.Distance(a, b) >= StartPlaces.Spacing - 1e-4f, $"places {a} and {b} overlap");
        // Numbers past the last place wrap round, so actor Count + 1 stands where actor 1 does.
        Assert.Equal(places[0], StartPlaces.For(start, facing, StartPlaces.Count + 1));
    }

    /// <summary>
    /// The plain names are heroes on their owner's engine. The "side" names are copies, read from
    /// the other player's engine: "bob on alice's side" comes from the host.
    /// </summary>
    static Dictionary<string, Vector3> Positions(TestEngine host, TestEngine guest) => new()
    {
        ["alice"] = CoopRoom.LocalHero(host).Transform.Position,
        ["bob"] = CoopRoom.LocalHero(guest).Transform.Position,
        ["bob on alice's side"] = Remote(host).Transform.Position,
        ["alice on bob's side"] = Remote(guest).Transform.Position,
    };

    static StateManager Remote(TestEngine t) => CoopRoom.Heroes(t).Single(h => !h.isLocal);
}
