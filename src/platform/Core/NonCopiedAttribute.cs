namespace Hillhop.Platform.Core;

/// <summary>
/// Marks a component field that a template copy must not take over: the copy keeps the value its
/// constructor gave. Use it for caches and run-time state that belong to one instance only.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NonCopiedAttribute : Attribute;
