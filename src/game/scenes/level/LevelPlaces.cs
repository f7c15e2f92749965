using System.Numerics;
using Hillhop.Game.Level;
using Hillhop.Platform.Core;

namespace Hillhop.Game.Scenes.Level;

/// <summary>
/// Where a level file stands the exit door and the characters: objects lines <c>door X Y</c> (the
/// door's bottom middle) and <c>hero X Y</c>, <c>bird X Y</c>, <c>hen X Y</c>, <c>bear X Y</c> (a
/// character's feet), copied into the level as empty markers. A level that places any character
/// has only the characters it places: the others are hidden with their buttons, so they are not present, and wait
/// high above the door, where no character comes near enough to find them and the door's straggler
/// hint (which looks below the door even for hidden characters) leaves them alone. A level that
/// places none, or has no file, keeps the cast and the door where the scene stood them.
/// </summary>
internal static class LevelPlaces
{
    public const string Door = "door";

    /// <summary>The character rows name each character's button by this and the character's index.</summary>
    const string CharacterButtonPrefix = "Character";

    /// <summary>How far above the door the characters a level leaves out wait, units: far beyond the five units at which a friend is found.</summary>
    const float LeftOutAboveDoor = 40f;

    /// <summary>The marker templates by objects-file name: the door's, and each character's by its art name.</summary>
    public static Dictionary<string, GameObject> Templates() =>
        new[] { Door }.Concat(LevelCast.cast.Select(member => member.Art))
            .ToDictionary(name => name, Marker, StringComparer.Ordinal);

    /// <summary>Whether the objects-file name <paramref name="template"/> places one of the characters.</summary>
    public static bool IsCharacter(string template) => LevelCast.cast.Any(member => member.Art == template);

    /// <summary>Moves the door and the cast of <paramref name="main"/> to the places the level built in <paramref name="scene"/> gives.</summary>
    public static void Apply(Scene scene, TumoMain main)
    {
        var places = scene.RootObjects.Where(root => root.Name == LevelTerrain.RootName)
            .SelectMany(root => root.GetComponentsInChildren<LevelPlace>(includeInactive: true))
            .ToDictionary(place => place.GameObject.Name, place => place.Transform.Position, StringComparer.Ordinal);
        if (places.TryGetValue(Door, out Vector3 door)) main.door.Transform.Position = door;

        var cast = LevelCast.cast;
        if (!cast.Any(member => places.ContainsKey(member.Art))) return;
        for (int i = 0; i < cast.Length; i++)
        {
            var character = main.characters[i];
            if (places.TryGetValue(cast[i].Art, out Vector3 feet))
                character.Transform.Position = new Vector3(feet.X, feet.Y + cast[i].Radius, 0f);
            else
            {
                character.Transform.Position = main.door.Transform.Position + new Vector3(0f, LeftOutAboveDoor, 0f);
                character.GameObject.SetActive(false);
                // Its button would stand locked in every character row, its arrow pointing up at where it waits.
                foreach (var set in new[] { main.uiButtons, main.upButtons, main.downButtons })
                    set.Transform.Find(CharacterButtonPrefix + i)?.GameObject.SetActive(false);
            }
        }
    }

    static GameObject Marker(string name)
    {
        var marker = GameObject.CreateTemplate(name);
        marker.AddComponent<LevelPlace>();
        return marker;
    }
}

/// <summary>Marks a place a level file gives (see <see cref="LevelPlaces"/>); its object's name says what stands there.</summary>
public sealed class LevelPlace : Component;
