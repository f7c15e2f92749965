/*
 * Builds the about page under the menu's pages object, entirely in code that sets things up and
 * keeps no state. Build makes the page, loops over the card table, then adds the editor button and
 * the two columns of controls. The index into the table ties a character together: its place in
 * the row, its figure and its scale. BarMain receives the editor button's object in a field, and
 * its OnClickEditor handles the click.
 */
using System.Numerics;
using Hillhop.Game.Menus;
using Hillhop.Game.Scenes.Shared;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Scenes.Menu;

/// <summary>
/// The fourth tab's page, about the game: the way into the level editor, the four characters
/// with their skills, and the controls of the keyboard and the gamepad. Positions are canvas units from the board's
/// lower-left corner.
/// </summary>
internal static class MenuAboutPage
{
    /// <summary>
    /// Row order matters: the index is also passed to MenuFigure.Build and picks the scale, so
    /// swapping two rows moves their texts and icons but not the figures. Name and Skill are text
    /// keys.
    /// </summary>
    static readonly (string Name, string Skill, string Icon)[] cards =
    [
        ("about.hero.name", "about.hero.skill", MenuArt.SkillDash),
        ("about.bird.name", "about.bird.skill", MenuArt.SkillFlight),
        ("about.hen.name", "about.hen.skill", MenuArt.SkillEgg),
        ("about.bear.name", "about.bear.skill", MenuArt.SkillTeleport),
    ];

    static readonly Vector2 cardSize = new(196f, 300f);
    /// <summary>
    /// Centres fall at 112, 317, 522 and 727, so cards 196 wide stand 9 units apart.
    /// </summary>
    const float FirstCardX = 112f, CardSpacing = 205f, CardY = 388f;
    static readonly Vector2 controlsCentre = new(420f, 126f), controlsSize = new(800f, 196f);
    const float NameFont = 26f, SkillFont = 19f, ControlsFont = 20f, HeadingFont = 24f;
    /// <summary>
    /// Heights above the card's lower edge. The name is 34 tall, so its top at 169 stays 9 units
    /// under the feet.
    /// </summary>
    const float FigureFeetY = 178f, NameY = 152f;

    static readonly Vector2 editorCentre = new(420f, 555f), editorSize = new(330f, 34f);

    public static void Build(BarMain main, GameObject pages)
    {
        var page = UiParts.Inset(pages, "About");
        for (int c = 0; c < cards.Length; c++) Card(page, c);
        // The way into the level editor, beside the round button of the top bar.
        main.aboutEditorBtn = UiParts.CaptionButton(page, "Editor", Vector2.Zero, editorCentre, editorSize, "about.editor", main.OnClickEditor).GameObject;

        var controls = MenuScene.Place(page, "Controls", controlsCentre, controlsSize);
        UiParts.Picture(controls, MenuArt.Dialog, Color.White).Border = new UiBorder(30f, 30f, 30f, 30f);
        // The fractions 0.25 and 0.75 of the 800 wide box put the centres at 200 and 600, leaving
        // 20 units between columns 380 wide.
        Column(controls, "Keyboard", MenuArt.Keyboard, 0.25f, "about.keyboard", "about.keyboard.keys");
        Column(controls, "Gamepad", MenuArt.Gamepad, 0.75f, "about.gamepad", "about.gamepad.keys");
    }

    static void Card(GameObject page, int c)
    {
        var card = MenuScene.Place(page, "Card" + c, new Vector2(FirstCardX + c * CardSpacing, CardY), cardSize);
        UiParts.Picture(card, MenuArt.Dialog, Color.White).Border = new UiBorder(30f, 30f, 30f, 30f);
        // The cast's sizes, scaled so the big friend still fits on its card.
        float unit = c == 3 ? 42f : 62f;
        MenuFigure.Build(card, "Figure", c, unit, new Vector2(cardSize.X / 2f, FigureFeetY));
        UiParts.Label(UiParts.At(card, "Name", new Vector2(0.5f, 0f), new Vector2(0f, NameY), new Vector2(180f, 34f)), cards[c].Name, NameFont, MenuArt.Ink);
        // The icon covers 12 to 52 across and the skill text starts at 56, so the text runs beside
        // it and on below; a wider icon would overlap the words.
        UiParts.Picture(UiParts.At(card, "Skill", new Vector2(0f, 0f), new Vector2(32f, 104f), new Vector2(40f, 40f)), cards[c].Icon, Color.White);
        UiParts.Label(UiParts.At(card, "SkillText", new Vector2(0f, 0f), new Vector2(120f, 70f), new Vector2(128f, 120f)), cards[c].Skill, SkillFont, MenuArt.Ink, UiTextAlignment.UpperLeft);
    }

    static void Column(GameObject controls, string name, string icon, float across, string headingKey, string keysKey)
    {
        var column = UiParts.At(controls, name, new Vector2(across, 0.5f), Vector2.Zero, new Vector2(380f, 170f));
        UiParts.Picture(UiParts.At(column, "Icon", new Vector2(0f, 1f), new Vector2(34f, -30f), new Vector2(56f, 40f)), icon, Color.White);
        UiParts.Label(UiParts.At(column, "Heading", new Vector2(0f, 1f), new Vector2(190f, -30f), new Vector2(250f, 34f)), headingKey, HeadingFont, MenuArt.Ink, UiTextAlignment.MiddleLeft);
        // The top inset of 56 clears the heading, whose lower edge is 47 below the column's top.
        UiParts.Label(UiParts.Inset(column, "Keys", left: 10f, right: 6f, top: 56f, bottom: 6f), keysKey, ControlsFont, MenuArt.Ink, UiTextAlignment.UpperLeft);
    }
}
