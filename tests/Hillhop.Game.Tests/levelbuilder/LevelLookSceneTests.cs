/*
 * Writes a copy of an existing level with another look to a temporary file, runs it as a scene and
 * reads which art the backdrop's sky and far range show.
 */
using Hillhop.Game.LevelBuilder;
using Hillhop.Game.Scenes;
using Hillhop.Game.Scenes.Demo;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;

namespace Hillhop.Game.Tests.LevelBuilder;

/// <summary>A level file's look chooses the backdrop behind the level (its terrain and decorations name their own art).</summary>
public sealed class LevelLookSceneTests : IDisposable
{
    /// <summary>
    /// The test class is created anew for each row, so each run has a file of its own, and Dispose
    /// removes it afterwards.
    /// </summary>
    readonly string file = Path.Join(Path.GetTempPath(), "hillhop-look-" + Guid.NewGuid().ToString("N") + ".json");

    public void Dispose() => File.Delete(file);

    [Theory]
    [InlineData(LevelLook.Meadow, "sky/gradient.svg", "sky/mountains.svg")]
    [InlineData(LevelLook.Forest, "sky/forest-gradient.svg", "sky/forest-ridges-far.svg")]
    [InlineData(LevelLook.Jungle, "sky/jungle-gradient.svg", "sky/jungle-hills-far.svg")]
    public void ALevelFile_IsBackedByTheSkyOfItsLook(LevelLook look, string sky, string farRange)
    {
        // Only the look is changed, so a different backdrop can come from nothing else.
        LevelFile level = LevelFileJson.Read(LevelFiles.PathOf(PickupsTestScene.Name)) with { Look = look };
        File.WriteAllText(file, LevelFileJson.Write(level));
        using var run = new GameRun();
        // The file has to be written before this, as the scene is built from what is on disk.
        string scene = LevelFileScene.Register(run.Engine, file);
        run.Start(scene);

        Transform backdrop = Objects.Find("Backdrop")!.Transform;
        Assert.Equal(sky, backdrop.Find("Sky")!.GameObject.GetComponent<SpriteRenderer>()!.Sprite!.Art);
        Assert.Equal(farRange, backdrop.Find("FarRange")!.GameObject.GetComponent<SpriteRenderer>()!.Sprite!.Art);
    }
}
