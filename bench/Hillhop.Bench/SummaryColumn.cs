/*
 * Answers the fixed questions BenchmarkDotNet asks of a column, leaving subclasses its name,
 * placing, legend and cell text.
 */
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Hillhop.Bench;

/// <summary>What every extra numeric column of the benchmark summaries shares: shown on every row, named by its type.</summary>
public abstract class SummaryColumn : IColumn
{
    /// <summary>
    /// The runtime type's name, so a PerPointColumn has the id "PerPointColumn".
    /// </summary>
    public string Id => GetType().Name;
    public abstract string ColumnName { get; }
    public bool AlwaysShow => true;
    public abstract ColumnCategory Category { get; }
    public abstract int PriorityInCategory { get; }
    public bool IsNumeric => true;
    public UnitType UnitType => UnitType.Dimensionless;
    public abstract string Legend { get; }

    public abstract string GetValue(Summary summary, BenchmarkCase benchmarkCase);

    /// <summary>
    /// The style is ignored: subclasses return finished text with its own unit, such as " ns" or "
    /// B", or "?" without a result.
    /// </summary>
    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) => GetValue(summary, benchmarkCase);

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    public bool IsAvailable(Summary summary) => true;
}
