using Hillhop.Game.Characters;
using Hillhop.Game.Level;
using Hillhop.Platform.Audio;
using Hillhop.Platform.Core;

namespace Hillhop.Game.Tests.Level;

/// <summary>
/// The control cue: whenever the character a player steers changes, however it happened, its
/// button lights, the switch sound plays once and the switch spark (with its ring) bursts on it,
/// from the copies the level warmed.
/// </summary>
public sealed class ControlCueTests
{
    const int Hero = 0, Bird = 1, Bear = 3;

    /// <summary>The switch spark copies the level warms while it is built.</summary>
    const int WarmedSparks = 2;

    static TumoMain Main => LevelPlay.Main;

    /// <summary>Every clip played, in order.</summary>
    sealed class HeardSounds : IAudioOutput
    {
        public readonly List<AudioClip> Clips = [];
        public void PlayOneShot(AudioClip clip, float volume) => Clips.Add(clip);
        public void SetSourceState(AudioSource source, AudioSourceState state) { }
    }

    static HeardSounds Listen(LevelPlay level) => (HeardSounds)(AudioSystem.Of(level.Engine).Output = new HeardSounds());

    static bool Lit(GameObject set, int character) =>
        LevelPlay.Control<VirtualButton>(set, "Character" + character).Transform.Find(VirtualButton.GlowChild)!.GameObject.ActiveSelf;

    static GameObject? Spark(PlatformerCharacter2D character)
    {
        for (int i = 0; i < character.Transform.ChildCount; i++)
        {
            var child = character.Transform.GetChild(i).GameObject;
            if (child.Name == "SwitchSpark" && child.ActiveSelf) return child;
        }
        return null;
    }

    /// <summary>The hero lands on the bear standing beside it, and so hands control to it.</summary>
    static void ClimbOntoBear(LevelPlay level)
    {
        level.Place(Bear, 3f);
        level.Frames(20);
        level.Place(Hero, 3f, feet: 3.5f);
        level.Seconds(1f);
    }

    public static TheoryData<string, int> Changes => new()
    {
        { "switch", Bird },
        { "climb", Bear },
        { "knockout", Hero },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void ControlPassingToAnotherCharacter_LightsItsButton_SoundsOnce_AndRingsItFromTheWarmedCopies(string change, int cued)
    {
        using var level = new LevelPlay();
        level[Bird].unlocked = true;
        level.Frames(2);
        if (change == "knockout")
        {
            ClimbOntoBear(level);
            level.Seconds(2.5f);
        }
        var heard = Listen(level);

        switch (change)
        {
            case "switch": LevelPlay.Tap(LevelPlay.Control<VirtualButton>(Main.uiButtons, "Character" + Bird)); break;
            case "climb": ClimbOntoBear(level); break;
            case "knockout": level[Bear].death = 3f; break;
        }
        level.Frames(2);

        Assert.Equal(cued, Main.active);
        Assert.True(Lit(Main.uiButtons, cued));
        Assert.All(new[] { Hero, Bird, Bear }.Where(c => c != cued), c => Assert.False(Lit(Main.uiButtons, c)));
        Assert.Single(heard.Clips, Main.switch_sound);
        var spark = Spark(level[cued]);
        Assert.NotNull(spark);
        Assert.True(spark!.Transform.Find("Ring")!.GameObject.ActiveSelf);

        // A moment later the light is out, and the spark is back with the copies warmed for it: none was made in play.
        level.Seconds(2.5f);
        Assert.False(Lit(Main.uiButtons, cued));
        var pool = spark.Transform.Parent!;
        int sparks = 0;
        for (int i = 0; i < pool.ChildCount; i++) if (pool.GetChild(i).GameObject.Name == "SwitchSpark") sparks++;
        Assert.Equal(WarmedSparks, sparks);
    }

    [Fact]
    public void TheLevelsFirstFrames_CueNothing()
    {
        using var level = new LevelPlay();
        var heard = Listen(level);

        level.Frames(3);

        Assert.DoesNotContain(Main.switch_sound, heard.Clips);
        Assert.False(Lit(Main.uiButtons, Hero));
        Assert.Null(Spark(level[Hero]));
    }

    [Fact]
    public void InSplitScreen_PlayerTwosChange_LightsPlayerTwosButton_AndRingsItsCharacter()
    {
        using var level = new LevelPlay();
        level.Portrait();
        level.Frames(2);
        var heard = Listen(level);

        LevelPlay.Tap(LevelPlay.Control<VirtualButton>(Main.downButtons, "Character" + Hero));
        level.Frames(2);

        Assert.Equal((Bird, Hero), (Main.active, Main.active2));
        Assert.True(Lit(Main.downButtons, Hero));
        Assert.False(Lit(Main.downButtons, Bird));
        // Player 1 was handed the bird by the swap, and is told so on its own row.
        Assert.True(Lit(Main.upButtons, Bird));
        Assert.Equal(2, heard.Clips.Count(clip => clip == Main.switch_sound));
        Assert.NotNull(Spark(level[Hero]));
        Assert.NotNull(Spark(level[Bird]));
    }
}
