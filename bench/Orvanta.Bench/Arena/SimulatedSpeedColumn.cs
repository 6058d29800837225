/*
 * Adds a results column that turns a benchmark's mean time per operation into simulation speed. It
 * is only meaningful where one operation is one frame of BenchArena.Step, so a benchmark that
 * loops over frames must declare them as OperationsPerInvoke.
 */
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Orvanta.Bench.Arena;

/// <summary>Simulated seconds per wall-clock second of a benchmark whose operation is one frame of <see cref="BenchArena.Step"/>.</summary>
sealed class SimulatedSpeedColumn : IColumn
{
    public string Id => nameof(SimulatedSpeedColumn);
    public string ColumnName => "Sim s / wall s";
    public bool AlwaysShow => true;
    public ColumnCategory Category => ColumnCategory.Custom;
    public int PriorityInCategory => 0;
    public bool IsNumeric => true;
    public UnitType UnitType => UnitType.Dimensionless;
    public string Legend => $"Simulated seconds per wall-clock second: {BenchArena.Step} s of game time over the mean time of a frame";

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
    public bool IsAvailable(Summary summary) => true;

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, summary.Style);

    /// <summary>
    /// Gives "-" when the case has no statistics, as after a failed run, or when the mean is not
    /// positive, which keeps the division below valid.
    /// </summary>
    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
    {
        // The mean is in nanoseconds per operation.
        if (summary[benchmarkCase]?.ResultStatistics is not { } stats || stats.Mean <= 0) return "-";
        // A step of 0.02 s is 20,000,000 ns, so a mean frame of 2,000,000 ns shows as 10.0.
        return (BenchArena.Step * 1e9 / stats.Mean).ToString("0.0");
    }

    public override string ToString() => ColumnName;
}
