using Hillhop.Desktop.Input;
using Hillhop.Game;
using Hillhop.Platform.Services;

namespace Hillhop.Desktop.Tests.Input;

public sealed class HelpTextKeysTests
{
    /// <summary>
    /// The first help page a new player reads names the keys that walk player 1, the only player of
    /// a landscape window: the arrow keys walk player 2, whose controls are shown only in split screen.
    /// </summary>
    [Fact]
    public void The_first_help_page_names_the_keys_player_1_walks_with()
    {
        var walk = InputBindings.Axes.Single(axis => axis.Input == "Horizontal");
        var english = LocaleTables.Read(GameAssets.PathOf($"{LocaleTables.Folder}/en.json"), new GameLog(quiet: true))!;

        Assert.Contains($"{walk.NegativeKeys[0]} and {walk.PositiveKeys[0]} keys", english["help.start.body"]);
    }
}
