namespace Hillhop.Platform.UI;

/// <summary>
/// The named inputs that move keyboard and gamepad focus through the menus. The desktop host binds
/// them: the arrows, WASD and a gamepad's d-pad to the four directions, Enter, Space and A to
/// <see cref="Submit"/>, Escape and B to <see cref="Cancel"/>.
/// </summary>
public static class UiInputNames
{
    public const string Left = "UiLeft";
    public const string Right = "UiRight";
    public const string Up = "UiUp";
    public const string Down = "UiDown";

    /// <summary>Clicks the focused button.</summary>
    public const string Submit = "UiSubmit";

    /// <summary>Goes back: the topmost canvas with a cancel handler gets it.</summary>
    public const string Cancel = "UiCancel";
}
