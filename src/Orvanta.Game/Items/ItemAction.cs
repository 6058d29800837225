namespace Orvanta.Game.Items;

/// <summary>The consumable item of the use-item button.</summary>
public sealed class ItemAction
{
    /// <summary>The animator state the hero cross-fades into when using the item; empty means nothing happens.</summary>
    public string targetAnim = "";
    public string item_id = "";
}
