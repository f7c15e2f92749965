using Hillhop.Platform.Core;
using Hillhop.Platform.Input;

namespace Hillhop.Game.Level;

// The keyboard and game controller stand in for fingers. Player 1's buttons answer the full set
// of named inputs: jump, skill, follow, mirror, cycling through the found characters (Fire1) and
// holding character 0's or 1's button on a trigger (a long hold shows the character in the
// inset). Player 2's jump and skill buttons answer the second, smaller set.
public sealed partial class VirtualButton
{
    void ReadKeys()
    {
        var input = Engine.Current!.Input;
        if (id == JumpId)
        {
            string jump = LevelInputs.JumpOf(player);
            if (input.GetButtonDown(jump)) PressJump();
            if (input.GetButtonUp(jump)) PlayerCharacter.HoldJumpButton(false);
        }
        else if (id == SkillId)
        {
            if (input.GetButtonDown(LevelInputs.SkillOf(player))) UseSkill();
        }
        if (player != 1) return;

        if (id == FollowId && input.GetButtonDown(LevelInputs.Fire2)) Main.Follow(false);
        else if (id == MirrorId && input.GetButtonDown(LevelInputs.R1)) Main.Follow(true);
        else if (id >= 0) ReadCharacterKeys(input);
    }

    void ReadCharacterKeys(NamedInputs input)
    {
        var main = Main;
        var characters = main.characters;
        // Fire1 goes on to the next found character present in the level, or back to the first.
        int n = main.active + 1;
        int next = n < characters.Length && characters[n].GameObject.ActiveSelf && characters[n].unlocked ? n : 0;
        bool candidate = id == n || (id == 0 && main.active >= 1);
        if (candidate && id == next && input.GetButtonDown(LevelInputs.Fire1)) StartHolding();

        if (id == 0 && input.GetAxis(LevelInputs.L2) > 0f && charPressed != id) StartHolding();
        if (id == 1 && input.GetAxis(LevelInputs.R2) > 0f && charPressed != id) StartHolding();

        if (charPressed == id &&
            (input.GetButtonUp(LevelInputs.Fire1) || input.GetButtonUp(LevelInputs.R2) || input.GetButtonUp(LevelInputs.L2)))
            Release();
    }

    void StartHolding()
    {
        charPressed = id;
        pressTime = 0f;
    }
}
