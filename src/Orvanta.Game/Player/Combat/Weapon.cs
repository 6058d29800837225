namespace Orvanta.Game.Player.Combat;

/// <summary>The hero's current weapon: its attack actions and its damage collider groups.</summary>
public sealed class Weapon
{
    public List<Actions.Action> actions = new();
    /// <summary>Carried, not read.</summary>
    public List<Actions.Action> twoHandedActions = new();
    /// <summary>Single-hit collider groups.</summary>
    public List<WeaponHook> wpn_hook = new();
    /// <summary>Area collider groups.</summary>
    public List<WeaponAreaHook> wpnArea_Hook = new();
}
