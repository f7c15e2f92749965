using Hillhop.Game.LevelBuilder;
using Hillhop.Game.Scenes.Level;
using Hillhop.Platform.Core;

namespace Hillhop.Game.Scenes;

/// <summary>
/// A level played straight from a level file, wherever it lies (<c>--level PATH</c>): a level
/// source folder holding <c>level.json</c>, or such a file itself. The file is read before the
/// run starts, so a missing or broken one stops it at once, naming the file and the problem. It
/// plays as any level scene does, but has no number: its result keeps only the gems found (see
/// <see cref="Game.Level.TumoMain.playsLevelFile"/>).
/// </summary>
public static class LevelFileScene
{
    /// <summary>Registers the scene that plays the level at <paramref name="path"/>, and returns its name.</summary>
    /// <exception cref="LevelFileException">There is no level at the path, or its file cannot be played.</exception>
    public static string Register(Engine engine, string path)
    {
        string file = Directory.Exists(path) ? Path.Join(path, LevelFiles.FileName) : path;
        if (!File.Exists(file))
            throw new LevelFileException(file, Directory.Exists(path)
                ? $"is missing: the level folder holds no {LevelFiles.FileName}; build it with the level tool"
                : $"does not exist: a level to play is a folder holding {LevelFiles.FileName} or such a file");
        LevelFile level = LevelFileJson.Read(file);
        engine.Scenes.Register(SceneNames.LevelFile, scene => LevelScene.BuildFromFile(scene, level, file));
        return SceneNames.LevelFile;
    }
}
