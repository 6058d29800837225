using Orvanta.Engine.Diagnostics;
using Orvanta.Engine.Storage;
using Orvanta.Engine.Timing;

namespace Orvanta.Engine;

/// <summary>What a run of the engine is started with.</summary>
public sealed record EngineOptions(StoragePaths Paths)
{
    public bool Headless { get; init; }
    public int Seed { get; init; }
    public float FixedDeltaTime { get; init; } = Clock.DefaultFixedStep;
    public Log? Log { get; init; }
}
