/*
 * Checks that the respawn page shows the configuration's countdown and keeps its button disabled
 * until respawning is possible. Each test pairs a configuration holding a dead hero with a hub,
 * starts or forbids the respawn, and reads the view after some frames.
 */
using Orvanta.Game.Menus;
using Orvanta.Game.Multiplayer;

namespace Orvanta.Game.Tests.Menus;

public sealed class RespawnPageTests : IDisposable
{
    readonly TestEngine t = new();
    public void Dispose() => t.Dispose();

    /// <summary>
    /// Makes a hero with health below zero and enters it as both player class and character, with
    /// respawning allowed, so that RespawnChara can start a countdown.
    /// </summary>
    GameConfig DeadHeroConfig()
    {
        var config = t.CreateConfig();
        var hero = t.CreateHero();
        config.playerClass = hero;
        config.playerChara = hero.GameObject;
        config.allowRespawn = true;
        hero.healthPoint = -3;
        return config;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]   // the configuration turns up after the hub
    public void The_countdown_text_follows_the_configuration_and_the_button_waits_for_its_end(bool configFirst)
    {
        GameConfig? config = configFirst ? DeadHeroConfig() : null;
        var hub = MenuHub.Build(t.Engine.World);
        t.Tick();
        // Creates the configuration here only in the false case, after the hub has already run a
        // frame without one.
        config ??= DeadHeroConfig();
        t.Tick();
        var view = hub.playerView;
        Assert.True(view.respawnButton!.Interactable);

        hub.showMenu(hub.cooldownRespawn);
        config.RespawnChara();
        t.Tick();
        Assert.Equal("20.0", view.cooldownRespawnTxt!.Text);
        Assert.False(view.respawnButton.Interactable);

        t.TickSeconds(5);
        Assert.Equal(config.getTimeStr, view.cooldownRespawnTxt.Text);
        // 20 s less 5 s leaves 15; the tolerance absorbs the single decimal and the extra frame.
        // The invariant culture reads the point whatever the machine's locale.
        Assert.Equal(15, float.Parse(view.cooldownRespawnTxt.Text, System.Globalization.CultureInfo.InvariantCulture), 0.1f);
        Assert.False(view.respawnButton.Interactable);

        // 5 s and 15.2 s add up to just over the 20 s countdown.
        t.TickSeconds(15.2f);
        Assert.False(config.IsRespawnPending);
        Assert.True(view.respawnButton.Interactable);
    }

    [Fact]
    public void The_respawn_button_stays_off_when_respawning_is_not_allowed()
    {
        var config = DeadHeroConfig();
        var hub = MenuHub.Build(t.Engine.World);
        config.allowRespawn = false;
        t.Tick(2);
        Assert.False(hub.playerView.respawnButton!.Interactable);
    }

    [Fact]
    public void A_hub_that_is_gone_no_longer_listens_to_the_countdown()
    {
        var config = DeadHeroConfig();
        var hub = MenuHub.Build(t.Engine.World);
        t.Tick();
        // The text is fetched before the hub is destroyed so it can still be read afterwards; a
        // live listener would have written the countdown into it.
        var text = hub.playerView.cooldownRespawnTxt!;
        t.Engine.World.Destroy(hub.GameObject);
        t.Tick();
        config.RespawnChara();
        t.Tick(3);
        Assert.Equal("", text.Text);
    }
}
