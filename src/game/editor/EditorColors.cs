using Hillhop.Game.LevelBuilder;
using Hillhop.Platform.Rendering;

namespace Hillhop.Game.Editor;

/// <summary>How the editor's canvas colours the drawing's codes and its objects: flat, friendly, each kind of terrain told apart at a glance.</summary>
public static class EditorColors
{
    public static readonly Color Sky = Color.FromHex("#cfe8ff");
    public static readonly Color Outside = Color.FromHex("#3a3f4b");
    /// <summary>The rows and columns along the drawing's edge that no region may reach into.</summary>
    public static readonly Color Margin = Color.FromHex("#b4cce6"), SideMargin = Color.FromHex("#b4cce699");
    public static readonly Color Character = Color.FromHex("#43a047");
    public static readonly Color Door = Color.FromHex("#8d5a2b");
    public static readonly Color Thing = Color.FromHex("#1e6fd9");
    public static readonly Color Selected = Color.FromHex("#ffd94a");
    public static readonly Color Problem = Color.FromHex("#e53935");
    public static readonly Color Ink = Color.FromHex("#2b2235");

    public static Color Of(byte code) => code switch
    {
        TerrainCodes.Ground => Color.FromHex("#7a5a2e"),
        LevelCodeTable.FrontRock => Color.FromHex("#8e8e93"),
        LevelCodeTable.CaveWall => Color.FromHex("#4e3f3a"),
        LevelCodeTable.Hills => Color.FromHex("#8bc34a"),
        LevelCodeTable.FarHills => Color.FromHex("#9fb4d8"),
        LevelCodeTable.Cliffs => Color.FromHex("#b08968"),
        TerrainCodes.TopMarker => Color.FromHex("#ff8f00"),
        _ => Sky,
    };
}
