using Hillhop.Game.Scenes;
using Hillhop.Game.Scenes.Demo;
using Hillhop.Game.Tests.Levels;
using Hillhop.Platform.Input;

namespace Hillhop.Game.Tests.Fuzz;

/// <summary>
/// One seeded run of random input through the real game, headless through the host. The seed
/// picks where the run starts (a fresh install, the menu, the map or a level, with or without
/// progress) and the input (<see cref="RandomInput"/>), so a seed alone replays an episode. The
/// host runs with component errors not caught (as scripted runs of the game do), so an exception
/// any component throws in any step of a frame ends the episode as its failure instead of only
/// going to the log.
/// </summary>
internal static class FuzzEpisode
{
    /// <summary>One minute of play.</summary>
    public const int Frames = 60 * 60;

    /// <summary>Levels 1 to 1C won and gems to spend, so the menu, the map and the shop have something to offer.</summary>
    static readonly (string Key, int Value)[] progress =
        [("completed_1", 40), ("completed_11", 50), ("completed_12", 60), ("completed_13", 70), ("level", 13), ("score", 500)];

    internal sealed record Start(string Name, string? Scene, (string Key, int Value)[] Prefs);

    static readonly Start[] starts =
    [
        new("a fresh install", null, []),
        new("the menu", SceneNames.Menu, progress),
        new("the map", SceneNames.Map, progress),
        new("the map of a fresh install", SceneNames.Map, []),
        new("level 1A", SceneNames.Level(11), progress),
        new("level 1B", SceneNames.Level(12), progress),
        new("level 1C", SceneNames.Level(13), progress),
        new("the dangers test level", GameScenes.DangersTestScene, progress),
        new("the pick-ups test level", PickupsTestScene.Name, progress),
        new("level 2", SceneNames.Level(2), progress),
        new("level 2A", SceneNames.Level(21), progress),
        new("the playground test level", GameScenes.PlaygroundTestScene, progress),
        new("level 2B", SceneNames.Level(22), progress),
        new("level 2C", SceneNames.Level(23), progress),
        new("level 3", SceneNames.Level(3), progress),
        new("the mechanisms test level", GameScenes.MechanismsTestScene, progress),
        new("level 3A", SceneNames.Level(31), progress),
        new("the monkey test level", GameScenes.MonkeyTestScene, progress),
        new("level 3B", SceneNames.Level(32), progress),
        new("the river test level", GameScenes.RiverTestScene, progress),
        new("level 3C", SceneNames.Level(33), progress),
    ];

    public static Start StartOf(ulong seed) => starts[(int)(seed % (ulong)starts.Length)];

    /// <summary>Plays the episode of <paramref name="seed"/>; what went wrong, or none.</summary>
    public static string? Play(ulong seed)
    {
        var start = StartOf(seed);
        using var run = new HostedRun(scene: start.Scene, prefs: start.Prefs);
        run.PlayOn(InputScript.Parse(RandomInput.Script(seed, Frames), $"random input {seed}"));
        while (run.Frame < Frames && !run.Engine.QuitRequested)
        {
            string? scene = run.Scene;
            int frame = run.Frame + 1;
            try
            {
                run.Step();
            }
            catch (Exception error)
            {
                return $"Seed {seed} (from {start.Name}) threw in frame {frame} in {scene}; "
                    + $"replay it with tools/soak --seed {seed}.\n{error}";
            }
        }
        return null;
    }
}
