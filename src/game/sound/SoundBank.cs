using System.Collections.Concurrent;
using Hillhop.Platform.Audio;

namespace Hillhop.Game.Sound;

/// <summary>
/// The game's sound effects: one synthesiser patch per clip, under the clip's field name (such as
/// <c>coin_sound</c>), kept in <c>assets/sounds/effects.json</c> and balanced there to the same
/// loudness, so the volume each caller asks for is the only mixing. Clips are made once per run
/// and shared by every scene, so the desktop renders each sound once however often levels load.
/// </summary>
public sealed class SoundBank
{
    /// <summary>Where the effects ship, under the game's assets.</summary>
    public const string EffectsFile = "sounds/effects.json";

    static readonly Lazy<SoundBank> effects = new(() => Load(GameAssets.PathOf(EffectsFile)));

    readonly Dictionary<string, SynthPatch> patches;
    readonly string path;
    readonly ConcurrentDictionary<(string Name, float Pitch), AudioClip> clips = new();

    SoundBank(Dictionary<string, SynthPatch> patches, string path)
    {
        this.patches = patches;
        this.path = path;
    }

    /// <summary>The shipped effects, read on first use.</summary>
    public static SoundBank Effects => effects.Value;

    /// <exception cref="InvalidDataException">The file is missing or unreadable, or a patch is out of range.</exception>
    public static SoundBank Load(string path) => new(SoundData.Read<SynthPatch>(path, patch => patch.Validate()), path);

    public IReadOnlyCollection<string> Names => patches.Keys;

    /// <exception cref="KeyNotFoundException">The bank has no sound of this name.</exception>
    public SynthPatch Patch(string name) => patches.TryGetValue(name, out var patch) ? patch
        : throw new KeyNotFoundException($"{path} has no sound \"{name}\"; it has {string.Join(", ", patches.Keys)}.");

    /// <summary>The clip of sound <paramref name="name"/>, every pitch of it times <paramref name="pitch"/> (big characters sound low, small ones chirp).</summary>
    /// <exception cref="KeyNotFoundException">The bank has no sound of this name.</exception>
    public AudioClip Clip(string name, float pitch = 1f) => clips.GetOrAdd((name, pitch), key =>
    {
        var patch = Patch(key.Name);
        return AudioClip.Synthesised(key.Pitch == 1f ? key.Name : $"{key.Name}@{key.Pitch}", patch with
        {
            StartFrequencyHz = patch.StartFrequencyHz * key.Pitch,
            EndFrequencyHz = patch.EndFrequencyHz * key.Pitch,
        });
    });
}
