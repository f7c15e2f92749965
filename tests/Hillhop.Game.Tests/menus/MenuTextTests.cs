/*
 * Collects the text keys used in the menu and map scenes, hidden objects included, and looks each
 * one up in every shipped language table.
 */
using Hillhop.Platform.Services;

namespace Hillhop.Game.Tests.Menus;

public sealed class MenuTextTests
{
    [Theory]
    [InlineData(SceneNames.Menu)]
    [InlineData(SceneNames.Map)]
    public void EveryTextOfTheScene_IsWrittenInEveryShippedLanguage(string scene)
    {
        using var menu = new MenuRun(scene, [("completed_1", 30)]);
        var keys = menu.Engine.Scenes.ActiveScene!.RootObjects
            .SelectMany(root => root.GetComponentsInChildren<LocalizedText>(includeInactive: true))
            .Select(text => text.key)
            .ToHashSet();
        // Without this, a scene that yielded no keys would pass the language checks below with
        // nothing compared.
        Assert.NotEmpty(keys);

        var log = new GameLog(quiet: true);
        foreach (var locale in LocaleTables.Shipped)
        {
            var table = LocaleTables.Read(GameAssets.PathOf($"{LocaleTables.Folder}/{locale}.json"), log)!;
            Assert.Empty(keys.Where(key => !table.ContainsKey(key)).Select(key => $"{locale}: {key}"));
        }
    }
}
