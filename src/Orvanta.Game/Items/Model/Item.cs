using Orvanta.Game.Content;

namespace Orvanta.Game.Items;

/// <summary>
/// An item kind as the item database authors it. Every unit in the bag or an equipment slot is its
/// own copy (<see cref="Instantiate"/>): one particular unit is found by reference, any unit of a
/// kind by <see cref="nid"/>.
/// </summary>
public class Item
{
    /// <summary>Item id; real ids start at 1, and id n stands at position n - 1 of the database.</summary>
    public int nid;
    public string ItemName = "";
    /// <summary>How many units one bag slot holds.</summary>
    public int maximumStack = 1;
    /// <summary>The name of the icon slots, tooltips and crafting rows show; null for none.</summary>
    public string? Icon;
    /// <summary>Price in gems.</summary>
    public float price_GemItem = 5;
    /// <summary>True while this copy sits in an equipment slot.</summary>
    [RunState] public bool isEquip;

    /// <summary>A fresh unit of this kind: a copy of every field, not worn.</summary>
    public Item Instantiate()
    {
        var copy = (Item)MemberwiseClone();
        copy.isEquip = false;
        copy.OnCopied();
        return copy;
    }

    /// <summary>A plain item is its own copy.</summary>
    public virtual Item GetCopy() => this;

    /// <summary>A plain item owns nothing to let go of.</summary>
    public virtual void Destroy() { }

    /// <summary>Lets a copy drop what it must not share with its original.</summary>
    protected virtual void OnCopied() { }

    public override string ToString() => $"{nid} {ItemName}";
}
