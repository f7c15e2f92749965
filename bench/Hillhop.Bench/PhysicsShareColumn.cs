using System.Globalization;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Hillhop.Bench;

/// <summary>
/// A summary column with the part of "Allocated" that the physics made (the steps with the contact
/// callbacks they call, and the fixtures of colliders switched on), per operation. The benchmark process measures it and prints it
/// as a line of its output (<see cref="Print"/>); the summary, made in the process that ran the
/// benchmarks, finds that line here.
/// </summary>
public sealed class PhysicsShareColumn : IColumn
{
    const string Prefix = "// Physics step allocated: ";

    /// <summary>Adds the column to a benchmark class: <c>[Config(typeof(PhysicsShareColumn.Config))]</c>.</summary>
    public sealed class Config : ManualConfig
    {
        public Config() => AddColumn(new PhysicsShareColumn());
    }

    /// <summary>Called in the benchmark process once the measured iterations have run.</summary>
    public static void Print(double bytesPerOperation) =>
        Console.WriteLine(Prefix + bytesPerOperation.ToString("F1", CultureInfo.InvariantCulture));

    public string Id => nameof(PhysicsShareColumn);
    public string ColumnName => "Physics allocated";
    public bool AlwaysShow => true;
    public ColumnCategory Category => ColumnCategory.Metric;
    public int PriorityInCategory => 1;
    public bool IsNumeric => true;
    public UnitType UnitType => UnitType.Dimensionless;
    public string Legend => "Allocated by the physics (its steps, and fixtures of colliders switched on), per operation (part of Allocated)";

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase)
    {
        var run = summary[benchmarkCase]?.ExecuteResults.LastOrDefault();
        var line = run?.StandardOutput.LastOrDefault(l => l.StartsWith(Prefix, StringComparison.Ordinal));
        if (line == null) return "?";
        double bytes = double.Parse(line.AsSpan(Prefix.Length), CultureInfo.InvariantCulture);
        return bytes.ToString("N1", CultureInfo.InvariantCulture) + " B";
    }

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) => GetValue(summary, benchmarkCase);

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    public bool IsAvailable(Summary summary) => true;
}
