using Orvanta.Engine.Core;

namespace Orvanta.Game.Player.Combat;

/// <summary>A group of area damage colliders of a weapon, opened and closed together.</summary>
public sealed class WeaponAreaHook : Component
{
    /// <summary>Objects carrying a <see cref="DamageColliderArea"/>.</summary>
    public List<GameObject> damageCollider = new();

    public void SetSenderDmgColliders(StateManager hero)
    {
        foreach (var go in damageCollider)
            if (go.GetComponent<DamageColliderArea>() is { } c) c.stateSender = hero;
    }

    public void OpenDamageColliders() => Switch(true);

    public void CloseDamageColliders() => Switch(false);

    void Switch(bool open)
    {
        for (int i = 0; i < damageCollider.Count; i++)
            if (damageCollider[i].IsAlive) damageCollider[i].SetActive(open);
    }
}
