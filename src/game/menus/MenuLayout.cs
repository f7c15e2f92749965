namespace Hillhop.Game.Menus;

/// <summary>
/// The children of the parts that the menu and the map both build and read: the best-time badge,
/// the calendar, the start button, the figures, the labels with a text and the iris cover.
/// </summary>
internal static class MenuLayout
{
    /// <summary>A best-time badge: its clock, then the time.</summary>
    public const int BadgeTimeChild = 1;
    /// <summary>A calendar's month.</summary>
    public const int CalendarMonthChild = 0;
    /// <summary>The start button: its caption, then the "new" badge of a level never finished.</summary>
    public const int StartNewBadgeChild = 1;
    /// <summary>A counter, a change label or a price tag: the text it shows.</summary>
    public const int LabelTextChild = 0;
    /// <summary>A figure: its body, whose first child is the dress anchor.</summary>
    public const int FigureBodyChild = 0, BodyDressAnchorChild = 0;
    /// <summary>The iris cover: the pictures its fade colours.</summary>
    public const int CoverPicturesChild = 0;
}
