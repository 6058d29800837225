using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Physics;
using Orvanta.Game.Player;

namespace Orvanta.Game.Items.Screens;

/// <summary>Opens a chest when the local hero walks into its trigger: the lid swings up and the payout starts.</summary>
public sealed class ChestLid : Component
{
    /// <summary>Degrees the lid turns back when open, and how fast it gets there.</summary>
    const float OpenAngle = -110, DegreesPerSecond = 240;

    public ItemOpenChest? chest;
    public Transform? lid;
    float angle;

    protected override void OnTriggerEnter(Collider other)
    {
        if (chest is null || chest.isHitPlayer) return;
        if (other.GameObject.GetComponentInParent<StateManager>() is not { isLocal: true }) return;
        chest.isHitPlayer = true;
    }

    protected override void OnFrame()
    {
        if (chest is not { isHitPlayer: true } || lid is null || angle <= OpenAngle) return;
        angle = MathF.Max(OpenAngle, angle - DegreesPerSecond * Time.DeltaTime);
        lid.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle * (MathF.PI / 180));
    }
}
