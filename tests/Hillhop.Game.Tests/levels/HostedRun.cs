using System.Text.Json;
using Hillhop.Game.Level;
using Hillhop.Game.LevelObjects;
using Hillhop.Game.Pickups;
using Hillhop.Game.Progress;
using Hillhop.Game.Scenes;
using Hillhop.Game.Scenes.Level;
using Hillhop.Platform.Core;
using Hillhop.Platform.Hosting;
using Hillhop.Platform.Input;

namespace Hillhop.Game.Tests.Levels;

/// <summary>
/// The real game run headless through <see cref="GameHost"/>, as <c>hillhop --headless</c> runs it:
/// the game's scenes, languages and level files, a preference file of its own in a fresh folder,
/// the start scene the host picks (or <c>--scene</c>, or a level file's through <c>--level</c>),
/// and optionally a replayed input file. A second input
/// script can be played on from any frame (<see cref="PlayOn"/>), counting its frames from there,
/// so a level's recording replays the same wherever the run reaches that level.
/// </summary>
internal sealed class HostedRun : IDisposable
{
    public const float FrameTime = HostOptions.DefaultDeltaTime;

    /// <summary>The host only reads the count for a whole headless run; these runs are stepped one frame at a time.</summary>
    const int FrameBudget = 100_000;

    static readonly GameDefinition game = new(GameScenes.Register, LocaleTables.Shipped, LevelFileScene.Register);

    readonly string folder = Path.Join(Path.GetTempPath(), "hillhop-hosted-" + Guid.NewGuid().ToString("N"));
    readonly GameHost host;
    InputScript? playedOn;
    int playedOnFrom;

    /// <param name="input">An input file for the host to replay from the first frame, or none.</param>
    /// <param name="scene">The scene to start in, or none for the game's own start.</param>
    /// <param name="level">A level folder or file to play, or none.</param>
    /// <param name="prefs">What the preference file holds at the start; none for a fresh install.</param>
    public HostedRun(string? input = null, string? scene = null, string? level = null, params (string Key, int Value)[] prefs)
    {
        ResetClassData();
        Directory.CreateDirectory(folder);
        if (prefs.Length > 0)
            File.WriteAllText(PrefsPath, JsonSerializer.Serialize(prefs.ToDictionary(p => p.Key, p => p.Value)));
        var args = new List<string> { "--headless", "--frames", FrameBudget.ToString(System.Globalization.CultureInfo.InvariantCulture), "--prefs", PrefsPath };
        if (input != null) args.AddRange(["--input", input]);
        if (scene != null) args.AddRange(["--scene", scene]);
        if (level != null) args.AddRange(["--level", level]);
        try
        {
            host = new GameHost(HostOptions.Parse(args), game, catchComponentErrors: false);
        }
        catch
        {
            // A run refused at its start leaves nothing behind either.
            Directory.Delete(folder, recursive: true);
            ResetClassData();
            throw;
        }
    }

    public Engine Engine => host.Engine;
    public string PrefsPath => Path.Join(folder, "prefs.json");
    public string? Scene => Engine.Scenes.ActiveScene?.Name;
    public int Frame => Engine.Clock.FrameCount;

    /// <summary>The controller of the level being played, or none outside a level.</summary>
    public static TumoMain? Level => TumoMain.instance is { IsDestroyed: false, GameObject.ActiveInHierarchy: true } main ? main : null;

    public void Step()
    {
        playedOn?.ApplyUpTo(Frame + 1 - playedOnFrom, Engine.Input);
        host.Step(FrameTime);
    }

    /// <summary>Steps until <paramref name="done"/> holds; false when it still does not after <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> done, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (done()) return true;
            Step();
        }
        return done();
    }

    /// <summary>Plays <paramref name="script"/> on from the next frame, which is its frame 1.</summary>
    public void PlayOn(InputScript script)
    {
        playedOn = script;
        playedOnFrom = Frame;
    }

    /// <summary>The keys and values the preference file holds now.</summary>
    public Dictionary<string, int> StoredPrefs() =>
        File.Exists(PrefsPath) ? JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(PrefsPath))! : [];

    /// <summary>The gems of the running level that a character has found (flying in or counted), a chest's gems included.</summary>
    public static int FoundGems()
    {
        var level = Level ?? throw new InvalidOperationException("No level is running.");
        int found = 0;
        foreach (var root in level.GameObject.Scene!.RootObjects)
            foreach (var gem in root.GetComponentsInChildren<GemItem>(includeInactive: true))
                if (gem.target != null) found++;
        return found;
    }

    /// <summary>The gems the running level's characters lost at knock-outs: each flew out as a skull, which stays in the level.</summary>
    public static int LostGems()
    {
        var level = Level ?? throw new InvalidOperationException("No level is running.");
        int lost = 0;
        foreach (var root in level.GameObject.Scene!.RootObjects)
            foreach (var tag in root.GetComponentsInChildren<LevelObjectTag>())
                if (tag.Template == LevelEffects.SkullTemplate) lost++;
        return lost;
    }

    public void Dispose()
    {
        host.Dispose();
        ResetClassData();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>The game's class-wide data goes back to its program-start values, so runs never see each other's progress.</summary>
    static void ResetClassData()
    {
        MyData.ResetClassData();
        Clothes.ResetClassData();
        TumoMain.ResetClassData();
    }
}
