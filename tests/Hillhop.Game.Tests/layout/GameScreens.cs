using Hillhop.Game.Level;
using Hillhop.Game.Menus;
using Hillhop.Game.Progress;
using Hillhop.Game.Tests.Ads;
using Hillhop.Game.Tests.Level;
using Hillhop.Game.Tests.Menus;
using Hillhop.Platform.Core;

namespace Hillhop.Game.Tests.Layout;

/// <summary>
/// Every screen of the game (the option pages from the main menu and from a level), opened headless on a screen of a given size as a player would reach
/// it, with the panel its buttons and texts belong in (none where they stand on the screen itself).
/// </summary>
internal static class GameScreens
{
    public static readonly string[] Names =
    [
        "levels", "wardrobe", "shop", "shop-buy", "about", "reset", "menu-ad", "quit", "rating", "rating-invite", "journey-end",
        "comfort", "editor", "map", "hud", "help", "ad-scroll", "pause", "settings", "controls", "result", "advert",
    ];

    /// <summary>An opened screen: the run it is in and its panel.</summary>
    public sealed record Opened(IDisposable Run, GameObject? Panel) : IDisposable
    {
        public void Dispose() => Run.Dispose();
    }

    /// <summary>A player well into the game: every level of the first two worlds won (a best time of 3:13 and longer ones), gems to spend.</summary>
    static readonly (string Key, int Value)[] progress =
    [
        ("level", 31), ("score", 123456),
        ("completed_1", 193), ("completed_11", 1193), ("completed_12", 75), ("completed_13", 88),
        ("completed_2", 100), ("completed_21", 120), ("completed_22", 130), ("completed_23", 140),
    ];

    /// <summary>Seconds for opening animations (scrolls unrolling, the advert popping up) to finish.</summary>
    const float SettleSeconds = 1f;

    public static Opened Open(string name, int width, int height) => name switch
    {
        "map" => Map(width, height),
        "editor" => Editor(width, height),
        "hud" or "help" or "ad-scroll" or "pause" or "settings" or "controls" or "result" => Level(name, width, height),
        "advert" => Advert(width, height),
        _ => Menu(name, width, height),
    };

    static Opened Menu(string name, int width, int height)
    {
        var menu = new MenuRun(SceneNames.Menu, progress, () =>
        {
            Engine.Current!.Screen.SetSize(width, height);
            if (name == "journey-end") MyData.completed[MyData.FinalLevel] = 500;
        });
        var bar = menu.Bar;
        var board = bar.pages.Transform.Parent!.GameObject;
        GameObject? panel = board;
        switch (name)
        {
            case "wardrobe": bar.ClickTab(BarMain.WardrobeTab); break;
            case "shop": bar.ClickTab(BarMain.ShopTab); break;
            case "shop-buy": bar.ClickTab(BarMain.ShopTab); bar.ClickItem(1); break;
            case "about": bar.ClickTab(BarMain.AboutTab); break;
            case "reset": bar.ClickReset(); break;
            case "menu-ad": bar.ClickAd(); break;
            case "quit": bar.ClickQuit(); break;
            case "rating": panel = AskRating(bar, 1, "Ask"); break;
            case "rating-invite": panel = AskRating(bar, 2, "Invite"); break;
            case "journey-end": panel = bar.journeyEndPage.Transform.Find("Card")!.GameObject; break;
            case "comfort": bar.OnClickOptions(); bar.options.ShowComfort(); panel = bar.options.comfortPage; break;
        }
        menu.Seconds(SettleSeconds);
        return new Opened(menu, panel);
    }

    static GameObject AskRating(BarMain bar, int page, string dialog)
    {
        bar.ratingPanel.SetActive(true);
        bar.SetRatingPage(page);
        return bar.ratingPanel.Transform.Find(dialog)!.GameObject;
    }

    static Opened Map(int width, int height)
    {
        var map = new MenuRun(SceneNames.Map, progress, () => Engine.Current!.Screen.SetSize(width, height));
        map.Seconds(SettleSeconds);
        return new Opened(map, map.MapMain.levelSelectBtn);
    }

    static Opened Editor(int width, int height)
    {
        var editor = new MenuRun(SceneNames.Editor, progress, () => Engine.Current!.Screen.SetSize(width, height));
        editor.Seconds(SettleSeconds);
        return new Opened(editor, null);
    }

    static Opened Level(string name, int width, int height)
    {
        var level = new LevelPlay();
        level.Engine.Screen.SetSize(width, height);
        level.Frames(2);
        var main = LevelPlay.Main;
        GameObject? panel = null;
        switch (name)
        {
            case "help": main.ShowInfo(TumoMain.INFO_START, 0f, false); panel = main.infoScroll; break;
            case "ad-scroll": main.ShowAdScroll(); panel = main.adScroll; break;
            case "pause": main.ShowMenu(); panel = main.menu.Transform.Find("Panel")!.GameObject; break;
            case "settings": main.ShowMenu(); main.OnSettingsClick(); panel = main.menuSettings; break;
            case "controls": main.ShowMenu(); main.OnOptionsClick(); panel = main.options.controlsPage; break;
            case "result": main.resultCard.Show(193f, 75, 12, beatBest: true, assistedRun: true); panel = main.resultCard.GameObject; break;
        }
        level.Seconds(SettleSeconds);
        if (name == "hud") OfferEveryControl(main);
        return new Opened(level, panel);
    }

    /// <summary>Shows the controls the frame loop offers only now and then, so the test sees the fullest set.</summary>
    static void OfferEveryControl(TumoMain main)
    {
        VirtualButton[] offered = [main.followButton, main.mirrorButton, main.skillButton, .. main.followButtons, .. main.skillButtons];
        foreach (var button in offered) button.GameObject.SetActive(true);
    }

    static Opened Advert(int width, int height)
    {
        var ad = new AdRun();
        ad.Run.Engine.Screen.SetSize(width, height);
        ad.Loaded().Show();
        ad.Seconds(SettleSeconds);
        return new Opened(ad, ad.Provider.card.view.Transform.Find("Card")!.GameObject);
    }
}
