using Hillhop.Platform.Rendering;

namespace Hillhop.Game.Progress;

/// <summary>
/// What the shop sells: for each clothes type, the items in catalogue order with their name,
/// art and price. Saved ids follow the positions, so items are only ever added at the end of a
/// list. Prices follow the unlock order (positions 0, 8, 4, 12, 2, … open first), so what opens
/// later costs more. A cloak hangs behind its wearer's body, so it also names the part of it worn
/// in front (the clasp at the neck, the scarf's turn round it): its art with "-front" added.
/// </summary>
internal static class ClothesCatalogue
{
    /// <param name="HangsBehind">Whether the garment hangs behind the body, with a front part of its own.</param>
    internal readonly record struct Entry(string Name, string Art, int Price, bool HangsBehind = false);

    /// <summary>The front part of a garment that hangs behind the body is drawn in the art of this name beside its own.</summary>
    const string FrontPartSuffix = "-front";

    /// <summary>Width and height a garment covers on a character, units.</summary>
    const float GarmentSize = 1f;

    static readonly Entry[] hats =
    [
        new("Straw hat", "clothes/hat-straw.svg", 30),
        new("Top hat", "clothes/hat-top.svg", 95),
        new("Beanie", "clothes/hat-beanie.svg", 60),
        new("Crown", "clothes/hat-crown.svg", 140),
        new("Cap", "clothes/hat-cap.svg", 45),
        new("Wizard hat", "clothes/hat-wizard.svg", 115),
        new("Cowboy hat", "clothes/hat-cowboy.svg", 80),
        new("Pirate hat", "clothes/hat-pirate.svg", 160),
        new("Party hat", "clothes/hat-party.svg", 35),
        new("Chef's hat", "clothes/hat-chef.svg", 100),
    ];

    static readonly Entry[] glasses =
    [
        new("Round glasses", "clothes/glasses-round.svg", 30),
        new("Star glasses", "clothes/glasses-star.svg", 95),
        new("Sunglasses", "clothes/glasses-sun.svg", 60),
        new("Monocle", "clothes/glasses-monocle.svg", 140),
        new("Reading glasses", "clothes/glasses-reading.svg", 45),
        new("Heart glasses", "clothes/glasses-heart.svg", 115),
        new("Ski goggles", "clothes/glasses-ski.svg", 80),
        new("Eye patch", "clothes/glasses-patch.svg", 160),
    ];

    static readonly Entry[] helmets =
    [
        new("Bike helmet", "clothes/helmet-bike.svg", 40),
        new("Viking helmet", "clothes/helmet-viking.svg", 105),
        new("Miner's helmet", "clothes/helmet-miner.svg", 70),
        new("Knight's helmet", "clothes/helmet-knight.svg", 150),
        new("Hard hat", "clothes/helmet-hard.svg", 55),
        new("Space helmet", "clothes/helmet-space.svg", 125),
        new("Diving helmet", "clothes/helmet-diving.svg", 90),
        new("Dragon helmet", "clothes/helmet-dragon.svg", 175),
    ];

    static readonly Entry[] cloaks =
    [
        new("Red cape", "clothes/cloak-red.svg", 40, HangsBehind: true),
        new("Rain cape", "clothes/cloak-rain.svg", 105, HangsBehind: true),
        new("Leaf cloak", "clothes/cloak-leaf.svg", 70, HangsBehind: true),
        new("Royal mantle", "clothes/cloak-royal.svg", 150, HangsBehind: true),
        new("Scarf", "clothes/cloak-scarf.svg", 55, HangsBehind: true),
        new("Star cloak", "clothes/cloak-star.svg", 125, HangsBehind: true),
        new("Hero cape", "clothes/cloak-hero.svg", 90, HangsBehind: true),
        new("Night cloak", "clothes/cloak-night.svg", 175, HangsBehind: true),
    ];

    static readonly Entry[] decorations =
    [
        new("Flower", "clothes/decor-flower.svg", 25),
        new("Bow tie", "clothes/decor-bowtie.svg", 85),
        new("Feather", "clothes/decor-feather.svg", 50),
        new("Medal", "clothes/decor-medal.svg", 130),
        new("Bell", "clothes/decor-bell.svg", 35),
        new("Necklace", "clothes/decor-necklace.svg", 100),
        new("Badge", "clothes/decor-badge.svg", 65),
        new("Golden star", "clothes/decor-star.svg", 150),
    ];

    /// <summary>The catalogue lists by clothes type: 0 hats, 1 glasses, 2 helmets, 3 cloaks, 4 decorations.</summary>
    static IReadOnlyList<Entry> EntriesOf(int type) => type switch
    {
        0 => hats,
        1 => glasses,
        2 => helmets,
        3 => cloaks,
        4 => decorations,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Clothes types are 0 to 4."),
    };

    /// <summary>Fresh item records for the lists of <paramref name="clothes"/>, numbered by position.</summary>
    internal static void Fill(Clothes clothes)
    {
        clothes.hatItems = ItemsOf(0);
        clothes.glassItems = ItemsOf(1);
        clothes.helmetItems = ItemsOf(2);
        clothes.cloakItems = ItemsOf(3);
        clothes.decorItems = ItemsOf(4);
    }

    static List<ClothItem> ItemsOf(int type) =>
        EntriesOf(type)
            .Select((entry, position) => new ClothItem
            {
                id = position,
                sprite = new Sprite(entry.Art, GarmentSize, GarmentSize),
                front = entry.HangsBehind ? new Sprite(FrontPartOf(entry.Art), GarmentSize, GarmentSize) : null,
                price = entry.Price,
                name = entry.Name,
            })
            .ToList();

    static string FrontPartOf(string art) => Path.ChangeExtension(art, null) + FrontPartSuffix + Path.GetExtension(art);
}
