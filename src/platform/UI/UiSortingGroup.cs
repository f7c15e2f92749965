using Hillhop.Platform.Core;

namespace Hillhop.Platform.UI;

/// <summary>
/// Draws the graphics of its object and of everything under it by their
/// <see cref="UiGraphic.SortingOrder"/>, lowest first, and in hierarchy order where orders are
/// equal; the group as a whole keeps its place among the rest of its canvas. A figure whose parts
/// must layer in an order its hierarchy cannot give (a cloak that hangs behind the body, while
/// the hat on the same figure sits in front) sorts them this way, as sprites sort by their order.
/// </summary>
/// <remarks>
/// Groups do not nest: a group inside another is sorted with the outer one's graphics. Pointers
/// find the topmost graphic in the same order, so what is drawn on top is what is hit.
/// </remarks>
public sealed class UiSortingGroup : Component
{
}
