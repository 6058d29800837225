using Orvanta.Engine.Core;
using Orvanta.Game.Player.Combat;

namespace Orvanta.Game.Player;

/// <summary>
/// On a hero model: the weapon it holds and the looks its worn pieces can switch. The hero takes
/// both at set-up.
/// </summary>
public sealed class InventoryManager : Component
{
    public Weapon? curWeapon;
    public List<EquipmentView> equipmentsView = new();

    /// <summary>Shuts every damage collider of the weapon's hooks and area hooks: open only during an attack.</summary>
    public void Init() => curWeapon?.CloseDamageColliders();
}
