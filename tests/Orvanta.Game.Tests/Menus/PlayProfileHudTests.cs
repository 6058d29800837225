/*
 * Checks how the play profile in a player record shapes the HUD when a hub is built, and what the
 * HUD shows when the configuration holds no record. The record goes into the configuration before
 * the hub is built, and the results are read after one frame.
 */
using Orvanta.Game.Menus;
using Orvanta.Game.Menus.Save;

namespace Orvanta.Game.Tests.Menus;

public class PlayProfileHudTests
{
    /// <summary>
    /// Ranking follows fair mode, not challenge: (0, 0, 1) has high challenge but no ranking, while
    /// (1, 0, 1) offers it. Fair mode also adds a third part to the text.
    /// </summary>
    [Theory]
    // fair mode, hard control, challenge  ->  mode text, ranking offered
    [InlineData(0, 1, 0, "HighCtrl n LowChallenge", false)]
    [InlineData(1, 0, 1, "MoreFair n LowCtrl n HighChal", true)]
    [InlineData(0, 0, 1, "LowCtrl n HighChallenge", false)]
    public void A_play_hub_follows_the_records_play_profile(int fair, int hardControl, int challenge, string mode, bool ranking)
    {
        using var t = new TestEngine();
        t.CreateConfig().SetDataPlayer(new DataPlayer { _modfairPut = fair, _hardctrPut = hardControl, _chalvlPut = challenge });
        var rank = t.Engine.World.CreateObject("rankButton");
        MenuManager? hub = null;
        // The button is attached in the same Build call as the hub, so the view has it before the
        // frame below runs.
        t.Engine.World.Build(() =>
        {
            hub = MenuHub.Build(t.Engine.World);
            hub.playerView.rankButton = rank;
        });
        t.Tick();

        var view = hub!.playerView;
        Assert.Equal(mode, view.modeGameDsc!.Text);
        Assert.Equal(ranking, rank.ActiveSelf);
        // isFair is 1 in all three cases, even with fair mode 0; the mode itself is in modeFair.
        Assert.Equal((hardControl, challenge, fair, 1), (view.isUsingHardCtr, view.isUsingHardChl, view.modeFair, view.isFair));
        Assert.True(view.typeCtrlers[1].ActiveSelf);
        Assert.False(view.typeCtrlers[0].ActiveSelf);
        // The profile switches the stick on with the controller layout; the desktop style keeps it off.
        Assert.False(view.playerJoystick!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Without_a_record_the_hud_keeps_its_defaults()
    {
        using var t = new TestEngine();
        t.CreateConfig();
        var hub = MenuHub.Build(t.Engine.World);
        t.Tick();
        Assert.Equal("", hub.playerView.modeGameDsc!.Text);
        // Hard control and challenge default to 1, so a missing record differs from one that holds
        // zeros.
        Assert.Equal((1, 1, 0, 0), (hub.playerView.isUsingHardCtr, hub.playerView.isUsingHardChl, hub.playerView.modeFair, hub.playerView.isFair));
    }
}
