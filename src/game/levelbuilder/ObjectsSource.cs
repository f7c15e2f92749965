
namespace Hillhop.Game.LevelBuilder;

/// <summary>What a level's objects file says: the look the level is dressed in and its hand-placed objects.</summary>
public sealed record ObjectsSource(LevelLook Look, List<LevelObjectRecord> Objects)
{
    /// <summary>A level source without an objects file: the default look and no objects.</summary>
    public static ObjectsSource Empty => new(LevelLooks.Default, []);
}
