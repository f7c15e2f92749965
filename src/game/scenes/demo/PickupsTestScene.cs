using System.Numerics;
using Hillhop.Game.Scenes.Level;
using Hillhop.Platform.Core;

namespace Hillhop.Game.Scenes.Demo;

/// <summary>
/// A small level that holds every pick-up along flat ground, to look at them in the window. It is
/// a level scene like any other, with its own built level; only the friends wait further left
/// than usual, out of reach of the pick-ups, so the hero walking right finds every one of them
/// and the friends' skill items fly back past the hero to their owners.
/// </summary>
internal static class PickupsTestScene
{
    public const string Name = "pickups_test";

    /// <summary>Where the friends wait, x in units, in cast order after the hero.</summary>
    static readonly float[] friendsX = [-3f, -6f, -10f];

    public static void Build(Scene scene)
    {
        LevelScene.Build(scene);
        for (int i = 0; i < friendsX.Length; i++)
        {
            var friend = LevelCast.cast[i + 1];
            scene.Find(friend.Name)!.Transform.LocalPosition = new Vector3(friendsX[i], friend.Radius, 0f);
        }
    }
}
