using Hillhop.Game.Ads;
using Hillhop.Platform.Core;

namespace Hillhop.Game.Scenes;

/// <summary>The full-window card of the house adverts, kept under the ad service so it lives as long.</summary>
internal static class HouseAdCardObject
{
    public static HouseAdCard Build(GameObject service)
    {
        var card = service.AddComponent<HouseAdCard>();
        card.view = service.AddChild("HouseAdCard");
        card.view.SetActive(false);
        return card;
    }
}
