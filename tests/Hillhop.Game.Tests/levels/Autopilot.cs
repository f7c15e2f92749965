using System.Numerics;
using Hillhop.Game.Characters;
using Hillhop.Game.Level;
using Hillhop.Game.Menus;
using Hillhop.Platform.Core;
using Hillhop.Platform.Input;
using Hillhop.Platform.Physics;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Tests.Levels;

/// <summary>
/// A plain player that makes the recorded inputs of the level replays (see
/// <see cref="ReplayRecording"/>); the replay tests play the recorded files, never this. Each frame,
/// before the frame runs, it looks at the running game and sets the named inputs a player at the
/// keyboard would:
/// <list type="bullet">
/// <item>In a level: on a first play of level 1 it stands and reads the opening help page until
/// it has rolled up (walking would roll it away at once); then it walks to every friend not found
/// yet (in level 1 the player then takes the friend over); then it takes each character present to
/// the door in turn, switching with "Fire1". A character heads a little past the door, later ones stop a little short of the first,
/// since the door counts everyone up to two units left of it.</item>
/// <item>On the way it jumps where a wall or a step stands ahead, where the ground ends ahead, and
/// when it has been pushing without moving for a moment; held up off the ground against a chest or
/// a friend, it backs off a little.</item>
/// <item>It meets the dangers as a careful player does (<c>Autopilot.Dangers.cs</c>): a stomp on an
/// enemy ahead, a hop over a thorn bush or a boulder resting in a pit, a wait before spikes until
/// they have just gone in and while a boulder rolls fast enough to hurt.</item>
/// <item>It rides a balloon it walks into across the gap ahead (<c>Autopilot.Balloons.cs</c>),
/// steering toward its goal and jumping off once it is well over ground again.</item>
/// <item>Where its jumps at a wall get it nowhere, it goes back to a bouncy mushroom close behind,
/// hops on and is thrown up (<c>Autopilot.Mushrooms.cs</c>).</item>
/// <item>At a closed lift that its plates open for good (<c>Autopilot.Plates.cs</c>) it leaves a
/// friend on each plate still up, the farthest first, trying each friend on a plate too heavy for
/// some.</item>
/// <item>At a rooster's gate (<c>Autopilot.Gate.cs</c>) it brings everyone present up to the rooster,
/// a rider getting off first, lets the rooster start mirror mode and open, and stops the mirroring.</item>
/// <item>In the menu: it puts the rating question away ("UiCancel") if one is up, and presses Play
/// ("UiSubmit"), where the focus starts as the menu opens.</item>
/// </list>
/// Where a level needs more than this, its recording shows it by not winning.
/// </summary>
internal sealed partial class Autopilot
{
    /// <summary>Level time by which the opening help page of a first play of level 1 has come and rolled up, seconds.</summary>
    const float ReadHelpSeconds = 4f;
    /// <summary>How close to its goal along x a character counts as there, units.</summary>
    const float ArriveReach = 0.3f;
    /// <summary>Where the first character stops right of the door, and how much short of the last one each later one stops, units.</summary>
    const float FirstDoorSlot = 1.5f, DoorSlotSpacing = 1.2f;
    /// <summary>The door counts a character this far left of or below it (the game's reach), units.</summary>
    const float DoorReach = 2f;
    /// <summary>How far ahead of the character's edge the wall and gap probes look, units.</summary>
    const float WallLook = 2f, GapLook = 0.8f;
    /// <summary>The wall probe runs this high above the feet, so low bumps do not count, units.</summary>
    const float WallProbeHeight = 0.3f;
    /// <summary>A surface whose normal leans this far sideways (sine of the slope) is a wall, not a slope.</summary>
    const float WallNormalX = 0.8f;
    /// <summary>The gap probe starts this far above the feet and looks this far down, units.</summary>
    const float GapProbeStart = 0.5f, GapProbeDepth = 3f;
    /// <summary>Frames a jump is held (a full jump rises for about a quarter of a second), and rested after.</summary>
    const int JumpHoldFrames = 16, JumpRestFrames = 12;
    /// <summary>Pushing on the ground and getting on slower than this, units/s, for this many frames counts as stuck.</summary>
    const float StuckSpeed = 0.5f;
    const int StuckFrames = 20;
    /// <summary>Frames a switching key is held, and frames to wait after it before looking again.</summary>
    const int SwitchHoldFrames = 2, SwitchWaitFrames = 4;
    /// <summary>Menu frames (from its first) at which the rating question is put away and Play, focused as the menu opens, is pressed.</summary>
    const int MenuCancelFrame = 40, MenuSubmitFrame = 60, MenuKeyFrames = 2;

    /// <summary>What a character stands on and runs into: the terrain and the platforms (a chest is one).</summary>
    readonly int groundMask = Layers.GetMask("Ground", "Platform");
    float lastX;
    Vector2 lastAt;
    /// <summary>
    /// Pushing against the side of a chest or a friend, friction can hold a character up off the
    /// ground, where it cannot jump: after this many frames hanging still it backs off for as many.
    /// </summary>
    const int HangingFrames = 20;
    int jumpHeld, jumpRest, stuck, hanging, backingOff, switchFrames, menuFrames;
    /// <summary>The button a tap holds down, until it is let go.</summary>
    string? tapped;
    /// <summary>The characters in the order they reached the door, which gives each its place there.</summary>
    readonly List<int> arrived = new();
    /// <summary>The level the door places belong to; a new level starts them afresh.</summary>
    TumoMain? placesOf;

    /// <summary>Sets the inputs for the frame about to run.</summary>
    public void Drive(Engine engine)
    {
        var input = engine.Input;
        if (HostedRun.Level is { } level) { menuFrames = 0; DriveLevel(level, input); }
        else if (engine.Scenes.ActiveScene?.Name == SceneNames.Menu) DriveMenu(input);
        else LetGo(input);
    }

    void DriveLevel(TumoMain main, NamedInputs input)
    {
        if (main != placesOf)
        {
            placesOf = main;
            arrived.Clear();
            FindDangers(Engine.Current!);
        }
        WatchSpikes();
        if (main.enterDoor)
        {
            LetGo(input);
            return;
        }
        if (Tapping(input)) return;
        // Only a first play of level 1 has the help button, and the opening page comes with it.
        if (main.infoBtn.GameObject.ActiveSelf && main.gameTime < ReadHelpSeconds)
        {
            StopWalking(input);
            return;
        }

        var steered = main.characters[main.active];
        var door = main.door.Transform.Position;
        NoteArrivals(main, door);

        // Every friend first has to be found.
        if (FirstUnfound(main) is { } unfound)
        {
            Walk(input, steered, unfound.Transform.Position.X);
            return;
        }
        if (AtTheGate(main, input, steered)) return;
        if (AtPlates(main, input, steered, door.X)) return;

        float slot = door.X + FirstDoorSlot - DoorSlotSpacing * SlotOf(main.active);
        if (!AtDoor(steered, door) || MathF.Abs(slot - steered.Transform.Position.X) > ArriveReach || !steered.grounded)
        {
            Walk(input, steered, slot);
            return;
        }

        // This one is in place: on to the next character that is not at the door.
        StopWalking(input);
        if (FirstAwayFromDoor(main, door) is { } next && next.id != main.active) StartSwitch(input, next);
    }

    /// <summary>The slot of a character at the door: its place in the order of arrival, or the next free one.</summary>
    int SlotOf(int index)
    {
        int at = arrived.IndexOf(index);
        return at >= 0 ? at : arrived.Count;
    }

    void NoteArrivals(TumoMain main, Vector3 door)
    {
        foreach (var character in main.characters)
            if (character.GameObject.ActiveSelf && AtDoor(character, door) && !arrived.Contains(character.id))
                arrived.Add(character.id);
    }

    static bool AtDoor(PlatformerCharacter2D character, Vector3 door)
    {
        var at = character.Transform.Position;
        return at.X >= door.X - DoorReach && at.Y >= door.Y - DoorReach;
    }

    static PlatformerCharacter2D? FirstUnfound(TumoMain main)
    {
        foreach (var character in main.characters)
            if (character.GameObject.ActiveSelf && !character.unlocked && character.id != main.active) return character;
        return null;
    }

    static PlatformerCharacter2D? FirstAwayFromDoor(TumoMain main, Vector3 door)
    {
        foreach (var character in main.characters)
            if (character.GameObject.ActiveSelf && character.guestOf == null && !AtDoor(character, door)) return character;
        return null;
    }

    /// <summary>Walks toward <paramref name="x"/>, jumping over what stands in the way.</summary>
    void Walk(NamedInputs input, PlatformerCharacter2D character, float x)
    {
        if (RideBalloon(input, character, x) || GoToMushroom(input, character)) return;
        var at = character.Transform.Position;
        float dx = x - at.X;
        float axis = MathF.Abs(dx) <= ArriveReach ? 0f : MathF.Sign(dx);
        if (axis != 0f && character.grounded && jumpHeld == 0 && MustWait(character, axis)) axis = 0f;
        bool still = Vector2.Distance(new Vector2(at.X, at.Y), lastAt) < StuckSpeed * HostedRun.FrameTime;
        hanging = axis != 0f && !character.grounded && still ? hanging + 1 : 0;
        if (hanging >= HangingFrames) backingOff = HangingFrames;
        if (backingOff > 0)
        {
            backingOff--;
            axis = -axis;
        }
        input.SetAxis(LevelInputs.Horizontal, axis);

        // Stuck is judged by where the character got to: the steering keeps asking for speed even against a wall.
        bool pushing = axis != 0f && character.grounded && MathF.Abs(at.X - lastX) < StuckSpeed * HostedRun.FrameTime;
        stuck = pushing ? stuck + 1 : 0;
        lastX = at.X;
        lastAt = new Vector2(at.X, at.Y);

        if (jumpHeld > 0)
        {
            if (--jumpHeld == 0) input.SetButton(LevelInputs.Jump, false);
            return;
        }
        if (jumpRest > 0)
        {
            jumpRest--;
            return;
        }
        if (axis == 0f || !character.grounded) return;
        bool atWall = stuck >= StuckFrames || WallAhead(character, axis);
        if (atWall || GapAhead(character, axis) || DangerToJump(character, axis))
        {
            if (atWall) NoteWallJump(character, axis);
            input.SetButton(LevelInputs.Jump, true);
            jumpHeld = JumpHoldFrames;
            jumpRest = JumpRestFrames;
            stuck = 0;
        }
    }

    void StopWalking(NamedInputs input)
    {
        input.SetAxis(LevelInputs.Horizontal, 0f);
        if (jumpHeld > 0) input.SetButton(LevelInputs.Jump, false);
        jumpHeld = 0;
        stuck = 0;
    }

    bool WallAhead(PlatformerCharacter2D character, float axis)
    {
        var (feet, radius) = FeetOf(character);
        var hit = Physics2D.Raycast(new Vector2(feet.X, feet.Y + WallProbeHeight), new Vector2(axis, 0f), radius + WallLook, groundMask, includeTriggers: false);
        return hit.Collider != null && MathF.Abs(hit.Normal.X) >= WallNormalX;
    }

    bool GapAhead(PlatformerCharacter2D character, float axis)
    {
        var (feet, radius) = FeetOf(character);
        var from = new Vector2(feet.X + axis * (radius + GapLook), feet.Y + GapProbeStart);
        return Physics2D.Raycast(from, -Vector2.UnitY, GapProbeStart + GapProbeDepth, groundMask, includeTriggers: false).Collider == null;
    }

    static (Vector2 Feet, float Radius) FeetOf(PlatformerCharacter2D character)
    {
        float radius = character.GetComponent<CircleCollider2D>()!.Radius;
        var p = character.Transform.Position;
        return (new Vector2(p.X, p.Y - radius), radius);
    }

    /// <summary>
    /// "Fire1" goes on to the next found character; it takes a press and a release. The bird has a
    /// trigger of its own ("R2"), taken when it is the one wanted: "Fire1"'s round may pass a rider,
    /// which hands the controls straight back to its host, and never get further.
    /// </summary>
    void StartSwitch(NamedInputs input, PlatformerCharacter2D? next = null) =>
        Tap(input, next?.id == BirdIndex ? LevelInputs.R2 : LevelInputs.Fire1);

    /// <summary>The bird's index, the character "R2" holds the button of.</summary>
    const int BirdIndex = 1;

    /// <summary>Presses <paramref name="button"/>; <see cref="Tapping"/> lets it go and waits for what it does to show.</summary>
    void Tap(NamedInputs input, string button)
    {
        input.SetButton(button, true);
        // A trigger is read as an axis too.
        if (button == LevelInputs.R2) input.SetAxis(button, 1f);
        tapped = button;
        switchFrames = SwitchHoldFrames;
    }

    /// <summary>Holds and lets go of the tapped button, then waits for its effect to show; true meanwhile.</summary>
    bool Tapping(NamedInputs input)
    {
        if (switchFrames <= 0) return false;
        if (--switchFrames > 0) return true;
        if (tapped != null)
        {
            input.SetButton(tapped, false);
            if (tapped == LevelInputs.R2) input.SetAxis(tapped, 0f);
            tapped = null;
            switchFrames = SwitchWaitFrames;
        }
        return true;
    }

    void DriveMenu(NamedInputs input)
    {
        menuFrames++;
        // Back with no question up would ask to quit the game.
        if (menuFrames != MenuCancelFrame || Objects.FindObjectOfType<BarMain>() is { ratingPanel.ActiveSelf: true })
            Key(input, UiInputNames.Cancel, MenuCancelFrame);
        Key(input, UiInputNames.Submit, MenuSubmitFrame);
    }

    /// <summary>A key pressed on menu frame <paramref name="frame"/> and let go a little later.</summary>
    void Key(NamedInputs input, string name, int frame)
    {
        if (menuFrames == frame) input.SetButton(name, true);
        if (menuFrames == frame + MenuKeyFrames) input.SetButton(name, false);
    }

    void LetGo(NamedInputs input)
    {
        StopWalking(input);
        if (tapped != null) input.SetButton(tapped, false);
        tapped = null;
        switchFrames = 0;
    }
}
