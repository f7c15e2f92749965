using Hillhop.Platform.Core;

namespace Hillhop.Game.Ads;

/// <summary>The full-window card a house advert is shown on: opened, refreshed every frame while it shows, and closed by the provider.</summary>
public sealed class HouseAdCard : Component
{
    /// <summary>The card and everything on it (scene); hidden while no advert shows.</summary>
    public GameObject view = null!;

    public void Open(HouseAdProvider provider) => view.SetActive(true);

    public void Refresh(HouseAdProvider provider) { }

    public void Close() => view.SetActive(false);
}
