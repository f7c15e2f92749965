/*
 * Gathers the keys of the localized texts in the loaded and kept-alive scenes, hidden ones
 * included, and looks each up in the table of every shipped language.
 */
using Hillhop.Platform.Services;

namespace Hillhop.Game.Tests.Level;

public sealed class HelpTextTests
{
    [Fact]
    public void EveryTextOfTheLevelAndTheAdverts_IsWrittenInEveryShippedLanguage()
    {
        using var run = new GameRun().Start();
        var keys = run.Engine.Scenes.LoadedScenes.Append(run.Engine.Scenes.KeptAlive)
            .SelectMany(scene => scene.RootObjects)
            .SelectMany(root => root.GetComponentsInChildren<LocalizedText>(includeInactive: true))
            .Select(text => text.key)
            .ToHashSet();
        // With no keys found, the loop below would pass without checking anything.
        Assert.NotEmpty(keys);

        var log = new GameLog(quiet: true);
        foreach (var locale in LocaleTables.Shipped)
        {
            var table = LocaleTables.Read(GameAssets.PathOf($"{LocaleTables.Folder}/{locale}.json"), log)!;
            // Missing entries are listed as "locale: key", so a failure names them.
            Assert.Empty(keys.Where(key => !table.ContainsKey(key)).Select(key => $"{locale}: {key}"));
        }
    }
}
