using Hillhop.Platform.Core;

namespace Hillhop.Platform.Hosting;

/// <summary>What a host needs to know of the game it runs: how to register its scenes and which languages it ships.</summary>
/// <param name="PlayLevelFile">
/// For <c>--level PATH</c>: registers a scene that plays the level at the path and returns its
/// name; when the level cannot be played, it throws an exception whose message names the file and
/// the problem. Null for a game that plays no level files.
/// </param>
public sealed record GameDefinition(Action<Engine> RegisterScenes, IReadOnlyList<string> Locales,
    Func<Engine, string, string>? PlayLevelFile = null);
