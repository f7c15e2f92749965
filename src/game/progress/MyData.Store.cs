using Hillhop.Platform.Core;
using Hillhop.Platform.Services;

namespace Hillhop.Game.Progress;

// Reading and writing the saved progress. Keys and value formats are what older saves hold, so
// they stay exactly as they are; only values that would break the game are mended on reading.
public sealed partial class MyData
{
    /// <summary>The owned-items list is read up to this many entries.</summary>
    const int MaxItems = 1000;

    static PreferenceStore Prefs => Engine.Running.Prefs;

    /// <summary>Replaces the progress in memory by what the preference store holds; missing keys give the defaults.</summary>
    public static void Load()
    {
        var prefs = Prefs;
        // A level number that names no level (a hand-edited or damaged file) would send the menu
        // and the levels to a scene and a table entry that do not exist.
        int storedLevel = prefs.GetInt(ProgressKeys.Level, 1);
        level = LevelNumbers.IsLevel(storedLevel) ? storedLevel : 1;
        score = prefs.GetInt(ProgressKeys.Score, 0);
        for (int n = 0; n < CompletedCount; n++) completed[n] = prefs.GetInt(ProgressKeys.Completed(n), 0);
        rating = prefs.GetInt(ProgressKeys.Rating, 0);
        journeyEndSeen = prefs.GetInt(ProgressKeys.JourneyEndSeen, 0) != 0;

        // The list ends at the first missing entry; anything after a gap is not read.
        items.Clear();
        for (int i = 0; i < MaxItems; i++)
        {
            int id = prefs.GetInt(ProgressKeys.Item(i), -1);
            if (id < 0) break;
            items.Add(id);
        }

        for (int r = 0; r < DressSlots.CharacterCount; r++)
            for (int s = 0; s < DressSlots.Count; s++)
                dress[r, s] = prefs.GetInt(ProgressKeys.Dress(r, s), 0);
    }

    /// <summary>Writes the level, the gem total and the best times and counts the win for the rating question, then flushes. Called once when a level is won.</summary>
    public static void Save()
    {
        var prefs = Prefs;
        prefs.SetInt(ProgressKeys.Level, level);
        prefs.SetInt(ProgressKeys.Score, score);
        // A best time of 0 (a replay under one second) is not written, so the stored best survives.
        for (int n = 0; n < CompletedCount; n++)
            if (completed[n] >= 1) prefs.SetInt(ProgressKeys.Completed(n), completed[n]);
        prefs.SetInt(ProgressKeys.Ver, ver);
        RatingQuestion.LevelWon(prefs);
        prefs.Flush();
        saved = true;
    }

    /// <summary>Writes the gem total and the owned items, then flushes. Called after a purchase or a reward, and when a level played from a file banks its gems.</summary>
    public static void SaveItems()
    {
        var prefs = Prefs;
        prefs.SetInt(ProgressKeys.Score, score);
        for (int i = 0; i < items.Count; i++) prefs.SetInt(ProgressKeys.Item(i), items[i]);
        prefs.SetInt(ProgressKeys.Ver, ver);
        prefs.Flush();
    }

    /// <summary>Writes the whole dress grid, then flushes. Called whenever a character puts on or takes off an item.</summary>
    public static void SaveDress()
    {
        var prefs = Prefs;
        for (int r = 0; r < DressSlots.CharacterCount; r++)
            for (int s = 0; s < DressSlots.Count; s++)
                prefs.SetInt(ProgressKeys.Dress(r, s), dress[r, s]);
        prefs.SetInt(ProgressKeys.Ver, ver);
        prefs.Flush();
    }
}
