/*
 * Moves the arena's hero onto portals and the map signpost and checks what the hub menu shows in
 * response. The constructor starts the arena and takes the hub from the running world, and each
 * test then places the hero with PlaceHero and reads the menu's page, text or button.
 */
using System.Numerics;
using Orvanta.Engine.Physics;
using Orvanta.Game.Menus;
using Orvanta.Game.Player;
using Orvanta.Game.Tests.Scenes;
using Orvanta.Game.Travel;

namespace Orvanta.Game.Tests.Travel;

// The yard's portal and map signpost, reached by the arena's own hero.
public sealed class ArenaTravelTests : IDisposable
{
    readonly TestEngine t = new();
    readonly StateManager hero;
    readonly MenuManager hub;

    public ArenaTravelTests()
    {
        hero = ArenaRun.Start(t);
        hub = t.Engine.World.Instances.Get<MenuManager>()!;
    }

    public void Dispose() => t.Dispose();

    void PlaceHero(Vector3 at)
    {
        // The hero is set down directly instead of walking; the frames after it give physics time
        // to notice the overlap with the trigger.
        hero.Transform.Position = at;
        t.Tick(5);
    }

    [Fact]
    public void Walking_into_the_yard_portal_asks_to_go_to_the_town_on_a_new_line_and_prepares_its_scene()
    {
        Assert.Same(hub.controllerMenu, hub.currentMenu);
        PlaceHero(ArenaTravelSpots.PortalAt);
        Assert.Same(hub.portalQuestion, hub.currentMenu);
        Assert.Equal("Are you sure wanna go to " + Environment.NewLine + "Lobby?", hub.playerView.portalTxt!.Text);
        Assert.Equal(ArenaTravelSpots.TownScene, hub.portalTrans!.transScene);
    }

    [Fact]
    public void A_portal_left_at_its_defaults_asks_for_the_doomed_crypt_and_scene_4()
    {
        var at = new Vector3(6, 0, -10);
        var go = t.Engine.World.CreateObject("Plain Portal", at, Quaternion.Identity);
        go.AddComponent<Rigidbody>().IsKinematic = true;
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(2, 3, 2);
        go.AddComponent<PortalCollider>();
        // Cleared first, so the 4 asserted below can only have come from this portal.
        hub.portalTrans!.transScene = 0;

        PlaceHero(at);
        Assert.Equal("Are you sure wanna go to " + Environment.NewLine + "The Doomed Crypt?", hub.playerView.portalTxt!.Text);
        Assert.Equal(4, hub.portalTrans.transScene);
    }

    [Fact]
    public void The_map_button_shows_while_the_hero_stands_at_the_signpost()
    {
        var button = hub.playerView.openMapBtn!;
        Assert.False(button.ActiveSelf);
        PlaceHero(ArenaTravelSpots.MapGiverAt);
        Assert.True(button.ActiveSelf);
        // A point away from the signpost, so the button has to hide again on leaving.
        PlaceHero(new Vector3(0, 0, -4));
        Assert.False(button.ActiveSelf);
    }
}
