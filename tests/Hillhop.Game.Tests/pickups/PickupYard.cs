using System.Numerics;
using Hillhop.Game.Scenes.Templates;
using Hillhop.Game.Tests.Characters;
using Hillhop.Platform.Core;

namespace Hillhop.Game.Tests.Pickups;

/// <summary>Puts copies of the level's own pick-up templates, by their level-file names, into the character yard.</summary>
internal static class PickupYard
{
    /// <summary>A copy of the pick-up <paramref name="name"/> at (<paramref name="x"/>, <paramref name="y"/>) of the yard.</summary>
    public static GameObject Put(this CharacterYard yard, string name, float x, float y) =>
        Objects.Instantiate(PickupTemplates.Build()[name],
            new Vector3(CharacterYard.Origin.X + x, CharacterYard.Origin.Y + y, 0f), Quaternion.Identity);

    /// <summary>Every component of type <typeparamref name="T"/> in the yard's scene, hidden ones too.</summary>
    public static List<T> All<T>(this CharacterYard yard) where T : class
    {
        var found = new List<T>();
        foreach (var root in yard.Engine.Scenes.ActiveScene!.RootObjects) found.AddRange(root.GetComponentsInChildren<T>(includeInactive: true));
        return found;
    }
}
