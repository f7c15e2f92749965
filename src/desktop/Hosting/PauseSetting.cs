using Hillhop.Platform.Services;

namespace Hillhop.Desktop.Hosting;

/// <summary>Whether the game stops while its window is in the background; on unless the player turned it off.</summary>
public static class PauseSetting
{
    public const string Key = "setting_pause_on_focus_loss";

    public static bool PausesOnFocusLoss(PreferenceStore prefs) => prefs.GetInt(Key, 1) != 0;
}
