/*
 * Drives the map screen through its pages and buttons, from the list of maps to the question and
 * the transition. The constructor builds the menu hub, an inventory that holds the player's level
 * and a small quest source, then gives the screen a two-map list. OpenMapScreen makes one button
 * per map, comparing its required level with the player's and its name with the accepted quests'
 * locations. Tests therefore change level or quests before opening the screen.
 */
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;
using Orvanta.Game.Contracts;
using Orvanta.Game.Items;
using Orvanta.Game.Menus;
using Orvanta.Game.Quests;
using Orvanta.Game.Travel;

namespace Orvanta.Game.Tests.Travel;

public sealed class MapScreenTests : IDisposable
{
    /// <summary>
    /// The required levels 5 and 6 sit on either side of the lock for a level 5 player. Only the
    /// second map names an icon, so the field may be left out.
    /// </summary>
    const string Maps = """
        { "MapLevelList": [
          { "mapName": "Lobby", "requireLvl": 5, "mapIndex": 4 },
          { "mapName": "Crypt", "requireLvl": 6, "mapIndex": 5, "iconMap": "bg_crypt" }
        ] }
        """;

    readonly TestEngine t = new();
    readonly MenuManager hub;
    readonly InventoryController inventory;
    readonly MapLevelManager screen;
    readonly Places places;

    public MapScreenTests()
    {
        hub = MenuHub.Build(t.Engine.World);
        inventory = t.CreateInventory();
        places = t.Engine.World.CreateObject("Quests").AddComponent<Places>();
        // Registered under the interface, so the screen reads its quests from this test's list.
        t.Engine.World.Instances.Register<IQuestPlaces>(places, DuplicateRule.TakeOver);
        screen = t.Engine.World.FindObjectOfType<MapLevelManager>()!;
        screen.mapDataBase = MapLevelDB.Parse(Maps, "maps.json", sceneCount: 7);
        t.Tick(2);
        // Set after the first frames, once the inventory has been through its own set-up.
        inventory.LevelGot.value = 5;
    }

    public void Dispose() => t.Dispose();

    /// <summary>
    /// Only the accepted quests carry data; the portal and map giver calls are accepted and
    /// ignored.
    /// </summary>
    sealed class Places : Component, IQuestPlaces
    {
        public readonly List<Quest> accepted = new();
        public IReadOnlyList<Quest> AcceptedQuests => accepted;
        public void AddPortal(IQuestPortal portal) { }
        public void RemovePortal(IQuestPortal portal) { }
        public void AddMapTrigger(IMapGiverSpot spot) { }
        public void RemoveMapTrigger(IMapGiverSpot spot) { }
    }

    [Fact]
    public void A_level_5_player_finds_the_level_5_map_open_and_the_level_6_map_locked_with_its_label()
    {
        screen.OpenMapScreen();
        Assert.Same(screen.mapPage, hub.currentMenu);
        var (open, locked) = (screen.newButtons[0], screen.newButtons[1]);

        Assert.True(open.isUnlock);
        Assert.Equal("Lobby", open.MapName!.Text);
        Assert.False(open.lockImage!.ActiveSelf);
        Assert.False(open.MapLevel!.GameObject.ActiveSelf);
        Assert.True(open.btnSelf!.Interactable);

        Assert.False(locked.isUnlock);
        Assert.True(locked.lockImage!.ActiveSelf);
        // Checked through the hierarchy, so the label must really be visible: an inactive parent
        // would fail it, which ActiveSelf would not notice.
        Assert.True(locked.MapLevel!.GameObject.ActiveInHierarchy);
        Assert.Equal("Required Level 6", locked.MapLevel.Text);
        Assert.False(locked.btnSelf!.Interactable);
        Assert.Equal("bg_crypt", locked.imgIcon!.Sprite);
    }

    [Theory]
    [InlineData(Quest.QuestProgress.Accepted, "Lobby", true)]
    [InlineData(Quest.QuestProgress.Complete, "Lobby", false)]
    [InlineData(Quest.QuestProgress.Accepted, "Crypt", false)]
    [InlineData(Quest.QuestProgress.Accepted, "Elsewhere", false)]
    public void The_quest_mark_shows_only_for_an_accepted_quest_on_an_unlocked_map(Quest.QuestProgress progress, string location, bool marked)
    {
        places.accepted.Add(new Quest { id = 1, progress = progress, questObjLocation = location });
        screen.OpenMapScreen();
        // No map is called Elsewhere, so that case looks at the Lobby button and expects it
        // unmarked. In the other cases the button is the one named after the location.
        var map = screen.newButtons.Single(b => b.MapName!.Text == location || (location == "Elsewhere" && b.MapName.Text == "Lobby"));
        Assert.Equal(marked, map.anyQuest);
        Assert.Equal(marked, map.signQuest!.ActiveSelf);
    }

    [Fact]
    public void Opening_the_screen_again_rebuilds_it_for_the_level_reached_since()
    {
        screen.OpenMapScreen();
        // Copied, so the old buttons can still be checked after the screen has been opened again.
        var first = screen.newButtons.ToList();
        inventory.LevelGot.value = 6;
        screen.OpenMapScreen();
        // Lets a frame pass before the old buttons are expected to be gone.
        t.Tick();
        Assert.All(first, b => Assert.False(b.GameObject.IsAlive));
        // Two and not four: the second opening replaces the buttons instead of adding to them.
        Assert.Equal(2, screen.newButtons.Count);
        Assert.True(screen.newButtons[1].isUnlock);
    }

    [Fact]
    public void Choosing_a_map_asks_to_travel_and_yes_shows_the_transition_while_no_returns_to_the_controls()
    {
        screen.OpenMapScreen();
        screen.newButtons[0].btnSelf!.Click();
        Assert.Same(hub.portalQuestion, hub.currentMenu);
        Assert.Equal("Are you sure wanna go to Lobby?", hub.playerView.portalTxt!.Text);
        Assert.Equal(4, hub.portalTrans!.transScene);

        Button(hub.portalQuestion!, "cancelBtn").Click();
        Assert.Same(hub.controllerMenu, hub.currentMenu);

        // Cancelling closed the question, so it is shown again by hand before the confirm button
        // is tried.
        hub.showMenu(hub.portalQuestion);
        Button(hub.portalQuestion!, "confirmBtn").Click();
        Assert.Same(hub.portalTrans, hub.currentMenu);
    }

    [Fact]
    public void Enter_on_the_question_confirms_and_the_hud_map_button_opens_the_screen()
    {
        var mapButton = hub.playerView.openMapBtn!;
        Assert.False(mapButton.ActiveSelf);
        // The button starts hidden, so it is switched on by hand instead of sending a hero to the
        // signpost.
        mapButton.SetActive(true);
        mapButton.GetComponent<UiButton>()!.Click();
        Assert.Same(screen.mapPage, hub.currentMenu);

        hub.showMenu(hub.portalQuestion);
        // The question is up for one frame before the key is pressed, and the press is handled in
        // the next.
        t.Tick();
        t.Engine.Input.ScriptPress("submit");
        t.Tick();
        Assert.Same(hub.portalTrans, hub.currentMenu);
    }

    static UiButton Button(MenuPage page, string name)
    {
        var buttons = new List<UiButton>();
        // Inactive children are included, so a button is found whether or not it is showing;
        // Single then throws if the name is missing or used twice.
        page.GameObject.GetComponentsInChildren(buttons, includeInactive: true);
        return buttons.Single(b => b.GameObject.Name == name);
    }
}
