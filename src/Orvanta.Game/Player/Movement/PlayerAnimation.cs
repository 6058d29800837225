using Orvanta.Engine.Core;

namespace Orvanta.Game.Player.Movement;

/// <summary>Placed beside <see cref="PlayMove"/> on the test character; it does nothing.</summary>
public sealed class PlayerAnimation : Component;
