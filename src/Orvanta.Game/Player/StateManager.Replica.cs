namespace Orvanta.Game.Player;

// What another player's copy carries of its owner's progress, for the other-player page.
public sealed partial class StateManager
{
    /// <summary>The owner's level, experience, gold and gems.</summary>
    public float levelPlayer, expPlayer, goldCollected, diamonCollected;

    /// <summary>The worn pieces' item ids minus 1, -1 for an empty slot (the item database position).</summary>
    public int slotChest = -1, slotGloves = -1, slotBoots = -1, slotHelm = -1, slotWpn = -1, slotAcc1 = -1, slotAcc2 = -1;
}
