using Orvanta.Engine.Core;

namespace Orvanta.Game.Player.Combat;

/// <summary>Moves a shown projectile visual along its forward; it stops when hidden.</summary>
public sealed class ProjectileFlight : Component
{
    /// <summary>Metres per second.</summary>
    public float Speed = 12;

    protected override void OnFrame() => Transform.Position += Transform.Forward * (Speed * Time.DeltaTime);
}
