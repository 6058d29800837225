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

    public void OpenHitColliders()
    {
        for (int i = 0; i < wpn_hook.Count; i++) wpn_hook[i].OpenDamageColliders();
    }

    public void CloseHitColliders()
    {
        for (int i = 0; i < wpn_hook.Count; i++) wpn_hook[i].CloseDamageColliders();
    }

    /// <summary>0 opens every area group; n &gt; 0 opens group n − 1 only (a missing group is skipped).</summary>
    public void OpenAreaColliders(int index)
    {
        if (index == 0)
        {
            for (int i = 0; i < wpnArea_Hook.Count; i++) wpnArea_Hook[i].OpenDamageColliders();
        }
        else if (index > 0 && index <= wpnArea_Hook.Count) wpnArea_Hook[index - 1].OpenDamageColliders();
    }

    public void CloseAreaColliders()
    {
        for (int i = 0; i < wpnArea_Hook.Count; i++) wpnArea_Hook[i].CloseDamageColliders();
    }

    /// <summary>Every damage collider of the weapon shut, area groups first.</summary>
    public void CloseDamageColliders()
    {
        CloseAreaColliders();
        CloseHitColliders();
    }
}
