/*
 * Checks what chat clients see of each other through a real server, and the order of the voice
 * client's states. The chat tests connect clients through Loopback, record events as text and use
 * Until to pump until the expected number has arrived. The voice test needs no server and is
 * stepped by Service alone.
 */
using Orvanta.Realtime.Chat;
using Orvanta.Realtime.Voice;

namespace Orvanta.Realtime.Tests.Chat;

public sealed class ChatTests
{
    [Fact]
    public void Channel_messages_reach_every_subscriber_of_the_same_game_and_come_back_to_the_sender()
    {
        using var loop = new Loopback();
        var lines = new Dictionary<string, List<string>>();
        // Citra plays a different game but uses the same channel name, so she must hear nothing
        // but her own greeting.
        foreach (var (user, game) in new[] { ("ayu", Loopback.Game), ("budi", Loopback.Game), ("citra", "Guardian Of Drumaleth 4") })
        {
            var chat = loop.NewChat(user, game);
            lines[user] = [];
            // Handlers can be added after NewChat has called Connect, because clients are serviced
            // only while the loop pumps. Connecting leads to subscribing, and subscribing to the
            // greeting.
            chat.Connected += () => chat.Subscribe("world");
            chat.Subscribed += channels => chat.PublishMessage(channels[0], " Connected");
            chat.ChannelMessage += (channel, sender, text) => lines[user].Add($"{channel}/{sender}:{text}");
        }
        loop.Until(() => lines["ayu"].Count == 2 && lines["budi"].Count == 2 && lines["citra"].Count == 1, "greetings");
        // Until stops as soon as the counts match. Ten more steps give a surplus message time to
        // arrive and break the comparisons below.
        loop.Pump(10);

        // Sorted, because the test does not fix whose greeting comes first.
        Assert.Equal(["world/ayu: Connected", "world/budi: Connected"], lines["ayu"].Order());
        Assert.Equal(lines["ayu"].Order(), lines["budi"].Order());
        Assert.Equal(["world/citra: Connected"], lines["citra"]);
    }

    [Fact]
    public void A_private_message_reaches_its_target_and_echoes_to_the_sender_only()
    {
        using var loop = new Loopback();
        var host = loop.NewChat("ayu");
        var guest = loop.NewChat("budi");
        var bystander = loop.NewChat("citra");
        // A private message needs its target online, so sending waits until the three clients are
        // connected.
        loop.Until(() => new[] { host, guest, bystander }.All(c => c.State == ChatState.Connected), "connected");
        var received = new List<string>();
        host.PrivateMessage += (sender, text, to) => received.Add($"ayu got {sender}->{to}: {text}");
        guest.PrivateMessage += (sender, text, to) => received.Add($"budi got {sender}->{to}: {text}");
        // Any message here would add a third line and fail the final comparison, even one that
        // arrives during the extra steps.
        bystander.PrivateMessage += (_, _, _) => received.Add("citra got one");
        const string Invite = "InviteId:ayu|RoomId:stone001ayu|SceneId:4;";
        host.SendPrivateMessage("budi", Invite);
        loop.Until(() => received.Count == 2, "delivered");
        loop.Pump(10);

        Assert.Equal([$"ayu got ayu->budi: {Invite}", $"budi got ayu->budi: {Invite}"], received.Order());
    }

    [Fact]
    public void Friends_see_status_changes_with_their_message_and_offline_on_disconnect()
    {
        using var loop = new Loopback();
        var watcher = loop.NewChat("ayu");
        var friend = loop.NewChat("budi");
        loop.Until(() => watcher.State == ChatState.Connected && friend.State == ChatState.Connected, "connected");
        var updates = new List<string>();
        watcher.StatusUpdated += (user, status, message) => updates.Add($"{user} {status} {message}");
        // "nobody" is not connected and must produce no update; the exact list at the end would
        // show one.
        watcher.AddFriends("budi", "nobody");
        // One change is awaited before the next is made, so updates cannot merge or change places.
        loop.Until(() => updates.Count == 1, "current status");
        friend.SetOnlineStatus(OnlineStatus.Playing, "Summoning by ayu, Please wait");
        loop.Until(() => updates.Count == 2, "playing");
        friend.Disconnect();
        loop.Until(() => updates.Count == 3, "offline");

        // Status is printed as a number: 2 on being added, 6 for Playing and 0 after the
        // disconnect. Updates without a message end in a space, since the format still puts one
        // before the empty text.
        Assert.Equal(["budi 2 ", "budi 6 Summoning by ayu, Please wait", "budi 0 "], updates);
    }

    [Fact]
    public void The_voice_client_steps_through_its_states_one_service_at_a_time()
    {
        var voice = new VoiceClient();
        var states = new List<VoiceState>();
        voice.StateChanged += states.Add;

        // Disconnect is refused with no connection, and a second Connect is refused while the
        // first is under way. Neither refusal may add a state.
        Assert.False(voice.Disconnect());
        Assert.True(voice.Connect());
        Assert.False(voice.Connect());
        voice.Service();
        Assert.True(voice.Disconnect());
        voice.Service();
        voice.Service();
        // The whole list is compared, so a skipped, repeated or reordered state fails, including
        // one raised by the last Service.
        Assert.Equal([VoiceState.Connecting, VoiceState.Joined, VoiceState.Disconnecting, VoiceState.Disconnected], states);
    }
}
