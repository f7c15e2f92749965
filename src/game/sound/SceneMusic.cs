using Hillhop.Platform.Audio;

namespace Hillhop.Game.Sound;

/// <summary>
/// The music of each kind of scene: a gentle loop in the levels and another in the menu and on the
/// map, composed from the scores in <c>assets/sounds/music.json</c>. A scene plays its loop on the
/// audio source of its controller, which the desktop turns into the music track under the music
/// volume; the loops are made once per run, so the desktop renders each only once.
/// </summary>
public static class SceneMusic
{
    /// <summary>Where the scores ship, under the game's assets.</summary>
    public const string ScoresFile = "sounds/music.json";

    /// <summary>The score names of the scene kinds.</summary>
    public const string LevelScore = "level", MenuScore = "menu";

    static readonly Lazy<Dictionary<string, AudioClip>> loops = new(() =>
        SoundData.Read<MusicScore>(GameAssets.PathOf(ScoresFile), score => score.Validate())
            .ToDictionary(entry => entry.Key, entry => AudioClip.Composed(entry.Key + "_music", entry.Value), StringComparer.Ordinal));

    public static AudioClip Level => Loop(LevelScore);

    public static AudioClip Menu => Loop(MenuScore);

    /// <summary>Makes <paramref name="source"/> play <paramref name="loop"/> round and round from the scene's first frame.</summary>
    public static void Play(AudioSource source, AudioClip loop)
    {
        source.Clip = loop;
        source.Loop = true;
        source.PlayOnAwake = true;
    }

    static AudioClip Loop(string name) => loops.Value.TryGetValue(name, out var loop) ? loop
        : throw new KeyNotFoundException($"{GameAssets.PathOf(ScoresFile)} has no score \"{name}\".");
}
