using Orvanta.Engine.Core;
using Orvanta.Game.Contracts;

namespace Orvanta.Game.Menus;

/// <summary>
/// The game's UI hub: it shows one full-screen page at a time and holds the play HUD's widgets
/// (<see cref="playerView"/>, <see cref="playerDetailPanel"/>) that the hero and other systems write
/// into. Pages are registered by name, so later screens join without changes here.
/// </summary>
public sealed partial class MenuManager : Component
{
    /// <summary>This hub belongs to play scenes.</summary>
    public bool isGameplay;
    /// <summary>The page shown; the one set before the first frame is shown at start.</summary>
    public MenuPage? currentMenu;
    /// <summary>The play HUD page.</summary>
    public MenuPage? controllerMenu;
    /// <summary>The respawn countdown page.</summary>
    public MenuPage? cooldownRespawn;
    /// <summary>The transition page that loads its <see cref="MenuPage.transScene"/>.</summary>
    public MenuPage? portalTrans;
    /// <summary>Another player's equipment and statistics.</summary>
    public MenuPage? otherInventPage;
    /// <summary>Name of the last page shown that is not a transition page.</summary>
    public string menuAccess = "";

    /// <summary>The player's possessions; set by the inventory controller when it starts.</summary>
    public Items.InventoryController? invCtrler;

    public PlayerView playerView = new();
    public PlayerDetailPanel playerDetailPanel = new();

    readonly Dictionary<string, MenuPage> pages = new(StringComparer.Ordinal);

    /// <summary>The pages registered, by name.</summary>
    public IReadOnlyDictionary<string, MenuPage> Pages => pages;

    /// <summary>
    /// Registers a page under its object's name and closes it unless it is the current one.
    /// Two pages of one name would make <see cref="showMenu(string)"/> ambiguous, so that is refused.
    /// </summary>
    public void AddPage(MenuPage page)
    {
        ArgumentNullException.ThrowIfNull(page);
        if (pages.TryGetValue(page.Name, out var existing) && existing != page)
            throw new ArgumentException($"A menu page named \"{page.Name}\" is already registered.", nameof(page));
        pages[page.Name] = page;
        page.hub = this;
        if (page != currentMenu) page.Close();
    }

    internal void RemovePage(MenuPage page)
    {
        if (pages.TryGetValue(page.Name, out var registered) && registered == page) pages.Remove(page.Name);
        if (currentMenu == page) currentMenu = null;
    }

    /// <summary>The registered page of that name, or null.</summary>
    public MenuPage? GetPage(string name) => pages.GetValueOrDefault(name);

    /// <summary>
    /// Closes the current page and opens this one (opening the current page again closes and
    /// reopens it). A null or destroyed page changes nothing.
    /// </summary>
    public void showMenu(MenuPage? page)
    {
        if (page is null || !page.GameObject.IsAlive) return;
        if (!assessMgr.Allows(page, Log, Engine.Settings)) return;
        if (currentMenu is { } shown && shown.GameObject.IsAlive) shown.Close();
        currentMenu = page;
        page.Open();
        if (page.isTrans) return;
        menuAccess = page.Name;
        World.Instances.Get<Player.Actions.ActionRecorder>()?.RecordAction("sh" + menuAccess);
    }

    /// <summary>Ends the program at the end of this frame.</summary>
    public void closeApplication() => Engine.App.Quit();

    /// <summary>Shows a registered page by name; false (and a warning) when there is none.</summary>
    public bool showMenu(string name)
    {
        if (GetPage(name) is { } page) { showMenu(page); return true; }
        Engine.Log.Warning($"No menu page named \"{name}\".");
        return false;
    }

    // The first play scene's hub stays for the play scenes after it, which discard their own; a
    // menu scene's hub replaces whatever hub there is.
    protected override void OnCreated()
    {
        if (World.Instances.Get<MenuManager>() is { } kept && kept != this)
        {
            if (isGameplay)
            {
                kept.ReturnToHud();
                World.Destroy(GameObject);
                return;
            }
            World.Destroy(kept.GameObject);
            // The menu starts a new run of play: the quests come again from the next login's record.
            if (World.Instances.Get<IQuestRecord>() is Component quests) World.Destroy(quests.GameObject);
        }
        World.Instances.Register(this, DuplicateRule.TakeOver);
        World.Instances.Register<IHeroHud>(this, DuplicateRule.TakeOver);
        World.Instances.Register<IProgressCover>(this, DuplicateRule.TakeOver);
        if (!isGameplay) return;
        World.DontDestroyOnLoad(GameObject);
        SetUpFromProfile();
    }

    // A kept hub meets the next play scene: back to the HUD, ready for the next transition.
    void ReturnToHud()
    {
        showMenu(controllerMenu);
        lobbyLayout.openLoad = false;
        lobbyLayout.openTime = false;
        if (invCtrler is { } inventory && !inventory.IsDestroyingOrDestroyed) inventory.resetInventoryStats();
    }

    protected override void OnFirstFrame()
    {
        SetFrameRate();
        if (currentMenu is { } start) showMenu(start);
        if (!isGameplay) StartMenuScene();
        AttachConfig();
    }

    protected override void OnFrame()
    {
        if (currentMenu is null || !currentMenu.GameObject.IsAlive) showMenu(controllerMenu);
        UpdateTransition();
        HandleEscape();
        AttachConfig();
        ShowRespawnPageOnStart();
        UpdateRespawnButton();
    }

    protected override void OnDestroyed() => DetachConfig();
}
