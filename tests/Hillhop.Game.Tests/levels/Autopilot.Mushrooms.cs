using Hillhop.Game.Characters;
using Hillhop.Game.Level;
using Hillhop.Game.LevelObjects;
using Hillhop.Platform.Input;

namespace Hillhop.Game.Tests.Levels;

// How the autopilot climbs a wall too high for any jump, as a player would: once its jumps at the
// wall have got it nowhere, it goes back to a bouncy mushroom close behind, hops on the cap and,
// thrown, steers on toward its goal.
internal sealed partial class Autopilot
{
    /// <summary>Jumps at a wall that gain nothing before the autopilot looks for a mushroom.</summary>
    const int HopelessJumps = 2;
    /// <summary>A jump at the wall counts as getting somewhere once the character has passed the last one by this much, units.</summary>
    const float JumpProgress = 1f;
    /// <summary>
    /// A mushroom this far behind along x, units, is gone back to if the character's middle is this
    /// close to the mushroom's foot in height: it stands a little above its feet, and may have got
    /// partway up the curved foot of the wall.
    /// </summary>
    const float MushroomReach = 8f, MushroomHeightBand = 3f;
    /// <summary>Standing this close to the mushroom's middle along x, units, the character hops on.</summary>
    const float CapReach = 0.4f;

    readonly List<MushroomObject> mushrooms = new();
    /// <summary>Jumps at walls since the character last got on, and where the farthest of them started.</summary>
    int wallJumps;
    float wallJumpX = float.NaN;
    /// <summary>The mushroom the character is heading back to, if any.</summary>
    MushroomObject? seekingMushroom;

    /// <summary>Notes a jump at a wall that <paramref name="character"/> takes heading along <paramref name="axis"/>.</summary>
    void NoteWallJump(PlatformerCharacter2D character, float axis)
    {
        float x = character.Transform.Position.X;
        bool gotOn = float.IsNaN(wallJumpX) || (x - wallJumpX) * axis > JumpProgress;
        wallJumps = gotOn ? 1 : wallJumps + 1;
        if (gotOn) wallJumpX = x;
        if (wallJumps >= HopelessJumps && seekingMushroom == null) seekingMushroom = MushroomBehind(character, axis);
    }

    /// <summary>
    /// Walks a character that gave up on a wall back to its mushroom and hops on; false when it is
    /// not heading for one. A throw ends the errand: from then on it steers for its goal again.
    /// </summary>
    bool GoToMushroom(NamedInputs input, PlatformerCharacter2D character)
    {
        if (seekingMushroom == null) return false;
        if (character.thrown || character.dead)
        {
            seekingMushroom = null;
            wallJumps = 0;
            wallJumpX = float.NaN;
            return false;
        }
        float dx = seekingMushroom.Transform.Position.X - character.Transform.Position.X;
        bool there = MathF.Abs(dx) <= CapReach;
        input.SetAxis(LevelInputs.Horizontal, there ? 0f : MathF.Sign(dx));
        if (jumpHeld > 0)
        {
            if (--jumpHeld == 0) input.SetButton(LevelInputs.Jump, false);
        }
        else if (jumpRest > 0) jumpRest--;
        else if (there && character.grounded)
        {
            input.SetButton(LevelInputs.Jump, true);
            jumpHeld = JumpHoldFrames;
            jumpRest = JumpRestFrames;
        }
        return true;
    }

    MushroomObject? MushroomBehind(PlatformerCharacter2D character, float axis)
    {
        var at = character.Transform.Position;
        foreach (var mushroom in mushrooms)
        {
            var foot = mushroom.Transform.Position;
            float behind = (at.X - foot.X) * axis;
            if (behind > 0f && behind <= MushroomReach && MathF.Abs(at.Y - foot.Y) <= MushroomHeightBand) return mushroom;
        }
        return null;
    }
}
