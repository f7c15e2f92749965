using Hillhop.Platform.Core;

namespace Hillhop.Platform.Hosting;

/// <summary>What a host needs to know of the game it runs: how to register its scenes and which languages it ships.</summary>
public sealed record GameDefinition(Action<Engine> RegisterScenes, IReadOnlyList<string> Locales);
