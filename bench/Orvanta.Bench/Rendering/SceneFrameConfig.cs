using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Orvanta.Bench.Rendering;

/// <summary>
/// A short job for the frame benchmarks, with the fastest and median frame and the frame's draw
/// calls as columns. Each case runs in
/// a process of its own (MonoGame keeps to the thread that made its first device), so the count
/// comes back through a small file.
/// </summary>
public sealed class SceneFrameConfig : ManualConfig
{
    static readonly string Folder = Path.Combine(Path.GetTempPath(), "orvanta-bench-draw-calls");

    public SceneFrameConfig()
    {
        AddJob(Job.ShortRun.WithIterationCount(15));
        // On a shared machine the fastest frame says more than the mean.
        AddColumn(StatisticColumn.Min, StatisticColumn.Median, new DrawCallsColumn());
    }

    /// <summary>
    /// Keeps the draw calls of a scene's frame for the column (called in the benchmark's process);
    /// null forgets an earlier run's count, so a skipped case shows none.
    /// </summary>
    public static void RecordDrawCalls(string scene, int? drawCalls)
    {
        Directory.CreateDirectory(Folder);
        var file = Path.Combine(Folder, scene + ".txt");
        if (drawCalls is not { } count)
        {
            File.Delete(file);
            return;
        }
        File.WriteAllText(file, count.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    sealed class DrawCallsColumn : IColumn
    {
        public string Id => nameof(DrawCallsColumn);
        public string ColumnName => "Draw calls";
        public bool AlwaysShow => true;
        public ColumnCategory Category => ColumnCategory.Custom;
        public int PriorityInCategory => 0;
        public bool IsNumeric => true;
        public UnitType UnitType => UnitType.Dimensionless;
        public string Legend => "Draw calls of the measured frame's 3D image (the UI not included)";
        public bool IsAvailable(Summary summary) => true;
        public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
        public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
        {
            var scene = benchmarkCase.Parameters["Scene"] as string ?? "";
            var file = Path.Combine(Folder, scene + ".txt");
            return File.Exists(file) ? File.ReadAllText(file) : "-";
        }
    }
}
