using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;

namespace Hillhop.Bench;

/// <summary>Adds a column to a benchmark class: <c>[Config(typeof(WithColumn&lt;PerPointColumn&gt;))]</c>.</summary>
public sealed class WithColumn<TColumn> : ManualConfig where TColumn : IColumn, new()
{
    public WithColumn() => AddColumn(new TColumn());
}
