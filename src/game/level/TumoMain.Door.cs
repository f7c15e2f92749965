using System.Numerics;
using Hillhop.Game.Characters;
using Hillhop.Game.Progress;
using Hillhop.Platform.Core;
using Hillhop.Platform.Hosting;
using Hillhop.Platform.Rendering;

namespace Hillhop.Game.Level;

// The exit door, one step of the frame loop. While the level is played: the iris opens over the
// first second, the inset camera points out friends still far from the door while the steered
// character waits there, and the level ends once every character present stands at the door (or
// is left for the menu when one falls out of the level). While it ends: the result is recorded
// and saved on the first frame and the result card opens, the characters are pulled into the
// door and darken in it, and once they have had a second and the card has rolled up the iris
// closes and the menu scene loads.
public sealed partial class TumoMain
{
    /// <summary>The door's dark inside (before its frame), and the iris cover's picture.</summary>
    internal const int DoorInsideChild = 0, CoverPictureChild = 0;

    /// <summary>A character this far left of or below the door still counts as at the door, units.</summary>
    const float AtDoorReach = 2f;

    /// <summary>While the steered character waits at the door, a friend farther than this to the left or below is shown, units.</summary>
    const float StragglerReach = 4f;

    /// <summary>How long the inset shows a straggler per request (asked every frame), seconds, and from how far.</summary>
    const float StragglerViewSeconds = 1f, StragglerViewZoom = 20f;

    /// <summary>A character below this height has fallen out of the level, units.</summary>
    const float FallOutY = -200f;

    /// <summary>Speed at which the characters are pulled into the door, units/s, until they are this close sideways, units.</summary>
    const float PullSpeed = 10f, PulledInX = 1f;

    /// <summary>What a character at the door loses of each colour channel, and of its opacity, every frame.</summary>
    const float DarkenPerFrame = 0.05f, FadePerFrame = 0.02f;

    /// <summary>Seconds the characters are pulled in before the iris starts closing; the ending's clock starts just above 0.</summary>
    const float PullSeconds = 1f, EndingClockStart = 0.01f;

    // The iris: its scale grows with the opening, from a pinhole to far wider than the view; the
    // cover's opacity, in bytes, falls twice as fast as the opening grows, so it is clear halfway.
    const float IrisScalePerOpening = 200f, OpeningIrisScale = 10f, ClosingIrisScale = 15f;
    const float OpacityBytesPerOpening = 512f;

    /// <summary>
    /// The iris cover stands this far in front of player 1's camera, units: in front of everything
    /// the level shows (the cameras stand 15 units before the level plane).
    /// </summary>
    const float CoverDistance = 3f;

    /// <summary>One frame of the door step; false when a character fell out of the level and the menu is loading.</summary>
    bool DoorStep()
    {
        if (enterDoor)
        {
            EndLevel();
            return true;
        }
        OpenIris();
        PointOutStragglers();
        return CheckArrival();
    }

    void OpenIris()
    {
        if (fading >= 1f)
        {
            if (coverHole.ActiveSelf) coverHole.SetActive(false);
            return;
        }
        coverHole.SetActive(true);
        fading += Time.DeltaTime;
        PaintIris(fading * IrisScalePerOpening + OpeningIrisScale, MathF.Max(0f, 255f - OpacityBytesPerOpening * fading));
    }

    void CloseIris()
    {
        coverHole.SetActive(true);
        if (fading <= 0f)
        {
            LoadBarScene();
            return;
        }
        fading -= Time.DeltaTime;
        PaintIris(fading * IrisScalePerOpening + ClosingIrisScale, Math.Clamp(255f - OpacityBytesPerOpening * fading, 0f, 255f));
    }

    /// <summary>
    /// Scales the iris, colours its cover black with the opacity's whole bytes, and centres its
    /// hole on the steered character as player 1's camera sees it: the cameras look in perspective,
    /// so the cover stands on the line from the camera to the character rather than straight in
    /// front of the character, where it would drift off it the farther the character is from the
    /// middle of the view.
    /// </summary>
    void PaintIris(float scale, float opacityBytes)
    {
        // Under reduced motion the hole stays a pinhole and only the darkness fades.
        if (PlayerOptions.Of(Engine.Running).ReducedMotion) scale = OpeningIrisScale;
        var cover = coverHole.Transform;
        cover.LocalScale = new Vector3(scale, scale, scale);
        cover.GetChild(CoverPictureChild).GameObject.GetComponent<SpriteRenderer>()!.Color = new Color(0f, 0f, 0f, MathF.Floor(opacityBytes) / 255f);
        var eye = (camera.GameObject.ActiveSelf ? camera : halfCamera).Transform.Position;
        var toSteered = characters[active].Transform.Position - eye;
        cover.Position = toSteered.Z > CoverDistance ? eye + toSteered * (CoverDistance / toSteered.Z) : eye + new Vector3(0f, 0f, CoverDistance);
    }

    /// <summary>While the steered character waits at the door, the inset shows the first friend still far from it (a hidden one only when it is far below).</summary>
    void PointOutStragglers()
    {
        var doorAt = door.Transform.LocalPosition;
        var steered = characters[active].Transform.LocalPosition;
        if (steered.X <= doorAt.X - AtDoorReach || steered.Y <= doorAt.Y - AtDoorReach) return;
        for (int i = 0; i < characters.Length; i++)
        {
            var character = characters[i];
            var at = character.Transform.LocalPosition;
            if ((character.GameObject.ActiveSelf && at.X < doorAt.X - StragglerReach) || at.Y < doorAt.Y - StragglerReach)
            {
                CameraAction(character.GameObject, 0f, StragglerViewSeconds, true, StragglerViewZoom, 0, FOLLOW_MODE_DEFAULT);
                return;
            }
        }
    }

    /// <summary>
    /// The level ends once every character present (shown) stands at the door; those at the door
    /// stop following. False when one has fallen out of the level: the menu is loading.
    /// </summary>
    bool CheckArrival()
    {
        var doorAt = door.Transform.LocalPosition;
        enterDoor = true;
        for (int i = 0; i < characters.Length; i++)
        {
            var character = characters[i];
            if (!character.GameObject.ActiveSelf) continue;
            var at = character.Transform.LocalPosition;
            if (at.X < doorAt.X - AtDoorReach || at.Y < doorAt.Y - AtDoorReach) enterDoor = false;
            else character.follow = null;
            if (at.Y < FallOutY)
            {
                LoadBarScene();
                return false;
            }
        }
        return true;
    }

    void EndLevel()
    {
        uiButtons.SetActive(false);
        downButtons.SetActive(false);
        upButtons.SetActive(false);
        if (enteringDoor == 0f)
        {
            enteringDoor = EndingClockStart;
            // The result may offer the next level, so the card is told which level was won.
            int won = LevelNumber;
            if (RecordResult()) SaveResult();
            ShowWonTime();
            ShowResultCard(won);
        }
        resultCard.ShowGems(GemsFound);
        PullCharactersIn();
        if (enteringDoor < PullSeconds) enteringDoor += Time.DeltaTime;
        else if (!endGamePanel.ActiveSelf && resultCard.Done) CloseIris();
    }

    /// <summary>Every character, present or not, flies to the door; once there, it darkens a little more each frame while the door's inside is shown.</summary>
    void PullCharactersIn()
    {
        var doorAt = door.Transform.LocalPosition;
        bool insideShown = door.Transform.GetChild(DoorInsideChild).GameObject.ActiveSelf;
        for (int i = 0; i < characters.Length; i++)
        {
            var character = characters[i];
            var toDoor = doorAt - character.Transform.LocalPosition;
            if (MathF.Abs(toDoor.X) > PulledInX) character.Body.Velocity = Vector2.Normalize(new Vector2(toDoor.X, toDoor.Y)) * PullSpeed;
            else if (insideShown && PictureOf(character) is { } picture) SetColor(character.GameObject, Darker(picture.Color));
        }
    }

    /// <summary>The first sprite of the character's picture (under its body), whose colour the whole character takes at the door.</summary>
    static SpriteRenderer? PictureOf(PlatformerCharacter2D character) =>
        character.Transform.GetChild(Character.BodyChild).GetChild(PlatformerCharacter2D.PictureChild).GameObject.GetComponentInChildren<SpriteRenderer>(includeInactive: true);

    static Color Darker(Color c) => new(
        MathF.Max(0f, c.R - DarkenPerFrame), MathF.Max(0f, c.G - DarkenPerFrame), MathF.Max(0f, c.B - DarkenPerFrame), MathF.Max(0f, c.A - FadePerFrame));
}
