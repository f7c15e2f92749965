using Hillhop.Platform.Core;
using Hillhop.Platform.UI;

namespace Hillhop.Game;

/// <summary>
/// Fills the text on its object from the text tables each time the object is shown, so a screen
/// built before the language was chosen still shows the player's language, and again while it is
/// shown when the player picks another language.
/// </summary>
public sealed class LocalizedText : Component
{
    /// <summary>The text's key in the tables (scene).</summary>
    public string key = "";

    int filledVersion;

    protected override void OnEnable() => Fill();

    protected override void Update()
    {
        if (filledVersion != Engine.Running.Locale.Version) Fill();
    }

    void Fill()
    {
        var locale = Engine.Running.Locale;
        GetComponent<UiText>()!.Text = locale.Translate(key);
        filledVersion = locale.Version;
    }
}
