namespace Hillhop.Game.Level;

// Who steers whom: player 1 steers `active`, player 2 (in split screen) `active2`. Every change of
// either goes through here, so the two players never end up on the same character by accident.
public sealed partial class TumoMain
{
    /// <summary>
    /// <paramref name="player"/> (1 or 2) takes character <paramref name="index"/>; taking the
    /// character the other player steers gives the other player this player's own instead.
    /// </summary>
    public void Steer(int player, int index)
    {
        if (player == 2)
        {
            if (index == active) active = active2;
            active2 = index;
        }
        else
        {
            if (index == active2) active2 = active;
            active = index;
        }
    }

    /// <summary>
    /// Player 1's steering passes to character <paramref name="index"/> by the game's doing, not by
    /// a choice: a rider climbing onto its host, a host's rider when the host goes down, a friend
    /// taken over where the game teaches finding friends.
    /// </summary>
    public void HandSteeringTo(int index) => active = index;

    /// <summary>As the screen splits, player 1 moves off the character player 2 steers, to a neighbour.</summary>
    void KeepPlayersApart()
    {
        if (active == active2) active = active2 == 0 ? 1 : active2 - 1;
    }
}
