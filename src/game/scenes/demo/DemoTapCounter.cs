using System.Globalization;
using Hillhop.Platform.Core;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Scenes.Demo;

/// <summary>Counts the clicks of the demo's button and shows the count on its label.</summary>
internal sealed class DemoTapCounter : Component
{
    public UiText? label;
    public int taps;

    public static string Caption(int taps) => string.Create(CultureInfo.InvariantCulture, $"Taps: {taps}");

    public void Count()
    {
        taps++;
        if (label != null) label.Text = Caption(taps);
    }
}
