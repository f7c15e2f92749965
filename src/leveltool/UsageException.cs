namespace Hillhop.LevelTool;

/// <summary>A command line the tool cannot follow; it prints the problem and its usage.</summary>
public sealed class UsageException(string problem) : Exception(problem);
