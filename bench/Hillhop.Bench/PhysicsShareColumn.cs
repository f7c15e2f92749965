using System.Globalization;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Hillhop.Bench;

/// <summary>
/// A summary column with the part of "Allocated" that the physics made (the steps with the contact
/// callbacks they call, and the fixtures of colliders switched on), per operation. The benchmark process measures it and prints it
/// as a line of its output (<see cref="Print"/>); the summary, made in the process that ran the
/// benchmarks, finds that line here.
/// </summary>
public sealed class PhysicsShareColumn : SummaryColumn
{
    const string Prefix = "// Physics step allocated: ";

    /// <summary>Called in the benchmark process once the measured iterations have run.</summary>
    public static void Print(double bytesPerOperation) =>
        Console.WriteLine(Prefix + bytesPerOperation.ToString("F1", CultureInfo.InvariantCulture));

    public override string ColumnName => "Physics allocated";
    public override ColumnCategory Category => ColumnCategory.Metric;
    public override int PriorityInCategory => 1;
    public override string Legend => "Allocated by the physics (its steps, and fixtures of colliders switched on), per operation (part of Allocated)";

    public override string GetValue(Summary summary, BenchmarkCase benchmarkCase)
    {
        var run = summary[benchmarkCase]?.ExecuteResults.LastOrDefault();
        var line = run?.StandardOutput.LastOrDefault(l => l.StartsWith(Prefix, StringComparison.Ordinal));
        if (line == null) return "?";
        double bytes = double.Parse(line.AsSpan(Prefix.Length), CultureInfo.InvariantCulture);
        return bytes.ToString("N1", CultureInfo.InvariantCulture) + " B";
    }
}
