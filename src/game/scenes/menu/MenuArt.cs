/*
 * Holds the art names that the menu and map builders hand to UiParts.Picture and UiParts.Button,
 * so a name shared by several builders is written once. Level pictures follow a pattern instead:
 * LevelPicture forms the name from a page counted from 1 and a slot counted from 0, and
 * LevelPictures.All makes the sprites from these. Ink serves both as the colour of texts and as
 * the outline around white ones.
 */
using Hillhop.Game.Scenes.Map;
using Hillhop.Platform.Rendering;

namespace Hillhop.Game.Scenes.Menu;

/// <summary>The art and colours of the menu and map scenes (assets/art/menu, assets/art/map).</summary>
internal static class MenuArt
{
    public const string Backdrop = "menu/backdrop";
    public const string Board = "menu/board";
    public const string Stage = "menu/stage";
    public const string Tab = "menu/tab";
    public const string TabLevels = "menu/tab-levels";
    public const string TabWardrobe = "menu/tab-wardrobe";
    public const string TabShop = "menu/tab-shop";
    public const string TabAbout = "menu/tab-about";
    public const string ShopGlow = "menu/glow";
    public const string GemCounter = "menu/gem-counter";
    public const string Gem = "menu/gem";
    public const string ChangeLabel = "menu/change-label";
    public const string RoundButton = "menu/round-button";
    public const string WideButton = "menu/wide-button";
    /// <summary>
    /// Also the face of the shop's buy button, so the play symbol stays apart in IconPlay, which
    /// the map lays over its start button.
    /// </summary>
    public const string PlayButton = "menu/play-button";
    public const string IconMap = "menu/icon-map";
    public const string IconReset = "menu/icon-reset";
    public const string IconAd = "menu/icon-ad";
    public const string IconEditor = "menu/icon-editor";
    public const string IconPlay = "menu/icon-play";
    public const string IconBack = "menu/icon-back";
    public const string IconQuit = "menu/icon-quit";
    public const string ArrowLeft = "menu/arrow-left";
    public const string ArrowRight = "menu/arrow-right";
    public const string LevelCard = "menu/level-card";
    public const string SelectedFrame = "menu/selected-frame";
    /// <summary>
    /// The map draws this over the level picture, 316 by 216 around 300 by 200, so its middle must
    /// be see-through or it would hide the level.
    /// </summary>
    public const string PictureFrame = "menu/picture-frame";
    public const string Lock = "menu/lock";
    public const string Calendar = "menu/calendar";
    public const string TimeBadge = "menu/time-badge";
    public const string Clock = "menu/clock";
    public const string NewBadge = "menu/new-badge";
    public const string ChosenMarker = "menu/chosen-marker";
    /// <summary>
    /// This and the next four fill the clothes tabs in type order, where the first gets id 1;
    /// MenuClothesPages.typeIcons sets that order, not this list.
    /// </summary>
    public const string SubHat = "menu/sub-hat";
    public const string SubGlasses = "menu/sub-glasses";
    public const string SubHelmet = "menu/sub-helmet";
    public const string SubCloak = "menu/sub-cloak";
    public const string SubDecoration = "menu/sub-decoration";
    public const string SubTab = "menu/sub-tab";
    public const string Shelf = "menu/shelf";
    public const string Cell = "menu/cell";
    public const string CellHighlight = "menu/cell-highlight";
    public const string PriceTag = "menu/price-tag";
    public const string Tick = "menu/tick";
    public const string Hanger = "menu/hanger";
    /// <summary>
    /// Shown at very different shapes, from a 196 by 300 card to the 800 by 196 controls box, with
    /// a border of 30 on each side.
    /// </summary>
    public const string Dialog = "menu/dialog";
    public const string Heart = "menu/heart";
    public const string SkillDash = "menu/skill-dash";
    public const string SkillFlight = "menu/skill-flight";
    public const string SkillEgg = "menu/skill-egg";
    public const string SkillTeleport = "menu/skill-teleport";
    public const string Keyboard = "menu/keyboard";
    public const string Gamepad = "menu/gamepad";
    /// <summary>
    /// Tinted black and fitted to the hole's square. The plain bands of IrisCover begin exactly at
    /// its edges, so see-through art there would leave a gap in the cover.
    /// </summary>
    public const string IrisHole = "menu/iris-hole";

    public const string MapGround = "map/ground";
    public const string MapSea = "map/sea";
    /// <summary>
    /// MapWorld sets the hero's landing point at 0.88 of this picture's height; redrawing the
    /// shell's top higher or lower means changing that number too.
    /// </summary>
    public const string Egg = "map/egg";
    /// <summary>
    /// The sub-level letters are centred at 0.6 across and 0.68 up this picture, so the cloth has
    /// to lie there.
    /// </summary>
    public const string EggFlag = "map/flag";
    public const string EggDone = "map/egg-done";
    /// <summary>
    /// Drawn four times between neighbouring eggs, which makes 60 dots over the 15 stretches.
    /// </summary>
    public const string PathDot = "map/path-dot";
    public const string MapPanel = "map/panel";

    /// <summary>The level pictures, one per level in menu order (page 1 slot 0 first).</summary>
    public static string LevelPicture(int page, int slot) => $"menu/levels/level-{page}-{slot}";

    /// <summary>The dark brown of outlines, used for texts on paper and wood.</summary>
    public static readonly Color Ink = Color.FromHex("#3b2a1a");
    /// <summary>Dims the menu behind the rating question.</summary>
    public static readonly Color Dimmer = Color.FromHex("#1a2a3ab3");
}
