using System.Text.Json;

namespace Hillhop.Game.LevelBuilder;

/// <summary>
/// The look a level is dressed in: which terrain art, decorations and backdrop it gets. A level's
/// source chooses it (<c>look forest</c> in its objects file) and its built file carries it; a file
/// without one is the meadow, so every file from before looks keeps its look.
/// </summary>
public enum LevelLook
{
    /// <summary>The sunny meadow of the first world: bright grass, round trees, snowy mountains far off.</summary>
    Meadow,

    /// <summary>The forest of the second world: moss and dark earth, conifers and old broad trees, forest ridges in blue-green haze.</summary>
    Forest,

    /// <summary>The river jungle of the third world: ochre earth under bright leaves, palms, banana plants and vines, misty hills with waterfalls under a warm haze.</summary>
    Jungle,
}

/// <summary>The looks by the names level sources and files spell them.</summary>
public static class LevelLooks
{
    /// <summary>The look of a level whose source or file names none.</summary>
    public const LevelLook Default = LevelLook.Meadow;

    public static string NameOf(LevelLook look) => JsonNamingPolicy.CamelCase.ConvertName(look.ToString());

    /// <summary>The look of this name, or null when there is none.</summary>
    public static LevelLook? Find(string name) =>
        Enum.GetValues<LevelLook>().Select(look => (LevelLook?)look).FirstOrDefault(look => NameOf(look!.Value) == name);

    /// <summary>Every look's name, for messages: "meadow, forest, jungle".</summary>
    public static string Names => string.Join(", ", Enum.GetValues<LevelLook>().Select(NameOf));
}
