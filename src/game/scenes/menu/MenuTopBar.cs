/*
 * Creates the menu's top bar and left column as children of the layout it is given, and keeps no
 * state beyond fixed sizes, colours and the table of tabs. Build runs once over the layout: the
 * gem counter and its change label, the glow and the tabs, then the round buttons, the title and
 * the two wide buttons. Objects the menu needs later are stored in fields of the BarMain passed
 * in, and clicks are wired to that same object's methods. The change label and the glow carry
 * their own animation clips, made here.
 */
using System.Numerics;
using Hillhop.Game.Menus;
using Hillhop.Game.Scenes.Shared;
using Hillhop.Platform.Animation;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Scenes.Menu;

/// <summary>
/// The menu's top bar and left column: the gem counter with its change label, the four tabs with
/// the shop's glow behind them, the round buttons (editor, reset, advert gems, quit), the game's title,
/// the way to the map and the button of the option pages. Positions are canvas units from the layout's lower-left corner.
/// </summary>
internal static class MenuTopBar
{
    const float BarY = 672f;
    static readonly Vector2 counterCentre = new(125f, BarY), counterSize = new(210f, 66f);
    /// <summary>
    /// At rest the label spans 580 to 628, just under the counter, whose lower edge is at 639.
    /// </summary>
    static readonly Vector2 changeCentre = new(150f, 604f), changeSize = new(150f, 48f);
    /// <summary>The change label rises this far while it fades, canvas units.</summary>
    const float ChangeRise = 24f;
    const float ChangeSeconds = 1.6f;
    /// <summary>
    /// The clips put these colours on the change text, which is built white.
    /// </summary>
    static readonly Color gainColor = Color.FromHex("#b6f27a"), spendColor = Color.FromHex("#ffb0a0");

    static readonly Vector2 tabSize = new(168f, 78f);
    /// <summary>
    /// Tabs are 168 wide at a spacing of 174, which leaves gaps of 6. The last one ends at 992, and
    /// the first round button begins at 998.
    /// </summary>
    const float FirstTabX = 386f, TabSpacing = 174f;
    static readonly Vector2 glowSize = new(210f, 130f);
    const float GlowPulseSeconds = 1.2f;

    static readonly Vector2 roundSize = new(64f, 64f);
    /// <summary>The round buttons stand right of the tabs; the last one's caption ends inside the layout.</summary>
    const float FirstRoundX = 1030f, RoundSpacing = 70f, RoundCaptionDrop = 44f;
    const float RoundCaptionFont = 18f;

    /// <summary>
    /// Title, map button and options button are stacked on x = 210 with gaps of 12: the title ends
    /// at 506, the map button runs from 494 to 410, and the options button starts at 398.
    /// </summary>
    static readonly Vector2 titleCentre = new(210f, 556f), titleSize = new(380f, 100f);
    static readonly Vector2 mapCentre = new(210f, 452f), mapSize = new(290f, 84f);
    static readonly Vector2 optionsCentre = new(210f, 362f), optionsSize = new(290f, 72f);
    const float TitleFont = 84f, CaptionFont = 30f, CountFont = 38f, TabFont = 21f;

    /// <summary>
    /// Row t - 1 describes tab t, so the order here sets both the place of a tab and the number its
    /// click sends. The glow is placed by BarMain.ShopTab, which has to agree with the shop's row.
    /// </summary>
    static readonly (string Key, string Icon)[] tabLooks =
    [
        ("bar.tab.levels", MenuArt.TabLevels),
        ("bar.tab.wardrobe", MenuArt.TabWardrobe),
        ("bar.tab.shop", MenuArt.TabShop),
        ("bar.tab.about", MenuArt.TabAbout),
    ];

    public static void Build(BarMain main, GameObject layout)
    {
        BuildGemCounter(main, layout);
        BuildTabs(main, layout);

        // The third argument is the place in the row, counted from 0. Of these four, the editor
        // and advert buttons are kept on main.
        main.editorBtn = RoundButton(layout, "Editor", 0, MenuArt.IconEditor, "bar.editor", main.OnClickEditor);
        RoundButton(layout, "Reset", 1, MenuArt.IconReset, "bar.reset", main.ClickReset);
        main.adBtn = RoundButton(layout, "Ad", 2, MenuArt.IconAd, "bar.ad", main.ClickAd);
        RoundButton(layout, "Quit", 3, MenuArt.IconQuit, "bar.quit", main.ClickQuit);

        var title = UiParts.Text(MenuScene.Place(layout, "Title", titleCentre, titleSize), TitleFont, Color.FromHex("#ffd94a"));
        title.Text = "Hillhop";
        title.OutlineColor = MenuArt.Ink;
        title.OutlineWidth = 4f;

        var map = MenuScene.Place(layout, "MapButton", mapCentre, mapSize);
        UiParts.Button(map, MenuArt.WideButton, Color.White, main.OnClickMap);
        UiParts.Picture(UiParts.At(map, "Icon", new Vector2(0f, 0.5f), new Vector2(52f, 2f), new Vector2(62f, 62f)), MenuArt.IconMap, Color.White);
        // The icon covers 21 to 83 from the left edge, so the caption is centred in the space to
        // its right instead of across the whole button.
        UiParts.Label(UiParts.Inset(map, "Caption", left: 80f, right: 14f), "bar.map", CaptionFont, MenuArt.Ink);

        var options = MenuScene.Place(layout, "OptionsButton", optionsCentre, optionsSize);
        UiParts.Button(options, MenuArt.WideButton, Color.White, main.OnClickOptions);
        UiParts.Label(UiParts.Inset(options, "Caption", left: 14f, right: 14f), "menu.options", CaptionFont, MenuArt.Ink);
    }

    static void BuildGemCounter(BarMain main, GameObject layout)
    {
        var counter = MenuScene.Place(layout, "GemScore", counterCentre, counterSize);
        UiParts.Picture(counter, MenuArt.GemCounter, Color.White);
        var count = UiParts.Text(UiParts.Inset(counter, "Count", left: 70f, right: 18f).At(MenuLayout.LabelTextChild), CountFont, Color.White);
        count.OutlineColor = MenuArt.Ink;
        count.OutlineWidth = 3f;
        UiParts.Picture(UiParts.At(counter, "Icon", new Vector2(0f, 0.5f), new Vector2(40f, 2f), new Vector2(56f, 56f)), MenuArt.Gem, Color.White);
        main.gemScore = counter;

        var change = MenuScene.Place(layout, "ScoreChange", changeCentre, changeSize);
        UiParts.Picture(change, MenuArt.ChangeLabel, Color.White);
        var text = UiParts.Text(UiParts.Inset(change, "Text").At(MenuLayout.LabelTextChild), CaptionFont, Color.White);
        text.OutlineColor = MenuArt.Ink;
        text.OutlineWidth = 3f;
        var animator = change.AddComponent<StateAnimator>();
        // Clips set local positions, which the layout measures from its middle.
        float restY = changeCentre.Y - Canvas.DefaultReferenceResolution.Y / 2f;
        // With a reference height of 720, restY is 604 - 360 = 244, and both clips lift the label
        // to 268. They differ in name and text colour alone.
        animator.AddState(ChangeClip(MenuClips.ScoreChange, restY, gainColor));
        animator.AddState(ChangeClip(MenuClips.ScoreSpend, restY, spendColor));
        main.scoreChange = change;
    }

    /// <summary>The label shows its colour, rises and fades, then hides itself.</summary>
    static AnimationClip ChangeClip(string name, float restY, Color color)
    {
        // Full strength lasts 0.96 s of the 1.6 s, and the fade takes the rest.
        float fadeFrom = ChangeSeconds * 0.6f;
        // The picture and its text have separate alpha curves, so both take these keys to fade
        // together.
        Keyframe[] Fade() => [new(0f, 1f), new(fadeFrom, 1f), new(ChangeSeconds, 0f)];
        // An empty path means the animated object itself, and "Text" its child of that name, so
        // renaming the child in BuildGemCounter would break the colour and fade curves.
        return new AnimationClip(name,
        [
            new AnimationCurve("", AnimatedProperty.PositionY, [new(0f, restY), new(ChangeSeconds, restY + ChangeRise)]),
            new AnimationCurve("", AnimatedProperty.ColorA, Fade()),
            new AnimationCurve("Text", AnimatedProperty.ColorR, [new(0f, color.R)]),
            new AnimationCurve("Text", AnimatedProperty.ColorG, [new(0f, color.G)]),
            new AnimationCurve("Text", AnimatedProperty.ColorB, [new(0f, color.B)]),
            new AnimationCurve("Text", AnimatedProperty.ColorA, Fade()),
            new AnimationCurve("", AnimatedProperty.Shown, [new(0f, 1f), new(ChangeSeconds, 0f)]),
        ]);
    }

    static void BuildTabs(BarMain main, GameObject layout)
    {
        // The glow draws first, so it shines out from behind the shop tab.
        var glow = MenuScene.Place(layout, "ShopGlow", TabCentre(BarMain.ShopTab), glowSize);
        // The glow reaches 21 past each side of the shop tab, over the gaps beside it, so it must
        // not catch clicks.
        UiParts.Picture(glow, MenuArt.ShopGlow, Color.White).RaycastTarget = false;
        var pulse = glow.AddComponent<ClipAnimation>();
        // The first and last keys are equal, so the loop repeats without a jump.
        pulse.AddClip(new AnimationClip(MenuClips.Glow,
        [
            new AnimationCurve("", AnimatedProperty.ScaleX, [new(0f, 0.9f), new(GlowPulseSeconds / 2f, 1.1f), new(GlowPulseSeconds, 0.9f)]),
            new AnimationCurve("", AnimatedProperty.ScaleY, [new(0f, 0.9f), new(GlowPulseSeconds / 2f, 1.1f), new(GlowPulseSeconds, 0.9f)]),
        ], loop: true));
        pulse.PlayAutomatically = MenuClips.Glow;
        main.shopGlow = glow;

        // Its children are the tab buttons, in tab order.
        var tabs = UiParts.Inset(layout, "Tabs");
        for (int t = 1; t <= tabLooks.Length; t++)
        {
            // A for loop has one shared variable, so a lambda capturing t would send 5 from every
            // tab. The copy keeps each tab's own number.
            int id = t;
            // The holder fills the layout without margins, so TabCentre gives the same point here
            // as it does for the glow.
            var tab = MenuScene.Place(tabs, "Tab" + t, TabCentre(t), tabSize);
            UiParts.Button(tab, MenuArt.Tab, Color.White, () => main.ClickTab(id));
            UiParts.Picture(UiParts.At(tab, "Icon", new Vector2(0f, 0.5f), new Vector2(34f, 2f), new Vector2(44f, 44f)), tabLooks[t - 1].Icon, Color.White);
            UiParts.Label(UiParts.Inset(tab, "Caption", left: 58f, right: 6f), tabLooks[t - 1].Key, TabFont, MenuArt.Ink).Wrap = false;
        }
        main.tabs = tabs;
    }

    /// <summary>
    /// Tab numbers start at 1: tab 3 is centred at 386 + 2 * 174 = 734.
    /// </summary>
    static Vector2 TabCentre(int tab) => new(FirstTabX + (tab - 1) * TabSpacing, BarY);

    static GameObject RoundButton(GameObject layout, string name, int place, string icon, string captionKey, Action onClick)
    {
        // Raised 8 above the bar's line to make room for the caption below. Places 0 to 3 give x =
        // 1030, 1100, 1170 and 1240.
        var centre = new Vector2(FirstRoundX + place * RoundSpacing, BarY + 8f);
        var button = MenuScene.Place(layout, name, centre, roundSize);
        UiParts.Button(button, MenuArt.RoundButton, Color.White, onClick);
        UiParts.Picture(UiParts.Inset(button, "Icon", 10f, 10f, 10f, 10f), icon, Color.White);
        // The caption is as wide as the spacing, so neighbours meet without overlapping. Its top,
        // 44 - 12 = 32 below the centre, touches the button's lower edge.
        var caption = UiParts.Label(UiParts.At(button, "Caption", new Vector2(0.5f, 0.5f), new Vector2(0f, -RoundCaptionDrop), new Vector2(RoundSpacing, 24f)), captionKey, RoundCaptionFont, Color.White);
        caption.OutlineColor = MenuArt.Ink;
        caption.OutlineWidth = 2f;
        return button;
    }
}
