namespace Orvanta.Engine.MonoGame;

/// <summary>How a windowed run ended: whether the requested screenshot was saved, and the error if anything failed.</summary>
public sealed record WindowRunResult(bool ScreenshotSaved, string? Error);
