using System.Numerics;
using Hillhop.Game.Level;
using Hillhop.Game.Scenes.Shared;
using Hillhop.Platform.Animation;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Scenes.Level;

/// <summary>
/// The result card of a won level (<see cref="ResultCard"/>): a paper scroll whose paper "Card"
/// holds the title "Title", the times line "Times" (the run's "Time" and the "Best" time, each a
/// text with its icon "Icon"), and below it the slot of "Gems" (the count with its icon) or, in a
/// level played against its best time, where no gems are counted, "NewBest", which pulses; under
/// them "Assisted", shown for a run played at an assist speed.
/// </summary>
internal static class LevelResultCard
{
    // Canvas units.
    static readonly Vector2 scrollSize = new(620f, 340f);
    static readonly Vector2 paperMargin = new(20f, 26f);
    const float RollerHeight = 52f;
    static readonly Vector2 titleAt = new(0f, 82f), titleSize = new(540f, 76f);
    static readonly Vector2 timesAt = new(0f, 0f), slotAt = new(0f, -80f), lineSize = new(540f, 70f);
    /// <summary>The run's time stands left of the middle, the best time right of it; the gems are centred.</summary>
    const float TimeX = -135f, BestX = 135f, GemsX = 0f;
    static readonly Vector2 entrySize = new(240f, 64f);
    /// <summary>An entry's icon stands left of its text.</summary>
    const float IconSize = 54f, IconX = -70f, TextX = 35f, TextWidth = 150f;
    const float TitleFont = 56f, EntryFont = 44f, NewBestFont = 46f, NewBestOutline = 3f;
    /// <summary>The mark of an assisted run fills the strip between the slot and the lower roller.</summary>
    static readonly Vector2 assistedAt = new(0f, -131f), assistedSize = new(540f, 26f);
    const float AssistedFont = 22f;

    /// <summary>"New best!" in the gold of the game's treasures, outlined in the interface brown.</summary>
    static readonly Color newBestColor = Color.FromHex("#ffd84a");

    // The celebration: "New best!" swells and settles, over and over while the card is open.
    const string PulseClip = "Pulse";
    const float PulseSeconds = 0.6f, PulseScale = 1.15f;

    public static void Build(TumoMain main, GameObject overlay)
    {
        var scroll = UiParts.At(overlay, "ResultCard", UiParts.Centre, Vector2.Zero, scrollSize);
        var card = scroll.AddComponent<ResultCard>();
        main.resultCard = card;

        var (paper, _) = PaperScroll.Build(scroll, scrollSize, "Card", RollerHeight, paperMargin);
        card.roll = scroll.Transform.Find(PaperScroll.Roll)!.GameObject.GetComponent<ClipAnimation>()!;
        UiParts.Label(UiParts.At(paper, "Title", UiParts.Centre, titleAt, titleSize), "result.title", TitleFont, UiArt.Ink);

        var times = UiParts.At(paper, "Times", UiParts.Centre, timesAt, lineSize);
        (_, card.timeText) = Entry(times, "Time", TimeX, HudArt.Clock);
        (card.bestTime, card.bestText) = Entry(times, "Best", BestX, HudArt.BestTime);

        var slot = UiParts.At(paper, "Slot", UiParts.Centre, slotAt, lineSize);
        (card.gems, card.gemsText) = Entry(slot, "Gems", GemsX, HudArt.Gem);
        card.newBest = NewBest(slot);
        card.assisted = UiParts.At(paper, "Assisted", UiParts.Centre, assistedAt, assistedSize);
        UiParts.Label(card.assisted, "result.assisted", AssistedFont, UiArt.Ink);
        scroll.SetActive(false);
    }

    /// <summary>An entry of the card at <paramref name="x"/>: its icon and its text, which the card writes.</summary>
    static (GameObject Entry, UiText Text) Entry(GameObject line, string name, float x, string icon)
    {
        var entry = UiParts.At(line, name, UiParts.Centre, new Vector2(x, 0f), entrySize);
        UiParts.Picture(UiParts.At(entry, "Icon", UiParts.Centre, new Vector2(IconX, 0f), new Vector2(IconSize, IconSize)), icon, Color.White).RaycastTarget = false;
        var text = UiParts.At(entry, "Text", UiParts.Centre, new Vector2(TextX, 0f), new Vector2(TextWidth, entrySize.Y));
        return (entry, UiParts.Text(text, EntryFont, UiArt.Ink, UiTextAlignment.MiddleLeft));
    }

    static GameObject NewBest(GameObject slot)
    {
        var obj = UiParts.Inset(slot, "NewBest");
        var label = UiParts.Label(obj, "result.newbest", NewBestFont, newBestColor);
        label.OutlineColor = HudArt.Ink;
        label.OutlineWidth = NewBestOutline;
        var animation = obj.AddComponent<ClipAnimation>();
        Keyframe[] scale = [new(0f, 1f), new(PulseSeconds / 2f, PulseScale), new(PulseSeconds, 1f)];
        animation.AddClip(new AnimationClip(PulseClip,
        [
            new AnimationCurve("", AnimatedProperty.ScaleX, scale),
            new AnimationCurve("", AnimatedProperty.ScaleY, scale),
        ], loop: true));
        var pulse = obj.AddComponent<PlayClipOnShow>();
        pulse.clip = PulseClip;
        pulse.decoration = true;
        return obj;
    }
}
