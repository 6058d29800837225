using Orvanta.Engine.Core;
using Orvanta.Engine.Particles;

namespace Orvanta.Game.Player.Combat;

/// <summary>
/// A group of single-hit damage colliders of a weapon, opened and closed together, with an
/// optional blade trail visual shown while open.
/// </summary>
public sealed class WeaponHook : Component
{
    /// <summary>Objects carrying a <see cref="DamageCollider"/>.</summary>
    public List<GameObject> damageCollider = new();
    public bool isUsingTrail;
    /// <summary>The trail visual (a particle emitter plays while open); with <see cref="isUsingTrail"/> and none given, the first child.</summary>
    public GameObject? trailSlash;

    protected override void OnCreated() => FindTrail();

    /// <summary>Makes <paramref name="hero"/> the sender of every collider of the group.</summary>
    public void SetSenderDmgColliders(StateManager hero)
    {
        foreach (var go in damageCollider)
            if (go.GetComponent<DamageCollider>() is { } c) c.stateSender = hero;
    }

    public void OpenDamageColliders() => Switch(true);

    public void CloseDamageColliders() => Switch(false);

    void Switch(bool open)
    {
        for (int i = 0; i < damageCollider.Count; i++)
            if (damageCollider[i].IsAlive) damageCollider[i].SetActive(open);
        FindTrail();
        if (trailSlash is not { IsAlive: true } trail) return;
        // A particle trail stops emitting and lets its wake fade; any other visual is switched.
        if (trail.GetComponent<ParticleSystem>() is { } wake)
        {
            if (open) wake.Play();
            else wake.Stop();
        }
        else trail.SetActive(open);
    }

    void FindTrail()
    {
        if (!isUsingTrail || trailSlash is not null || Transform.Children.Count == 0) return;
        trailSlash = Transform.Children[0].GameObject;
    }
}
