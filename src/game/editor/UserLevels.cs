using System.Globalization;
using System.Text;
using Hillhop.Game.LevelBuilder;

namespace Hillhop.Game.Editor;

/// <summary>What became of a save.</summary>
public enum SaveOutcome
{
    Saved,

    /// <summary>Another level has the name; nothing was written (ask, then save again replacing it).</summary>
    NameTaken,
}

/// <summary>
/// The player's own levels: one level source folder each under <see cref="Root"/>
/// (<c>$XDG_DATA_HOME/hillhop/levels</c>, else <c>~/.local/share/hillhop/levels</c>), named by
/// the level's name. Every name passes <see cref="Sanitize"/>, so no name reaches outside the root,
/// and no save replaces another level unless asked to.
/// </summary>
public sealed class UserLevels(string root, IDrawingCodec drawings)
{
    /// <summary>The longest level name, characters.</summary>
    public const int MaxNameLength = 40;

    /// <summary>Where a new folder is put together before it takes its name in one rename.</summary>
    const string SavingPrefix = ".saving-";

    public string Root { get; } = root;

    /// <summary>The root the environment gives: <c>$XDG_DATA_HOME/hillhop/levels</c> when that is an absolute path, else under the home folder.</summary>
    public static string DefaultRoot(Func<string, string?> environment)
    {
        string? data = environment("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(data) || !Path.IsPathRooted(data))
            data = Path.Join(environment("HOME") is { Length: > 0 } home ? home : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Join(data, "hillhop", "levels");
    }

    /// <summary>
    /// The name a level is saved under: letters, digits, spaces, '-' and '_' kept, anything else
    /// (a slash, a dot, a control character) turned into '-', no space or '-' at either end, at
    /// most <see cref="MaxNameLength"/> characters; null when nothing is left.
    /// </summary>
    public static string? Sanitize(string name)
    {
        var kept = new StringBuilder();
        foreach (char c in name.Normalize(NormalizationForm.FormC))
        {
            if (kept.Length == MaxNameLength) break;
            kept.Append(char.IsLetterOrDigit(c) || c is ' ' or '_' or '-' ? c : '-');
        }
        string clean = kept.ToString().Trim(' ', '-');
        return clean.Length == 0 ? null : clean;
    }

    /// <summary>The saved levels' names, in order.</summary>
    public List<string> Names()
    {
        if (!Directory.Exists(Root)) return [];
        return [.. Directory.EnumerateDirectories(Root)
            .Select(Path.GetFileName).OfType<string>()
            .Where(name => Sanitize(name) == name && File.Exists(Path.Join(Root, name, LevelSource.DrawingName)))
            .Order(StringComparer.CurrentCultureIgnoreCase)];
    }

    /// <exception cref="ArgumentException">The name is not one <see cref="Sanitize"/> leaves as it is.</exception>
    public string FolderOf(string name) =>
        Sanitize(name) == name ? Path.Join(Root, name) : throw new ArgumentException($"\"{name}\" is not a level name", nameof(name));

    public bool Exists(string name) => Directory.Exists(FolderOf(name));

    /// <summary>
    /// Saves the level as <paramref name="name"/>. A new level is written in a hidden folder and
    /// then renamed into place, so it appears whole or not at all; a level saved again has each
    /// file replaced atomically. Another level of the name is replaced only with <paramref name="replace"/>.
    /// </summary>
    public SaveOutcome Save(string name, LevelEditorModel model, LevelFile? built, bool replace)
    {
        string folder = FolderOf(name);
        if (Directory.Exists(folder))
        {
            if (!replace) return SaveOutcome.NameTaken;
            LevelFolderFiles.Write(folder, model, built, drawings);
            return SaveOutcome.Saved;
        }
        Directory.CreateDirectory(Root);
        string temp = Path.Join(Root, SavingPrefix + Guid.NewGuid().ToString("N"));
        try
        {
            LevelFolderFiles.Write(temp, model, built, drawings);
            Directory.Move(temp, folder);
        }
        finally
        {
            if (Directory.Exists(temp)) Directory.Delete(temp, recursive: true);
        }
        return SaveOutcome.Saved;
    }

    public (LevelEditorModel Model, LevelFile? Built) Open(string name, LevelTemplates templates) =>
        LevelFolderFiles.Read(FolderOf(name), drawings, templates);

    /// <summary>Gives a saved level another name; false when a level has that name already.</summary>
    public bool Rename(string name, string newName)
    {
        string target = FolderOf(newName);
        if (Directory.Exists(target)) return false;
        Directory.Move(FolderOf(name), target);
        return true;
    }

    /// <summary>Copies a saved level under the first free name "NAME 2", "NAME 3", …, and returns that name.</summary>
    public string Copy(string name)
    {
        string copy = FreeName(name);
        string temp = Path.Join(Root, SavingPrefix + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(temp);
            foreach (string file in Directory.EnumerateFiles(FolderOf(name)))
                File.Copy(file, Path.Join(temp, Path.GetFileName(file)));
            Directory.Move(temp, FolderOf(copy));
        }
        finally
        {
            if (Directory.Exists(temp)) Directory.Delete(temp, recursive: true);
        }
        return copy;
    }

    public void Delete(string name) => Directory.Delete(FolderOf(name), recursive: true);

    /// <summary>The name itself when no level has it, else the first "NAME N" from 2 up that none has (shortened to fit).</summary>
    public string FreeName(string name)
    {
        if (!Exists(name)) return name;
        for (int n = 2; ; n++)
        {
            string suffix = string.Create(CultureInfo.InvariantCulture, $" {n}");
            string stem = name.Length + suffix.Length > MaxNameLength ? name[..(MaxNameLength - suffix.Length)].TrimEnd(' ', '-') : name;
            if (!Exists(stem + suffix)) return stem + suffix;
        }
    }
}
