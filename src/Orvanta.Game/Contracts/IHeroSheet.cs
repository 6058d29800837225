using Orvanta.Game.Items;

namespace Orvanta.Game.Contracts;

/// <summary>The local player's progress as other players see it: level, wealth, attributes and worn pieces.</summary>
public interface IHeroSheet
{
    float Level { get; }
    float Experience { get; }
    float Gold { get; }
    float Gems { get; }
    float Strength { get; }
    float Agility { get; }
    float Intelligence { get; }
    float Vitality { get; }

    /// <summary>Equipment slots in panel order.</summary>
    int SlotCount { get; }

    /// <summary>The slot's type and the id of the piece in it, 0 when it is empty.</summary>
    (EquipmentType Type, int ItemId) Slot(int index);
}
