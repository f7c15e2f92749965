using System.Globalization;
using Hillhop.Game.Progress;
using Hillhop.Platform.Core;

namespace Hillhop.Game.Level;

// Recording a won level in the saved progress: a replay can only better the best time; a first
// completion also banks the level's gems and offers the next level of the chain. A level played
// from a file stands outside the chain: it banks its gems every time and changes nothing else.
public sealed partial class TumoMain
{
    /// <summary>Levels up to this number are main levels, whose first sub-level is 10 · n + 1.</summary>
    const int LastMainLevelNumber = 9;

    /// <summary>A sub-level ends its page at this slot; the next main level follows it.</summary>
    const int LastSubLevelSlot = 3;

    /// <summary>The main level whose page ends the chain: after its last sub-level nothing more is offered.</summary>
    const int LastChainedMainLevel = 3;

    /// <summary>
    /// Writes the result of the level just won into the progress in memory. A level number with no
    /// place in the best-time table (only a damaged or hand-made start could give one) leaves the
    /// progress as it is and is logged. False when nothing was recorded.
    /// </summary>
    bool RecordResult()
    {
        if (playsLevelFile)
        {
            if (!onTrial) BankGems();
            return true;
        }
        int level = MyData.level;
        var completed = MyData.completed;
        if ((uint)level >= (uint)completed.Length)
        {
            Engine.Running.Log.Error(string.Create(CultureInfo.InvariantCulture,
                $"Level {level} has no entry in the best-time table (0 to {completed.Length - 1}); its result is not recorded."));
            return false;
        }

        int seconds = RunSeconds;
        if (completed[level] != 0)
        {
            // This level's gems took time off the clock instead of counting (see the gems), so only the time can change.
            if (gameTime < bestGameTime) completed[level] = seconds;
            return true;
        }

        completed[level] = seconds;
        BankGems();
        MyData.levelCompleted = true;
        int next = NextLevel(level);
        if ((uint)next < (uint)completed.Length && completed[next] == 0) MyData.level = next;
        return true;
    }

    /// <summary>
    /// Writes the progress the result changed: a numbered level's best time, gem total and next
    /// level, or only the gem total of a level file, whose result leaves the rest as it was; nothing
    /// for a level on trial.
    /// </summary>
    void SaveResult()
    {
        if (onTrial) return;
        if (playsLevelFile) MyData.SaveItems();
        else MyData.Save();
    }

    /// <summary>
    /// The level a first completion of <paramref name="level"/> offers: a main level leads to its
    /// first sub-level, a sub-level to the next one, the last sub-level of a page to the next main
    /// level; −1 after the last sub-level of page 3 (1 → 11 → 12 → 13 → 2 → … → 33 → none).
    /// </summary>
    public static int NextLevel(int level)
    {
        if (level <= LastMainLevelNumber) return 10 * level + 1;
        int chain = level % 10 < LastSubLevelSlot ? level : level / 10;
        return chain == LastChainedMainLevel ? -1 : chain + 1;
    }
}
