using Orvanta.Engine.Core;
using Orvanta.Engine.UI;
using Orvanta.Game.Content;
using Orvanta.Game.Contracts;
using Orvanta.Game.Menus;
using Orvanta.Game.Quests;

namespace Orvanta.Game.Travel;

/// <summary>
/// The map screen: a button per map, unlocked once the player's level reaches the map's, and marked
/// while an accepted quest waits there. Built again each time the screen opens, since the level and
/// the quests change while the hub lives on.
/// </summary>
public sealed class MapLevelManager : Component
{
    const float ButtonWidth = 250, ButtonHeight = 200, ButtonGap = 24;

    /// <summary>Holds the buttons.</summary>
    public UiRect? parentFill;
    /// <summary>The maps; the shipped list is read at the first frame when none is set.</summary>
    public MapLevelDB? mapDataBase;
    public List<MapLevel> MapLevelList = new();
    public readonly List<MapLevelButton> newButtons = new();
    public IHeroProgress? invController;
    public MenuManager? menuMgr;
    public IQuestPlaces? questMgr;
    public IReadOnlyList<Quest> currQuest = [];
    /// <summary>The map name being examined.</summary>
    public string getMapName = "None";
    /// <summary>The map screen's page.</summary>
    public MenuPage? mapPage;

    protected override void OnFirstFrame()
    {
        mapDataBase ??= LoadShipped();
        MapLevelList = mapDataBase.MapLevelList;
    }

    MapLevelDB LoadShipped()
    {
        try { return MapLevelDB.Load(MapLevelDB.ShippedPath, Engine.Scenes.BuildList.Count); }
        catch (ContentException e)
        {
            Log.Error(e.Message);
            return new MapLevelDB();
        }
    }

    /// <summary>Builds the buttons afresh and shows the map screen.</summary>
    public void OpenMapScreen()
    {
        FillButtons();
        menuMgr?.showMenu(mapPage);
    }

    public void FillButtons()
    {
        invController = World.Instances.Get<IHeroProgress>();
        menuMgr = World.Instances.Get<MenuManager>();
        questMgr = World.Instances.Get<IQuestPlaces>();
        currQuest = questMgr?.AcceptedQuests ?? [];
        if (mapDataBase is not null) MapLevelList = mapDataBase.MapLevelList;
        foreach (var old in newButtons)
            if (old.GameObject.IsAlive) World.Destroy(old.GameObject);
        newButtons.Clear();
        if (parentFill is null) return;
        float left = -(MapLevelList.Count * ButtonWidth + (MapLevelList.Count - 1) * ButtonGap) / 2;
        for (int i = 0; i < MapLevelList.Count; i++)
        {
            var place = UiPlace.Centered(ButtonWidth, ButtonHeight, left + ButtonWidth / 2 + i * (ButtonWidth + ButtonGap));
            newButtons.Add(Fill(MapLevelButton.Build(parentFill, "Map " + i, place), MapLevelList[i]));
        }
    }

    MapLevelButton Fill(MapLevelButton button, MapLevel map)
    {
        button.menuMgr = menuMgr;
        button.MapName!.Text = map.mapName ?? "";
        button.mapIndex = map.mapIndex;
        button.MapLevel!.Text = MapLevelButton.RequiredPrefix + map.requireLvl;
        if (map.iconMap is not null) button.imgIcon!.Sprite = map.iconMap;
        button.isUnlock = (invController?.LevelGot.value ?? 0) >= map.requireLvl;
        getMapName = map.mapName ?? "";
        button.anyQuest = button.isUnlock && QuestWaitsOn(getMapName);
        button.lockImage!.SetActive(!button.isUnlock);
        button.MapLevel.GameObject.SetActive(!button.isUnlock);
        button.signQuest!.SetActive(button.anyQuest);
        button.btnSelf!.Interactable = button.isUnlock;
        return button;
    }

    bool QuestWaitsOn(string mapName)
    {
        foreach (var quest in currQuest)
            if (quest.progress == Quest.QuestProgress.Accepted && quest.questObjLocation == mapName) return true;
        return false;
    }
}
