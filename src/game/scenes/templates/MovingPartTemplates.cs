using Hillhop.Platform.Core;

namespace Hillhop.Game.Scenes.Templates;

/// <summary>
/// Level objects that move characters or sway by themselves, by the name their objects lines use:
/// <c>bounce-mushroom</c> (see <see cref="MushroomTemplate"/>) and <c>swing</c> (see <see cref="SwingTemplate"/>).
/// </summary>
internal static class MovingPartTemplates
{
    /// <summary>A fresh set of the templates by name.</summary>
    public static Dictionary<string, GameObject> Build() => new(StringComparer.Ordinal)
    {
        ["bounce-mushroom"] = MushroomTemplate.Build(),
        ["swing"] = SwingTemplate.Build(),
    };
}
