using Hillhop.Game.Progress;

namespace Hillhop.Game.Level;

// The one owner of the level's gem count (`score`): a gem found adds one, a knock-out loses one,
// and the door banks them all into the saved total (MyData.AddGems), which the counter goes on
// showing as `bankedScore`.
public sealed partial class TumoMain
{
    /// <summary>
    /// A gem has reached the character who found it. One found just before the door can arrive
    /// after the level's gems were banked there; it is the player's all the same, so it goes into
    /// the saved total at once instead of into a count nobody saves.
    /// </summary>
    public void AddGem()
    {
        if (!gemsBanked)
        {
            score++;
            return;
        }
        MyData.AddGems(1);
        bankedScore++;
        SaveResult();
    }

    /// <summary>A knocked-out character loses one of the level's gems, if there is one; true when it did.</summary>
    public bool LoseGem()
    {
        if (score < 1) return false;
        score--;
        return true;
    }

    /// <summary>The level's gems go into the saved total; the counter goes on showing them.</summary>
    void BankGems()
    {
        MyData.AddGems(score);
        bankedScore += score;
        score = 0;
        gemsBanked = true;
    }
}
