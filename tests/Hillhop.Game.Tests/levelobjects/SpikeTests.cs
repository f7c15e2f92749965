using Hillhop.Game.Level;
using Hillhop.Game.LevelObjects;
using Hillhop.Game.Scenes.Templates;
using Hillhop.Game.Tests.Characters;
using Hillhop.Platform.Core;

namespace Hillhop.Game.Tests.LevelObjects;

/// <summary>Spikes: two seconds in, two seconds out, deadly exactly while out.</summary>
public sealed class SpikeTests
{
    /// <summary>Frames of two seconds at the tests' 60 frames a second, give or take the one the clock's rounding decides.</summary>
    const int TwoSecondsFrom = 120, TwoSecondsTo = 121;

    static TumoMain Main => CharacterYard.Main;

    static GameObject Child(GameObject spikes, string name) => spikes.Transform.Find(name)!.GameObject;

    /// <summary>Runs frames until the spikes switch, checking <paramref name="meanwhile"/> before each; returns how many ran.</summary>
    static int UntilSwitch(CharacterYard yard, SpikeObject trap, Action meanwhile)
    {
        bool before = trap.toggle;
        int frames = 0;
        while (trap.toggle == before)
        {
            meanwhile();
            yard.Frames(1);
            frames++;
            Assert.True(frames <= TwoSecondsTo, "the spikes did not switch within two seconds");
        }
        return frames;
    }

    [Fact]
    public void Spikes_KillFromTheFrameTheyComeOut_NeverWhileIn_AndTheHitShowsUntilTheyNextComeOut()
    {
        using var yard = new CharacterYard();
        var hero = yard.Place(0, 0f);
        yard.Settle();
        var spikes = yard.PutHazard("spikes", 0f, 0.5f);
        var trap = spikes.GetComponent<SpikeObject>()!;
        var hit = Child(spikes, SpikesTemplate.HitChild);
        var blades = Child(spikes, SpikesTemplate.BladesChild);

        // In: the hero stands right over them for two seconds and nothing happens.
        int frames = UntilSwitch(yard, trap, () =>
        {
            Assert.True(hero.IsFullyAlive);
            Assert.False(hit.ActiveSelf);
        });
        Assert.InRange(frames, TwoSecondsFrom, TwoSecondsTo);

        // Out: the hero is knocked out in that very frame, thrown and shown, and the hit shows.
        Assert.True(hero.death > 0f);
        Assert.True(hit.ActiveSelf);
        Assert.True(blades.ActiveSelf);
        Assert.Same(hero.GameObject, Main.actionTarget);

        // In again, the hit stays; it goes only as the spikes come out again, here with nobody over them.
        hero.GameObject.SetActive(false);
        Assert.InRange(UntilSwitch(yard, trap, () => { }), TwoSecondsFrom, TwoSecondsTo);
        yard.Seconds(0.3f);
        Assert.True(hit.ActiveSelf);
        Assert.False(blades.ActiveSelf);
        UntilSwitch(yard, trap, () => { });
        Assert.False(hit.ActiveSelf);
        Assert.True(blades.ActiveSelf);
    }

    [Fact]
    public void TwoCharactersInTheBox_OnlyTheFirstIsHurtInTheFrameTheSpikesComeOut()
    {
        using var yard = new CharacterYard();
        // Turned on their side, the kill box lies across the hero and the bird standing side by side.
        var hero = yard.Place(0, -0.45f);
        var bird = yard.Place(1, 0.5f);
        yard.Settle();
        yard.PutHazard("spikes", 0f, 0.45f, ("SpikeObject.toggle", "true"), ("rotation", "90"));

        yard.Frames(1);

        Assert.Equal(1, new[] { hero, bird }.Count(c => c.death > 0f));
    }
}
