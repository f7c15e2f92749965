namespace Hillhop.Game.Level;

// The keyboard and game controller stand in for fingers. Player 1's buttons answer the full set
// of named inputs: jump, skill, follow, mirror, the help scroll and its pages, the ad scroll,
// cycling through the found characters (Fire1) and holding character 0's or 1's button on a
// trigger (a long hold shows the character in the inset). Player 2's jump, skill and character
// buttons answer the second, smaller set (cycling with Fire1_2). The keys are read
// through the level's gate, so they do nothing while play is paused, and one still held when the
// pause menu closes does nothing until it is let go.
public sealed partial class VirtualButton
{
    void ReadKeys()
    {
        var input = Main.keys;
        if (id == JumpId)
        {
            string jump = LevelInputs.JumpOf(player);
            if (input.Down(jump)) PressJump();
            if (input.Up(jump)) PlayerCharacter.HoldJumpButton(false);
        }
        else if (id == SkillId)
        {
            if (input.Down(LevelInputs.SkillOf(player))) UseSkill();
        }
        if (id >= 0) ReadCharacterKeys(input);
        else if (player == 1 && TapInputOf(id) is { } tap && input.Down(tap)) Press();
    }

    /// <summary>Player 1's buttons whose key works as a tap on them; a button hidden (the help scroll's pages while it is rolled up) hears no key.</summary>
    static string? TapInputOf(int id) => id switch
    {
        FollowId => LevelInputs.Fire2,
        MirrorId => LevelInputs.R1,
        HelpId => LevelInputs.Help,
        PrevPageId => LevelInputs.HelpPrevious,
        NextPageId => LevelInputs.HelpNext,
        AdId => LevelInputs.AdScroll,
        _ => null,
    };

    void ReadCharacterKeys(LevelInputGate input)
    {
        var characters = Main.characters;
        string nextKey = LevelInputs.NextCharacterOf(player);
        // The player's next-character key goes on to the next found character present in the
        // level, or back to the first; taking the other player's character swaps the two.
        int steered = PlayerIndex, n = steered + 1;
        int next = n < characters.Length && characters[n].GameObject.ActiveSelf && characters[n].unlocked ? n : 0;
        bool candidate = id == n || (id == 0 && steered >= 1);
        if (candidate && id == next && input.Down(nextKey)) StartHolding();

        // Only player 1's gamepad has triggers to hold a character's button with.
        bool triggers = player == 1;
        if (triggers && id == 0 && input.Axis(LevelInputs.L2) > 0f && charPressed != id) StartHolding();
        if (triggers && id == 1 && input.Axis(LevelInputs.R2) > 0f && charPressed != id) StartHolding();

        if (charPressed == id &&
            (input.Up(nextKey) || (triggers && (input.Up(LevelInputs.R2) || input.Up(LevelInputs.L2)))))
            Release();
    }

    void StartHolding()
    {
        charPressed = id;
        pressTime = 0f;
    }
}
