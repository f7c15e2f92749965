using System.Text.RegularExpressions;
using Hillhop.Desktop.Input;
using Hillhop.Game;
using Hillhop.Platform.Services;

namespace Hillhop.Desktop.Tests.Input;

public sealed partial class HelpTextKeysTests
{
    [GeneratedRegex(@"\{(\w+)\}")]
    private static partial Regex Placeholder();

    /// <summary>
    /// The help pages name keys through placeholders, filled from the binding table: every one must
    /// be a bound input (so it gets a key cap) and have words of its own for a player without keys.
    /// The first page names player 1's walk, the only player of a landscape window.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    public void HelpPages_NameBoundInputs_AndHaveWordsForEach(string locale)
    {
        var table = LocaleTables.Read(GameAssets.PathOf($"{LocaleTables.Folder}/{locale}.json"), new GameLog(quiet: true))!;
        var bound = InputBindings.Buttons.Select(b => b.Input).Concat(InputBindings.Axes.Select(a => a.Input)).Concat(InputBindings.Triggers.Select(t => t.Input)).ToHashSet();
        var named = table.Where(text => text.Key.StartsWith("help.")).SelectMany(text => Placeholder().Matches(text.Value)).Select(match => match.Groups[1].Value).ToHashSet();

        Assert.Contains("Horizontal", Placeholder().Matches(table["help.start.body"]).Select(match => match.Groups[1].Value));
        Assert.Empty(named.Except(bound));
        Assert.All(named, input => Assert.True(table.ContainsKey(HintedText.ActionKeyPrefix + input), input));
    }
}
