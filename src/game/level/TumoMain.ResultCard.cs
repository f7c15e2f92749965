using Hillhop.Game.Progress;

namespace Hillhop.Game.Level;

// The result card of a won level: filled once the result has been recorded, from what was
// recorded, and kept current with the gems while the level ends. The iris waits for it.
public sealed partial class TumoMain
{
    /// <summary>How loud the fanfare of a new best time plays, a share of the clip's volume.</summary>
    const float NewBestVolume = 1f;

    /// <summary>The card shown when the level is won (scene).</summary>
    public ResultCard resultCard = null!;

    /// <summary>The gems found in this level, those banked at the door included, as the gem counter shows them.</summary>
    int GemsFound => score + bankedScore;

    /// <summary>
    /// Opens the card for level <paramref name="won"/> (the number it had before the result
    /// offered the next one): the run's time, the best time the result left for that level, and
    /// the gems where the counter showed them. Beating a best time from before is celebrated with
    /// the card's "New best!" and a fanfare; a first completion only sets the best. A run played
    /// at an assist speed is recorded as any other, and the card says so.
    /// </summary>
    void ShowResultCard(int won)
    {
        int? best = RecordedBest(won);
        bool beatBest = best is { } recorded && bestGameTime > 0f && recorded < bestGameTime;
        int? gems = gemScore.ActiveSelf ? GemsFound : null;
        resultCard.Show(gameTime, best, gems, beatBest, assistedRun);
        if (beatBest) PlaySound(special_sound, NewBestVolume);
    }

    /// <summary>The best time the saved progress holds for <paramref name="level"/>; none for a level file or a level outside the table.</summary>
    int? RecordedBest(int level)
    {
        var completed = MyData.completed;
        if (playsLevelFile || (uint)level >= (uint)completed.Length || completed[level] == 0) return null;
        return completed[level];
    }
}
