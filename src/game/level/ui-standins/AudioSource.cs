using Hillhop.Platform.Core;

namespace Hillhop.Game.Level.UiStandins;

/// <summary>A sound started once at a volume and left to play out beside any others.</summary>
public readonly record struct OneShot(AudioClip Clip, float Volume);

/// <summary>
/// Where an object's sounds come from (stand-in for the mixer's source). One-shots are queued in
/// the order they were started; the mixer will take them from the queue and play them, so several
/// started in one frame all sound.
/// </summary>
public sealed class AudioSource : Component
{
    [NonCopied] readonly List<OneShot> queued = new();

    /// <summary>Volume of everything this source plays, 0 to 1.</summary>
    public float Volume { get; set; } = 1f;

    public IReadOnlyList<OneShot> QueuedOneShots => queued;

    /// <summary>Starts <paramref name="clip"/> once at <paramref name="volumeScale"/> times this source's volume.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale) => queued.Add(new OneShot(clip, Volume * volumeScale));
}
