using Hillhop.Platform.Services;

namespace Hillhop.Desktop.Rendering;

/// <summary>How the scene's picture is projected onto the screen; a setting kept in the preferences.</summary>
public enum ProjectionMode
{
    /// <summary>The cameras' straight perspective, as is.</summary>
    Plain = 0,
    /// <summary>The curved wide-angle (Panini) picture, which stretches the sides less.</summary>
    Curved = 1,
}

/// <summary>Reads the projection setting; the settings page writes it.</summary>
public static class ProjectionSetting
{
    public const string Key = "setting_projection";

    public static ProjectionMode Read(PreferenceStore prefs) =>
        prefs.GetInt(Key, (int)ProjectionMode.Plain) == (int)ProjectionMode.Curved ? ProjectionMode.Curved : ProjectionMode.Plain;
}
