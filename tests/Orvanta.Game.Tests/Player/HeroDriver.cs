using Orvanta.Engine.Core;
using Orvanta.Game.Player;

namespace Orvanta.Game.Tests.Player;

/// <summary>Stands in for the input driver: the hero's tick every physics step, the ground check every frame.</summary>
public sealed class HeroDriver : Component
{
    public StateManager? Hero;

    protected override void OnPhysicsStep() => Hero?.FixedTick(Time.FixedDeltaTime);

    protected override void OnFrame() => Hero?.runUpdate(Time.DeltaTime);
}
