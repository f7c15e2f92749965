using System.Numerics;
using Hillhop.Game.Characters;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;

namespace Hillhop.Game.Level;

// The control cue: whenever the character a player steers changes, whatever changed it (the
// player's own switch, a friend found in the first level, climbing onto a host, a knocked-out
// host handing over to its rider), the player is told, or it reads as a glitch. At once the new
// character's button lights and the switch sound plays; once the new character is on that
// player's camera (the camera may still be gliding over), the switch spark bursts on it: a ring
// round it and a trail pointing back at the character the player left. The change is found here,
// by comparing the steered character with the one last cued each frame, so every writer of
// `active` and `active2` is covered. The first frame takes the characters as they stand.
public sealed partial class TumoMain
{
    /// <summary>The switch spark's child: the trail pointing back to the character steered before.</summary>
    internal const int SparkTrailChild = 0;

    /// <summary>The spark plays only for a character this close to its player's camera, units (about the main view).</summary>
    const float SparkReachX = 14f, SparkReachY = 7.5f;

    /// <summary>Seconds before the spark's copy goes back to its pool.</summary>
    const float SparkSeconds = 2f;

    /// <summary>The trail's art points up and to the right, this many degrees anticlockwise from +x, when it is not turned.</summary>
    const float TrailArtAngle = 45f;

    /// <summary>Seconds a character button stays lit after its player's control passed to it.</summary>
    public const float CueLightSeconds = 1.2f;

    /// <summary>Share of the level's volume the switch sound plays at.</summary>
    const float SwitchVolume = 1f;

    /// <summary>The level's first frame has not run yet: nothing has been cued.</summary>
    const int NotYetCued = int.MinValue;

    /// <summary>No character: the spark bursts on the steered one again, without a trail.</summary>
    const int NoCharacter = -1;

    /// <summary>Players 1 and 2, as indices into the cue's state.</summary>
    const int FirstPlayer = 0, SecondPlayer = 1;

    /// <summary>Per player: the steered character last cued, and the one the spark last burst on.</summary>
    readonly int[] cuedCharacter = [NotYetCued, NotYetCued], sparkedCharacter = [NoCharacter, NoCharacter];

    /// <summary>Per player: seconds left of the light on the button of the character last cued.</summary>
    readonly float[] cueLight = new float[2];

    /// <summary>Seconds left of the light on player <paramref name="player"/>'s (1 or 2) button of its steered character.</summary>
    public float CueLightLeft(int player) => cueLight[player - 1];

    /// <summary>The player tapped the character already steered: the spark bursts on it again, to show where it is.</summary>
    public void SparkAgain(int player) => sparkedCharacter[player - 1] = NoCharacter;

    void CueControlChanges()
    {
        CueControlChange(FirstPlayer, active, camera.GameObject.ActiveSelf ? camera : halfCamera, playing: true);
        CueControlChange(SecondPlayer, active2, downCamera, playing: separator.ActiveSelf);
    }

    /// <summary>Player 2 plays only while the screen is split; until then its character changes uncued.</summary>
    void CueControlChange(int player, int steered, Camera view, bool playing)
    {
        cueLight[player] = MathF.Max(0f, cueLight[player] - Time.DeltaTime);
        if (!playing || cuedCharacter[player] == NotYetCued) cuedCharacter[player] = sparkedCharacter[player] = steered;
        if (steered != cuedCharacter[player])
        {
            cuedCharacter[player] = steered;
            cueLight[player] = CueLightSeconds;
            PlaySound(switch_sound, SwitchVolume);
        }
        if (steered != sparkedCharacter[player] && InReach(characters[steered], view))
        {
            BurstSpark(characters[steered], sparkedCharacter[player]);
            sparkedCharacter[player] = steered;
        }
    }

    static bool InReach(PlatformerCharacter2D character, Camera view)
    {
        var position = character.Transform.Position;
        var from = view.Transform.Position;
        return MathF.Abs(position.X - from.X) <= SparkReachX && MathF.Abs(position.Y - from.Y) <= SparkReachY;
    }

    void BurstSpark(PlatformerCharacter2D steered, int previous)
    {
        var position = steered.Transform.Position;
        var spark = Objects.InstantiatePooled(sparkPrefab2, position, Transform.Rotation, steered.Transform);
        Objects.Destroy(spark, SparkSeconds);
        if (previous != NoCharacter) PointTrail(spark, steered, characters[previous].Transform.Position - position);
    }

    /// <summary>
    /// Shows the spark's trail (its first child) turned toward the previous character. The spark
    /// sits under the new character, whose scale mirrors it when it faces left, so the direction is
    /// mirrored the same way first.
    /// </summary>
    static void PointTrail(GameObject spark, PlatformerCharacter2D steered, Vector3 toPrevious)
    {
        float dx = steered.facingRight ? toPrevious.X : -toPrevious.X;
        float degrees = MathF.Atan2(toPrevious.Y, dx) * 180f / MathF.PI - TrailArtAngle;
        var trail = spark.Transform.GetChild(SparkTrailChild);
        trail.LocalRotation = Rotations.AboutZ(degrees);
        trail.GameObject.SetActive(true);
    }
}
