/*
 * Runs the ready lobby with several engines on one room server, from the first entry to the co-op
 * map. Enter loads the lobby scene for a user, and NetServers pumps the engines together so that
 * entries and ready states spread between them. The countdown runs only while every player in the
 * lobby is ready; when it ends the map loads, and a newcomer who is not ready stops and resets it.
 */
using Orvanta.Game.Menus.Save;
using Orvanta.Game.Multiplayer.Lobby;
using Orvanta.Game.Scenes.Common;

namespace Orvanta.Game.Tests.Multiplayer.Lobby;

public sealed class ReadyLobbyTests : IDisposable
{
    readonly NetServers net = new();
    public void Dispose() => net.Dispose();

    (TestEngine Engine, ReadyLobby Lobby) Enter(string user)
    {
        var t = net.NewEngine(user, out _);
        GameSetup.Register(t.Engine);
        t.Engine.Scenes.LoadSceneNow(SceneIndex.ReadyLobby);
        t.Tick();
        return (t, t.Engine.World.FindObjectOfType<ReadyLobby>()!);
    }

    /// <summary>
    /// Each client lists all the players but marks only its own entry as local, so this finds a
    /// client's own row and throws if there is not exactly one.
    /// </summary>
    static IdLobby Local(ReadyLobby lobby) => lobby.lobbyLayout.currentList.Single(entry => entry.isLocal);

    [Fact]
    public void Two_ready_players_count_down_from_nine_with_the_first_as_host_then_load_the_coop_map()
    {
        var ana = Enter("ana");
        // Ana's entry is awaited before bob enters, so that she surely takes number 1. The host
        // checks further down depend on it.
        net.Until(() => ana.Lobby.lobbyLayout.currentList.Count == 1, "ana's entry");
        var bob = Enter("bob");
        net.Until(() => ana.Lobby.lobbyLayout.currentList.Count == 2 && bob.Lobby.lobbyLayout.currentList.Count == 2, "both entries on both");
        Assert.Equal("Lobby 2 player(s)", ana.Lobby.lobbyLayout.lobbyNumPlayer!.Text);

        // Only the local entry's button works.
        var remote = ana.Lobby.lobbyLayout.currentList.Single(entry => !entry.isLocal);
        Assert.False(remote.btnReady!.Interactable);
        // Calls the handler directly, past the disabled button. If it took effect, bob would count
        // as ready and ana's click below would start the countdown too early.
        remote.PressReady();
        Local(ana.Lobby).btnReady!.Click();
        // Gives a countdown wrongly started by one ready player out of two time to show itself.
        net.Pump(60);
        Assert.False(ana.Lobby.goodPrepare);
        Assert.False(ana.Lobby.lobbyLayout.resCountdown!.GameObject.ActiveSelf);
        Assert.StartsWith("Ready, Player ", Local(ana.Lobby).readyTxt!.Text);

        Local(bob.Lobby).PressReady();
        net.Until(() => ana.Lobby.lobbyLayout.resCountdown.GameObject.ActiveSelf && bob.Lobby.lobbyLayout.resCountdown!.GameObject.ActiveSelf, "the countdown on both");
        // One more frame lets the label catch up with the countdown that has just become visible.
        net.Pump();
        Assert.Equal("9", ana.Lobby.lobbyLayout.resCountdown.Text);
        foreach (var lobby in new[] { ana.Lobby, bob.Lobby })
        {
            var host = lobby.lobbyLayout.currentList.Single(entry => entry.isHost);
            Assert.Equal(1, host.OwnerNumber);
        }
        Assert.Equal("You as Host", Local(ana.Lobby).whoTxt!.Text);
        Assert.Equal("You", Local(bob.Lobby).whoTxt!.Text);
        Assert.True(DataIO.For(ana.Engine.Engine.World).LoadData()!._isHost);
        Assert.False(DataIO.For(bob.Engine.Engine.World).LoadData()!._isHost);

        // Turns 9.6 seconds into whole frames. That lands in the last second, where the label
        // already reads "0" but the load has not begun.
        net.Pump((int)(9.6f / TestEngine.FrameTime));
        Assert.False(ana.Lobby.lobbyLayout.openLoad);
        Assert.Equal("0", ana.Lobby.lobbyLayout.resCountdown.Text);
        net.Until(() => ana.Engine.Engine.Scenes.ActiveScene.BuildIndex == SceneIndex.CoopMap, "the co-op map loaded", 120);
        // The map has to begin at normal speed, whatever the lobby did to the clock.
        Assert.Equal(1, ana.Engine.Engine.Clock.TimeScale);
    }

    [Fact]
    public void A_player_who_is_not_ready_joining_stops_the_countdown()
    {
        var ana = Enter("ana");
        var bob = Enter("bob");
        net.Until(() => ana.Lobby.lobbyLayout.currentList.Count == 2 && bob.Lobby.lobbyLayout.currentList.Count == 2, "both entries");
        Local(ana.Lobby).PressReady();
        Local(bob.Lobby).PressReady();
        net.Until(() => ana.Lobby.lobbyLayout.resCountdown!.GameObject.ActiveSelf, "the countdown");
        // Lets the count drop from 9 to 8, which proves it was running before the newcomer
        // arrives.
        net.Pump(60);
        Assert.Equal("8", ana.Lobby.lobbyLayout.resCountdown!.Text);

        // The new engine needs no variable: NetServers pumps it with the others, and cid never
        // presses ready.
        Enter("cid");
        net.Until(() => ana.Lobby.lobbyLayout.currentList.Count == 3, "cid's entry");
        net.Pump();
        Assert.False(ana.Lobby.lobbyLayout.resCountdown.GameObject.ActiveSelf);
        // The count goes back to its full value, so the next start does not resume at 8.
        Assert.Equal(ana.Lobby.lobbyLayout.maxCountDown, ana.Lobby.lobbyLayout.curCount);
    }
}
