using Hillhop.Platform.UI;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;

namespace Hillhop.Game.Level;

// The texts inside the gem counter and the time panels, found by their fixed child positions.
public sealed partial class TumoMain
{
    /// <summary>Child of a gem counter that holds its text.</summary>
    internal const int GemTextChild = 0;

    /// <summary>Child of a time panel that shows the best time (after the clock icon and the running clock).</summary>
    internal const int BestTimeChild = 2;

    static UiText TextAt(GameObject panel, int child) => panel.Transform.GetChild(child).GameObject.GetComponent<UiText>()!;

    static UiText BestTimeText(GameObject timePanel) => TextAt(timePanel, BestTimeChild);

    /// <summary>Turns the gem counter's text white again; invoked by name half a second after the count went down.</summary>
    public void Recolor() => TextAt(gemScore, GemTextChild).Color = Color.White;

    /// <summary>Hides the end-of-game panel (its close button).</summary>
    public void OnEndGameCloseBtn() => endGamePanel.SetActive(false);
}
