using Orvanta.Game.Contracts;
using Orvanta.Game.Multiplayer;

namespace Orvanta.Game.Player.Combat;

/// <summary>How one hit of a hero's collider reaches an enemy, shared by the single-hit and area colliders.</summary>
internal static class DamageRules
{
    /// <summary>A hit from a collider that has no owner.</summary>
    public const float SenderlessDamage = 1.5f;

    /// <summary>
    /// Offline (or with no configuration, so no realtime client), the enemy is hurt directly.
    /// Online the call goes through its view, only from the local hero's client, so one swing is
    /// sent once however many copies of the attacker saw the contact. Returns false only for an
    /// online enemy without a view, whose contact is ignored altogether (no hit particles either).
    /// </summary>
    public static bool HitEnemy(IDamageable enemy, StateManager? sender, GameConfig? config)
    {
        bool offline = config is null || config.isOffline;
        var view = offline ? null : enemy.DamageView;
        if (!offline && view is null) return false;
        if (sender is { isLocal: true }) sender.World.Instances.Get<ICombatFeedback>()?.LocalHeroLanded();
        if (view is null)
        {
            enemy.DoDamage(sender is not null ? sender.DamageOutput() : SenderlessDamage);
            return true;
        }
        if (sender is null) view.SendDoDamage(SenderlessDamage);
        else if (sender.isLocal) view.SendDoDamage(sender.DamageOutput());
        return true;
    }
}
