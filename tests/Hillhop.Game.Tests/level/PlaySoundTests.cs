/*
 * Starts a game run and checks how the level controller's PlaySound reaches the audio system, by
 * reading the engine's count of one-shots and its record of the last one.
 */
using Hillhop.Game.Level;
using Hillhop.Platform.Audio;

namespace Hillhop.Game.Tests.Level;

public sealed class PlaySoundTests
{
    [Fact]
    public void MissingClip_PlaysNothing()
    {
        using var run = new GameRun().Start();

        TumoMain.instance!.PlaySound(null, 1f);

        Assert.Equal(0, AudioSystem.Of(run.Engine).OneShotsPlayed);
    }

    [Fact]
    public void TwoSoundsInOneFrame_BothSound_AtTheSourceVolumeTimesTheirScale()
    {
        using var run = new GameRun().Start();
        var main = TumoMain.instance!;
        // Half volume makes both factors visible: the second call's scale of 0.5 gives 0.5 × 0.5 =
        // 0.25 below.
        main.GetComponent<AudioSource>()!.Volume = 0.5f;

        main.PlaySound(main.coin_sound, 1f);
        main.PlaySound(main.key_sound, 0.5f);

        var audio = AudioSystem.Of(run.Engine);
        Assert.Equal(2, audio.OneShotsPlayed);
        Assert.Equal((main.key_sound!, 0.25f), audio.LastOneShot);
    }

    [Fact]
    public void EveryLevelSound_IsAPlayablePatch()
    {
        using var run = new GameRun().Start();
        var main = TumoMain.instance!;
        // Reflection finds the public fields typed AudioClip, so adding or removing one changes
        // the count of 18.
        var clips = typeof(TumoMain).GetFields()
            .Where(field => field.FieldType == typeof(AudioClip))
            .Select(field => (AudioClip?)field.GetValue(main))
            .ToList();

        Assert.Equal(18, clips.Count);
        Assert.All(clips, clip => clip!.Patch!.Validate());
    }
}
