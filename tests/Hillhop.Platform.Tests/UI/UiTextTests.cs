/*
 * Checks that the characters and the string read from a UiText agree after each kind of write, and
 * that writing an equal value keeps the string object.
 */
using Hillhop.Platform.Core;
using Hillhop.Platform.UI;

namespace Hillhop.Platform.Tests.UI;

public class UiTextTests
{
    [Fact]
    public void ATextWrittenInPlace_ReadsBackAsWritten_AfterEveryChange()
    {
        var text = GameObject.CreateTemplate("label").AddComponent<UiText>();
        text.Text = "ready";
        // Numbers of every length, a text longer than the room kept at first, then back to short ones.
        (Action Write, string Shown)[] changes =
        [
            (() => text.SetNumber(7), "7"),
            (() => text.SetNumber(31), "31"),
            (() => text.SetNumber(-2147483648), "-2147483648"),
            (() => text.SetText("a text longer than the room kept"), "a text longer than the room kept"),
            (() => text.SetText("1:05"), "1:05"),
            (() => text.Text = "set as a string", "set as a string"),
            (() => text.SetNumber(0), "0"),
        ];
        // The same label takes the writes in order, so leftovers would show: after the
        // 32-character text, "1:05" must read back as just four characters.
        foreach (var (write, shown) in changes)
        {
            write();
            Assert.Equal(shown, text.Chars.ToString());
            Assert.Equal(shown, text.Text);
        }
    }

    [Fact]
    public void WritingTheTextItAlreadyShows_ChangesNothing()
    {
        var text = GameObject.CreateTemplate("label").AddComponent<UiText>();
        var shown = "12";
        text.Text = shown;
        text.SetNumber(12);
        // Same compares references, so a new string "12" built from the number would fail here
        // although its characters are equal.
        Assert.Same(shown, text.Text);
    }
}
