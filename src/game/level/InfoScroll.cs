using System.Globalization;
using Hillhop.Platform.Core;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Level;

/// <summary>
/// The help scroll's page indicator and page buttons. The level controller opens, flips and rolls
/// up the scroll (<see cref="TumoMain.ShowInfo"/>); this component only knows how many help pages
/// the player may read so far and shows where they are.
/// </summary>
public sealed class InfoScroll : Component
{
    /// <summary>The page indicator, such as "2 / 3" (scene).</summary>
    public UiText pageNumText = null!;

    /// <summary>The previous-page and next-page buttons (scene).</summary>
    public VirtualButton prevBtn = null!, nextBtn = null!;

    /// <summary>Help pages available so far; it only grows.</summary>
    public int pageCount = 1;

    /// <summary>Shows where <paramref name="pageNum"/> is among the pages; a single page needs no indicator and no buttons.</summary>
    public void UpdatePage(int pageNum)
    {
        pageCount = Math.Max(pageCount, pageNum);
        pageNumText.Text = pageCount < 2 ? "" : string.Create(CultureInfo.InvariantCulture, $"{pageNum} / {pageCount}");
        nextBtn.GameObject.SetActive(pageNum < pageCount);
        prevBtn.GameObject.SetActive(pageNum > 1);
    }
}
