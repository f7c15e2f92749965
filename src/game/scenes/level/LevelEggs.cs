using Hillhop.Game.Characters;
using Hillhop.Game.Level;
using Hillhop.Game.LevelObjects;
using Hillhop.Game.Pickups;
using Hillhop.Platform.Core;

namespace Hillhop.Game.Scenes.Level;

/// <summary>
/// Readies, while a level is built, the copies its eggs will need, so that neither laying nor
/// hatching copies anything in play: for each egg the level places, its gems and its spark; and,
/// when the hen is in the cast, a couple of eggs of hers with their gems and sparks.
/// </summary>
internal static class LevelEggs
{
    /// <summary>How many of the hen's eggs can wait to hatch at once with everything ready.</summary>
    const int HenEggsAtOnce = 2;

    /// <summary>Call once the cast is in its places (those a level leaves out are hidden by then).</summary>
    public static void Prewarm(Scene scene, TumoMain main)
    {
        foreach (var root in scene.RootObjects)
        {
            if (root.Name != LevelTerrain.RootName) continue;
            foreach (var egg in root.GetComponentsInChildren<EggObj>(includeInactive: true)) Ready(egg.gem, main, eggs: 1);
        }
        // A character's skill is its place in the cast (its id, which the controller gives it only as it starts).
        if (!main.characters[CharacterSkills.LayEgg].GameObject.ActiveSelf) return;
        Objects.Prewarm(main.eggPrefab, HenEggsAtOnce);
        Ready(main.eggPrefab.GetComponent<EggObj>()!.gem, main, HenEggsAtOnce);
    }

    static void Ready(GameObject gem, TumoMain main, int eggs)
    {
        GemBurst.Prewarm(gem, eggs);
        Objects.Prewarm(main.sparkPrefab, eggs);
    }
}
