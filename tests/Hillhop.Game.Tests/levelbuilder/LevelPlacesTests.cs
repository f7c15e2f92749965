/*
 * Starts the first level and compares where things stand with the positions in its file. The door
 * must match exactly, the first two characters nearly, and the remaining ones must be inactive and
 * far above the door.
 */
using System.Numerics;
using Hillhop.Game.Level;
using Hillhop.Game.LevelBuilder;
using Hillhop.Game.Scenes;
using Hillhop.Game.Scenes.Level;

namespace Hillhop.Game.Tests.LevelBuilder;

public class LevelPlacesTests
{
    [Fact]
    public void TheFirstLevel_StandsTheDoorAndItsTwoCharactersWhereItsFileSays_AndLeavesTheOthersOut()
    {
        LevelFile file = LevelFileJson.Read(LevelFiles.PathOf(SceneNames.Level(1)));
        // Single throws when a template is absent or placed twice, so each name looked up here
        // must occur exactly once in the file.
        Vector3 At(string name) => file.Objects.Single(o => o.Template == name).Position;
        using var run = new GameRun();
        run.Engine.Scenes.Register(SceneNames.Level(1), LevelScene.Build); // the level as drawn, not the meadow
        run.Start(SceneNames.Level(1));
        var main = TumoMain.instance!;

        Assert.Equal(At(LevelPlaces.Door), main.door.Transform.Position);
        foreach (var (index, name) in new[] { (0, "hero"), (1, "bird") })
        {
            var character = main.characters[index];
            Assert.True(character.GameObject.ActiveSelf, $"{name} is left out");
            // Stood by its feet on the ground, it has only settled since.
            Assert.Equal(At(name).X, character.Transform.Position.X, 0.1f);
            // The file gives the point under the feet while the transform sits one radius higher;
            // the wider tolerance in y allows for settling.
            Assert.Equal(At(name).Y + LevelCast.cast[index].Radius, character.Transform.Position.Y, 0.5f);
        }
        foreach (var left in main.characters[2..])
        {
            Assert.False(left.GameObject.ActiveSelf);
            Assert.True(left.Transform.Position.Y > main.door.Transform.Position.Y + 10f, "a left-out character waits where the door's straggler hint ignores it");
        }
    }
}
