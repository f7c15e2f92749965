using Hillhop.Platform.Core;

namespace Hillhop.Game.Editor;

/// <summary>
/// The keys of the texts the editor writes itself (headings, notes, questions), in the game's
/// text tables beside the captions its buttons show; "{0}" in a text stands for the name or
/// number it is given. What the editor's checks and the builder say stays in their own words,
/// as the level tool prints them.
/// </summary>
public static class EditorTexts
{
    public const string NewLevel = "editor.title.new", Example = "editor.title.example";
    public const string Place = "editor.place", MoveOnly = "editor.move", NoSelection = "editor.fields.none", Pick = "editor.pick";
    public const string Mine = "editor.list.title.mine", NoneSaved = "editor.list.title.none", Examples = "editor.list.title.examples";
    public const string SaveAs = "editor.ask.save_as", OpenFolder = "editor.ask.open_folder", Rename = "editor.ask.rename";
    public const string Replace = "editor.ask.replace", Delete = "editor.ask.delete", Unsaved = "editor.ask.unsaved";
    public const string FirstName = "editor.first_name", Space = "editor.key.space";

    /// <summary>Every key above, for the test that each is written in every language.</summary>
    public static readonly string[] All =
        [NewLevel, Example, Place, MoveOnly, NoSelection, Pick, Mine, NoneSaved, Examples, SaveAs, OpenFolder, Rename, Replace, Delete, Unsaved, FirstName, Space];

    public static string Of(string key) => Engine.Running.Locale.Translate(key);

    public static string Of(string key, string value) => Of(key).Replace("{0}", value);
}
