using System.Globalization;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Hillhop.Bench;

/// <summary>
/// A summary column with the mean time divided by the benchmark's <c>Points</c> parameter, so a
/// cost linear in the number of points reads as the same number on every row.
/// </summary>
public sealed class PerPointColumn : SummaryColumn
{
    const string Parameter = "Points";

    public override string ColumnName => "Per point";
    public override ColumnCategory Category => ColumnCategory.Statistics;
    public override int PriorityInCategory => 10;
    public override string Legend => $"Mean divided by {Parameter}";

    public override string GetValue(Summary summary, BenchmarkCase benchmarkCase)
    {
        double? mean = summary[benchmarkCase]?.ResultStatistics?.Mean;
        if (mean == null || benchmarkCase.Parameters[Parameter] is not int points) return "?";
        return (mean.Value / points).ToString("N1", CultureInfo.InvariantCulture) + " ns";
    }
}
