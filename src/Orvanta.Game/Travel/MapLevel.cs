namespace Orvanta.Game.Travel;

/// <summary>One entry of the map screen, as the map list authors it.</summary>
public sealed class MapLevel
{
    /// <summary>Shown on the button; quests name their objective's map by it.</summary>
    public string? mapName;
    /// <summary>Player level needed to enter.</summary>
    public int requireLvl;
    /// <summary>Icon name of the button's picture; none keeps the plain button.</summary>
    public string? iconMap;
    /// <summary>Build index of the map's scene.</summary>
    public int mapIndex = 4;
    /// <summary>Not read from the entry: each button keeps its own.</summary>
    public bool isUnlock, anyQuest;
}
