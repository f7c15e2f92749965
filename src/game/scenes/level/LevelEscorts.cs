using Hillhop.Game.Characters;
using Hillhop.Platform.Core;

namespace Hillhop.Game.Scenes.Level;

/// <summary>
/// Readies, while a level is built, the gems its escorted flyers will drop, so that the trail
/// copies nothing in play: for each flyer the level places, a gem for every drop on its route.
/// </summary>
internal static class LevelEscorts
{
    /// <summary>Call once the level's objects are placed with their paths.</summary>
    public static void Prewarm(Scene scene)
    {
        foreach (var root in scene.RootObjects)
        {
            if (root.Name != LevelTerrain.RootName) continue;
            foreach (var flyer in root.GetComponentsInChildren<SpecialCharacter>(includeInactive: true))
                if (flyer.gem != null) Objects.Prewarm(flyer.gem, flyer.GemsOnRoute);
        }
    }
}
