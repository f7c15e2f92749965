using System.Numerics;
using Hillhop.Game.Menus;
using Hillhop.Game.Progress;
using Hillhop.Game.Scenes.Cast;
using Hillhop.Game.Scenes.Level;
using Hillhop.Game.Scenes.Shared;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Scenes.Menu;

/// <summary>
/// A character drawn with interface pictures, for the menu and the map: the level's art and
/// proportions (<see cref="LevelCast"/>) at a given number of canvas units per world unit. The
/// figure's origin is at its feet, or on top of its head where markers point at it.
/// </summary>
/// <remarks>
/// The menu's code relies on this structure (<see cref="MenuLayout"/>): the body picture, and in
/// it the dress anchor, whose children are the dress slots (helmet or cloak, hat, glasses,
/// decoration), each with its garment picture (<see cref="DressSlots.GarmentChild"/>); the slot objects carry the parts a garment lies
/// on (the tuft on the helmet-or-cloak slot, the eyes on the glasses). The figure is a sorting
/// group whose pictures take the level character's draw orders (<see cref="CharacterFigure"/>),
/// so its parts layer as in a level: a cloak hangs behind the body, a hat sits in front.
/// </remarks>
internal static class MenuFigure
{
    static readonly Vector2 bottomMiddle = new(0.5f, 0f), topMiddle = new(0.5f, 1f), middle = new(0.5f, 0.5f), hip = new(0.5f, 1f), shoulder = new(0.85f, 0.7f);

    /// <summary>
    /// Builds the figure of cast member <paramref name="castIndex"/> (0 the hero) under
    /// <paramref name="parent"/>, its feet <paramref name="feetAt"/> from the parent's lower-left
    /// corner; with <paramref name="originOnHead"/> its origin is the top of its body instead of its feet.
    /// </summary>
    public static GameObject Build(GameObject parent, string name, int castIndex, float unit, Vector2 feetAt, bool originOnHead = false)
    {
        var m = LevelCast.cast[castIndex];
        string art = "characters/" + m.Art + "/";
        var figure = parent.AddChild(name);
        figure.AddComponent<UiSortingGroup>();
        var rect = figure.AddComponent<UiRect>();
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        float height = (m.BodyLift + m.BodySize.Y) * unit;
        rect.Pivot = originOnHead ? topMiddle : bottomMiddle;
        rect.SizeDelta = new Vector2(m.BodySize.X * unit, height);
        rect.AnchoredPosition = originOnHead ? feetAt + new Vector2(0f, height) : feetAt;

        var body = Part(figure, "Body", art + "body.svg", bottomMiddle, new Vector2(0f, m.BodyLift), m.BodySize, bottomMiddle, unit, CharacterFigure.BodyOrder).At(MenuLayout.FigureBodyChild);
        var anchor = UiParts.Inset(body, "DressAnchor").At(MenuLayout.BodyDressAnchorChild);

        // Inside the body, places are measured from its centre; the cast measures them from the feet.
        var centre = new Vector2(0f, m.BodyLift + m.BodySize.Y / 2f);
        var eyes = m.EyesAt - centre;
        var tuft = m.TuftAt - centre;
        var slots = CharacterFigure.slots;
        for (int i = 0; i < slots.Length; i++)
        {
            var place = i switch
            {
                CharacterFigure.GlassesSlot => eyes,
                CharacterFigure.DecorationSlot => m.DecorationAt - centre,
                _ => slots[i].Share * m.BodySize - new Vector2(0f, m.BodySize.Y / 2f),
            };
            var (slot, slotAt) = i switch
            {
                0 => (Part(anchor, slots[i].Name, art + "tuft.svg", middle, tuft, m.TuftSize, bottomMiddle, unit, CharacterFigure.TuftOrder), tuft),
                CharacterFigure.GlassesSlot => (Part(anchor, slots[i].Name, art + "eyes.svg", middle, eyes, m.EyesSize, middle, unit, CharacterFigure.EyesOrder), eyes),
                _ => (Part(anchor, slots[i].Name, null, middle, place, Vector2.Zero, middle, unit), place),
            };
            var pivot = slot.GetComponent<UiRect>()!.Pivot;
            var garment = UiParts.At(slot, "Garment", pivot, (place - slotAt) * unit, Vector2.One * (m.GarmentScale * slots[i].Scale * unit)).At(DressSlots.GarmentChild);
            garment.AddComponent<UiImage>().RaycastTarget = false;
            UiParts.Inset(garment, "Front").At(GarmentPicture.FrontPartChild).AddComponent<UiImage>().RaycastTarget = false;
            var worn = garment.AddComponent<GarmentPicture>();
            worn.frontOrder = slots[i].Order;
            worn.hangingOrder = CharacterFigure.HangingGarmentOrder;
            garment.SetActive(false);
        }

        var limbAt = m.LimbAt - centre;
        if (m.Limbs == Limbs.Legs)
            Part(body, "BackLimb", art + "leg.svg", middle, new Vector2(-limbAt.X, limbAt.Y), m.LimbSize, hip, unit, CharacterFigure.BackLimbOrder);
        Part(body, "FrontLimb", art + (m.Limbs == Limbs.Legs ? "leg.svg" : "wing.svg"), middle, limbAt, m.LimbSize,
            m.Limbs == Limbs.Legs ? hip : shoulder, unit, CharacterFigure.FrontLimbOrder);
        return figure;
    }

    /// <summary>
    /// A part of <paramref name="size"/> world units whose <paramref name="pivot"/> sits
    /// <paramref name="at"/> world units from the point <paramref name="anchor"/> of its parent,
    /// showing <paramref name="art"/> at draw order <paramref name="order"/> among the figure's pictures.
    /// </summary>
    static GameObject Part(GameObject parent, string name, string? art, Vector2 anchor, Vector2 at, Vector2 size, Vector2 pivot, float unit, int order = 0)
    {
        var obj = parent.AddChild(name);
        var rect = obj.AddComponent<UiRect>();
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Pivot = pivot;
        rect.SizeDelta = size * unit;
        rect.AnchoredPosition = at * unit;
        if (art != null)
        {
            var image = obj.AddComponent<UiImage>();
            image.Sprite = new Sprite(art, size.X, size.Y);
            image.SortingOrder = order;
        }
        return obj;
    }
}
