namespace Orvanta.Game.Content;

/// <summary>The wearable slots that change how a hero looks (the first four equipment types, same numbers).</summary>
public enum LookSlot
{
    Helmet = 0,
    Chest = 1,
    Gloves = 2,
    Boots = 3,
}
