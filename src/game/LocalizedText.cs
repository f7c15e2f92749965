using Hillhop.Platform.Core;
using Hillhop.Platform.UI;

namespace Hillhop.Game;

/// <summary>
/// Fills the text on its object from the text tables each time the object is shown, so a screen
/// built before the language was chosen still shows the player's language.
/// </summary>
public sealed class LocalizedText : Component
{
    /// <summary>The text's key in the tables (scene).</summary>
    public string key = "";

    protected override void OnEnable() => GetComponent<UiText>()!.Text = Engine.Current!.Locale.Translate(key);
}
