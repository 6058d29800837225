namespace Orvanta.Engine.MonoGame.Hosting;

/// <summary>The window came up unusable; the message is meant for the player as it is.</summary>
internal sealed class WindowStartException(string message) : Exception(message);
