using Hillhop.Platform.Core;
using Hillhop.Platform.Input;
using Hillhop.Platform.UI;

namespace Hillhop.Game;

/// <summary>
/// A translated text that names the player's keys: each "{Input}" in it (a named input, such as
/// "{Jump}") is written as the key or gamepad button of the device used last, or, where that
/// device has no label for it (touch, headless runs), as the action's own name from the text
/// table ("input.Jump"). The text is rewritten in place only when the labels or the device
/// change, so a level that runs on allocates nothing for it.
/// </summary>
public sealed class HintedText : Component
{
    /// <summary>Placeholders open and close with these.</summary>
    const char Open = '{', Close = '}';

    /// <summary>Prefix of the text keys that name an action in words.</summary>
    public const string ActionKeyPrefix = "input.";

    /// <summary>The text's key in the tables (scene).</summary>
    public string key = "";

    string template = "";
    char[] written = new char[64];
    int shownVersion = -1;

    protected override void OnEnable()
    {
        template = Engine.Running.Locale.Translate(key);
        shownVersion = -1;
        Refresh();
    }

    protected override void Update() => Refresh();

    void Refresh()
    {
        var hints = InputHints.Of(Engine.Running);
        if (hints.Version == shownVersion) return;
        shownVersion = hints.Version;
        int length = 0;
        var rest = template.AsSpan();
        while (rest.Length > 0)
        {
            int open = rest.IndexOf(Open);
            int close = open < 0 ? -1 : rest[open..].IndexOf(Close);
            if (close < 0)
            {
                Append(ref length, rest);
                break;
            }
            Append(ref length, rest[..open]);
            Append(ref length, NameOf(hints, rest.Slice(open + 1, close - 1).ToString()));
            rest = rest[(open + close + 1)..];
        }
        GetComponent<UiText>()!.SetText(written.AsSpan(0, length));
    }

    static string NameOf(InputHints hints, string input) =>
        hints.LabelOf(input) ?? Engine.Running.Locale.Translate(ActionKeyPrefix + input);

    void Append(ref int length, ReadOnlySpan<char> part)
    {
        if (written.Length < length + part.Length) Array.Resize(ref written, Math.Max(2 * written.Length, length + part.Length));
        part.CopyTo(written.AsSpan(length));
        length += part.Length;
    }
}
