namespace Hillhop.Game.Menus;

/// <summary>The names of the animation clips and states the menu scene plays.</summary>
public static class MenuClips
{
    /// <summary>The preview turns away before it changes picture, and turns back after.</summary>
    public const string PreviewOut = "previewOut", PreviewIn = "previewIn";

    /// <summary>The gem-change label rising after a reward, and after a purchase.</summary>
    public const string ScoreChange = "score_change", ScoreSpend = "score_spend";

    /// <summary>The next-page button bobbing while there is a page to go on to.</summary>
    public const string Attention = "attention";

    /// <summary>The shop tab's glow pulsing after a first level completion.</summary>
    public const string Glow = "glow";
}
