/*
 * Drives the game's chat panel and its invitations against a chat server on loopback, with the
 * other party played by a bare ChatClient. A test builds its player with Player, waits until the
 * ends it needs are connected, acts on one end and pumps the shared NetServers until the effect
 * shows on the other. Received text takes one of two paths: ordinary lines land in messageList,
 * while invitation text fills the menu hub's playerInvitation. Traffic moves only while something
 * is pumped, so an assertion about the far end needs a wait before it.
 */
using Orvanta.Game.Menus;
using Orvanta.Game.Menus.Save;
using Orvanta.Game.Multiplayer;
using Orvanta.Game.Multiplayer.Chat;
using Orvanta.Realtime.Chat;

namespace Orvanta.Game.Tests.Multiplayer.Chat;

public sealed class ChatEngineTests : IDisposable
{
    readonly NetServers net = new();
    public void Dispose() => net.Dispose();

    (TestEngine Engine, MenuManager Hub, ChatEngine Chat, GameConfig Config) Player(string user)
    {
        // The data player is given its name before the menus are built, and a frame runs before
        // the ChatEngine is looked up. Reconnect only starts the connection, so callers still have
        // to wait for Connected.
        var t = net.NewEngine(user, out _);
        GameSetup.Register(t.Engine);
        var config = t.CreateConfig();
        config.SetDataPlayer(new DataPlayer { _userName = user });
        var hub = MenuHub.Build(t.Engine.World);
        t.Tick();
        var chat = t.Engine.World.Instances.Get<ChatEngine>()!;
        chat.Reconnect();
        return (t, hub, chat, config);
    }

    static string[] Lines(ChatEngine chat) => [.. chat.messageList.Select(line => line.text)];

    /// <summary>
    /// Waits for Connected before subscribing, and attaches the handler first so that the
    /// confirmation cannot slip by. Any Subscribed event on this client sets the flag, so no other
    /// subscription should be pending.
    /// </summary>
    void Subscribed(ChatClient client, params string[] channels)
    {
        var done = false;
        client.Subscribed += _ => done = true;
        net.Until(() => client.State == ChatState.Connected, "connected");
        client.Subscribe(channels);
        net.Until(() => done, "subscribed");
    }

    [Fact]
    public void Channel_and_private_messages_reach_the_panel_once_and_the_oldest_line_goes_at_the_limit()
    {
        var ana = Player("ana");
        var bob = net.NewChat("bob");
        Subscribed(bob, "world");
        net.Until(() => ana.Chat.Client?.State == ChatState.Connected, "ana connected");
        // Connected does not yet mean subscribed. These frames give ana's panel time to get onto
        // the channel; a message published before that would not reach her.
        net.Pump(30);
        var seen = new List<string>();
        bob.ChannelMessage += (_, sender, text) => seen.Add(sender + ":" + text);

        bob.PublishMessage("world", "halo");
        bob.SendPrivateMessage("ana", "psst");
        // The private line was sent after the channel line, so its arrival also serves as the wait
        // for "halo" in the next assertion.
        net.Until(() => Lines(ana.Chat).Contains("bob[PM]: psst"), "the private line shown");
        Assert.Contains("bob: halo", Lines(ana.Chat));

        ana.Chat.textBox!.Text = "hai semua";
        ana.Chat.SendByTextBox();
        net.Until(() => seen.Contains("ana:hai semua"), "the typed text published");
        // Keeps pumping after bob has the text, so that an echo shown by mistake would have time
        // to arrive and break the Single below.
        net.Pump(10);
        Assert.Single(Lines(ana.Chat), line => line == "ana: hai semua");   // own echo not shown again
        Assert.Equal("", ana.Chat.textBox.Text);

        for (int i = 0; i < 12; i++) ana.Chat.SendMessageToChat("line " + i);
        Assert.Equal(ana.Chat.maxMessage, ana.Chat.messageList.Count);
        Assert.Equal("line 2", ana.Chat.messageList[0].text);
        // The list is exact straight after the sends, but the panel's child objects are counted
        // only after one more frame.
        ana.Engine.Tick();
        Assert.Equal(ana.Chat.maxMessage, ana.Chat.chatPanel!.Transform.ChildCount);
    }

    [Fact]
    public void A_received_invitation_opens_the_page_unshown_as_a_line_and_accepting_travels_to_its_scene()
    {
        var ana = Player("ana");
        var bob = net.NewChat("bob");
        net.Until(() => bob.State == ChatState.Connected && ana.Chat.Client?.State == ChatState.Connected, "both connected");
        var toBob = new List<string>();
        bob.PrivateMessage += (sender, text, _) => { if (sender == "ana") toBob.Add(text); };

        // Scene 2 goes in here, yet the page reads "4", because an invitation never names a scene
        // below the first play scene.
        bob.SendPrivateMessage("ana", InvitationText.Format("bob", "bob", 2));
        net.Until(() => ana.Hub.currentMenu?.Name == InvitationPage.Name, "the invitation page shown");
        Assert.Equal(("bob", "bob", "4"), (ana.Hub.playerInvitation.senderTxt, ana.Hub.playerInvitation.roomIdTxt, ana.Hub.playerInvitation.sceneIdTxt));
        Assert.DoesNotContain(Lines(ana.Chat), line => line.Contains("InviteId"));

        ana.Hub.playerInvitation.acceptBtn!.Click();
        net.Until(() => toBob.Count > 0, "the acceptance sent");
        // The text is Indonesian for "ana has accepted your invitation, please wait".
        Assert.Equal("ana telah menerima undangan anda mohon tunggu", toBob[0]);
        // The wait cover is up while the host reads the acceptance.
        Assert.True(ana.Hub.blockProgress is { ActiveSelf: true });
        // The room and the inviter are stored on acceptance, before any scene loads, so the next
        // scene can find them.
        Assert.Equal(("bob", "bob"), (ana.Config.RoomId, ana.Config.accepInvitor));
        // The trip starts only after InvitationWait has passed, so that time is run on ana's
        // engine before the scene is awaited.
        ana.Engine.TickSeconds(MenuManager.InvitationWait);
        net.Until(() => ana.Engine.Engine.Scenes.ActiveScene.BuildIndex == 4, "the invitation's scene loaded");
        Assert.True(ana.Hub.playerInvitation.fromInvitation);
        // The new scene's room life sets out for the host's room.
        ana.Engine.Tick();
        var life = (Game.Multiplayer.Rooms.PhotonLobbyLifeManager)Assert.Single(ana.Engine.Engine.World.ComponentsOfExactType(typeof(Game.Multiplayer.Rooms.PhotonLobbyLifeManager)));
        Assert.True(life.fromInvitation);
    }

    /// <summary>
    /// "abc" is not a number and "99" is a number without a scene, so both must leave the player
    /// where she is; "3" shows that the same path does load a valid scene.
    /// </summary>
    [Theory]
    [InlineData(false, "abc")]
    [InlineData(false, "99")]
    [InlineData(true, "3")]
    public void Accepting_an_invitation_naming_no_scene_of_ours_loads_nothing(bool loads, string scene)
    {
        var ana = Player("ana");
        ana.Hub.playerInvitation.sceneIdTxt = scene;
        ana.Hub.EnterInvitation();
        // Runs a second past the wait, so that a missing load means a refusal and not just a check
        // made too early.
        ana.Engine.TickSeconds(MenuManager.InvitationWait + 1);
        Assert.Equal(loads, ana.Engine.Engine.Scenes.ActiveScene.BuildIndex == 3);
        Assert.Equal(loads, ana.Hub.playerInvitation.fromInvitation);
        Assert.False(ana.Hub.blockProgress is { ActiveSelf: true });
    }

    [Fact]
    public void An_invitation_is_dropped_silently_when_invitations_are_switched_off()
    {
        var ana = Player("ana");
        ana.Config.allowInvite = false;
        var bob = net.NewChat("bob");
        net.Until(() => bob.State == ChatState.Connected && ana.Chat.Client?.State == ChatState.Connected, "both connected");
        bob.SendPrivateMessage("ana", InvitationText.Format("bob", "bob", 5));
        // The invitation is still read into playerInvitation when invites are off. Waiting for the
        // sender proves that it arrived, without which the checks for no page and no line would
        // pass on an undelivered message.
        net.Until(() => ana.Hub.playerInvitation.senderTxt == "bob", "the invitation read");
        net.Pump(5);
        Assert.Same(ana.Hub.controllerMenu, ana.Hub.currentMenu);
        Assert.Empty(Lines(ana.Chat));
    }

    [Theory]
    [InlineData(false, "ana")]
    [InlineData(true, "host")]   // a guest passes on the first host's name, so all meet in one room
    public void A_sent_invitation_names_the_host_and_at_least_the_first_play_scene(bool guest, string host)
    {
        var ana = Player("ana");
        var cid = net.NewChat("cid");
        var received = new List<string>();
        cid.PrivateMessage += (sender, text, _) => { if (sender == "ana") received.Add(text); };
        net.Until(() => cid.State == ChatState.Connected && ana.Chat.Client?.State == ChatState.Connected, "both connected");
        (ana.Config.RoomId, ana.Config.sceneId, ana.Config.accepInvitor) = ("room7", 1, "host");
        // The inviter is stored in both rows, and only this flag decides whether it is used: false
        // sends "ana" as the InviteId, true sends "host". Scene 1 is raised to 4 either way.
        ana.Hub.playerInvitation.fromInvitation = guest;

        Assert.True(ana.Chat.SendInvitation("cid"));
        net.Until(() => received.Count > 0, "the invitation received");
        Assert.Equal($"InviteId:{host}|RoomId:room7|SceneId:4;", received[0]);
        Assert.Equal((host, "room7", "4"), InvitationText.Read(received[0]));
    }

    [Fact]
    public void Without_a_chat_address_the_panel_says_the_settings_are_wrong_and_the_chat_connects_as_nobody()
    {
        var t = net.NewEngine("ana", out var connection);
        // Calls Set a second time to swap the chat endpoint for null while keeping the same room
        // client. Player is not used here because its connection has a chat address.
        connection.Set(connection.Client, "", null, "ana", net.RoomAddress);
        MenuHub.Build(t.Engine.World);
        t.Tick();
        var chat = t.Engine.World.Instances.Get<ChatEngine>()!;
        chat.Reconnect();
        Assert.Equal([ChatEngine.WrongConfig], Lines(chat));
        Assert.Equal(ChatEngine.NoBody, chat.username);
        Assert.Null(chat.Client);
    }
}
