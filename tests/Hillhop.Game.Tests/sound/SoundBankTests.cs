using System.Reflection;
using Hillhop.Game.Characters;
using Hillhop.Game.Level;
using Hillhop.Game.Sound;
using Hillhop.Platform.Audio;
using Xunit.Abstractions;

namespace Hillhop.Game.Tests.Sound;

public sealed class SoundBankTests(ITestOutputHelper output)
{
    /// <summary>Every effect's loudest 50 ms sits this close to the bank's common loudness, dBFS.</summary>
    const double TargetRmsDb = -18, BandDb = 2;

    /// <summary>The music's loudness over its whole loop, dBFS: well under the effects, so they stand out over it.</summary>
    const double MusicRmsDb = -26;

    /// <summary>Largest step between a loop's last and first sample that cannot be heard as a click, in full-scale units.</summary>
    const float SeamStep = 0.01f;

    /// <summary>No effect peaks above this, dBFS, so a few at once still leave headroom.</summary>
    const double MaxPeakDb = -3;

    [Fact]
    public void EveryClipALevelNames_ComesFromTheBank_AndSoundsAsLoudAsTheOthers()
    {
        using var run = new GameRun().Start(SceneNames.Level(1));
        var named = Named(TumoMain.instance!).Concat(TumoMain.instance!.characters.SelectMany(Named)).ToList();

        Assert.NotEmpty(named);
        var measured = new List<(string Clip, double Rms, double Peak)>();
        foreach (var (owner, field, clip) in named)
        {
            Assert.True(SoundBank.Effects.Names.Contains(field), $"{owner}.{field} has no sound in the bank");
            Assert.NotNull(clip?.Patch);
            float[] samples = SoundSynth.Render(clip!.Patch!, Loudness.SampleRate);
            measured.Add(($"{owner}.{field}", Loudness.LoudestRmsDb(samples), Loudness.PeakDb(samples)));
        }
        foreach (var (name, rms, peak) in measured) output.WriteLine($"{name,-28} rms {rms,6:0.0} dB  peak {peak,6:0.0} dB");
        foreach (var (name, rms, peak) in measured)
        {
            Assert.True(Math.Abs(rms - TargetRmsDb) <= BandDb, $"{name} is {rms:0.0} dB loud");
            Assert.True(peak <= MaxPeakDb, $"{name} peaks at {peak:0.0} dB");
        }
    }

    [Fact]
    public void EachSceneKindHasAMusicLoop_SofterThanTheEffects_ThatJoinsItselfWithoutAClick()
    {
        foreach (var loop in new[] { SceneMusic.Level, SceneMusic.Menu })
        {
            float[] samples = MusicComposer.Render(loop.Score!, Loudness.SampleRate);
            double rms = Loudness.RmsDb(samples), peak = Loudness.PeakDb(samples);
            output.WriteLine($"{loop.Name,-12} {samples.Length / (double)Loudness.SampleRate,5:0.0} s  rms {rms,6:0.0} dB  peak {peak,6:0.0} dB");
            Assert.InRange(rms, MusicRmsDb - BandDb, MusicRmsDb + BandDb);
            Assert.True(peak <= MaxPeakDb, $"{loop.Name} peaks at {peak:0.0} dB");
            Assert.True(Math.Abs(samples[^1] - samples[0]) < SeamStep, $"{loop.Name} jumps where it joins itself");
        }
    }

    /// <summary>The owner's sound clip fields: their names end in "_sound", as the scenes name them.</summary>
    static IEnumerable<(string Owner, string Field, AudioClip? Clip)> Named(object owner) =>
        owner.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(AudioClip) && f.Name.EndsWith("_sound", StringComparison.Ordinal))
            .Select(f => (owner is PlatformerCharacter2D c ? c.Name : owner.GetType().Name, f.Name, (AudioClip?)f.GetValue(owner)));
}
