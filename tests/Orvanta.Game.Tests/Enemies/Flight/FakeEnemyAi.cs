using Orvanta.Engine.Core;
using Orvanta.Game.Contracts;

namespace Orvanta.Game.Tests.Enemies.Flight;

/// <summary>An enemy AI reduced to what flight and head look read.</summary>
sealed class FakeEnemyAi : Component, IEnemyAi
{
    public bool IsLocal { get; set; } = true;
    public Transform? Target { get; set; }
    public bool IsInvulnerable { get; set; }
}
