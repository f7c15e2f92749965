using Hillhop.Game.Level.UiStandins;

namespace Hillhop.Game.Progress;

/// <summary>
/// What the shop sells: for each clothes type, the items in catalogue order with their name,
/// art and price. Saved ids follow the positions, so items are only ever added at the end of a
/// list. Prices follow the unlock order (positions 0, 8, 4, 12, 2, … open first), so what opens
/// later costs more.
/// </summary>
internal static class ClothesCatalogue
{
    internal readonly record struct Entry(string Name, string Art, int Price);

    static readonly Entry[] hats =
    [
        new("Straw hat", "clothes/hat-straw", 30),
        new("Top hat", "clothes/hat-top", 95),
        new("Beanie", "clothes/hat-beanie", 60),
        new("Crown", "clothes/hat-crown", 140),
        new("Cap", "clothes/hat-cap", 45),
        new("Wizard hat", "clothes/hat-wizard", 115),
        new("Cowboy hat", "clothes/hat-cowboy", 80),
        new("Pirate hat", "clothes/hat-pirate", 160),
        new("Party hat", "clothes/hat-party", 35),
        new("Chef's hat", "clothes/hat-chef", 100),
    ];

    static readonly Entry[] glasses =
    [
        new("Round glasses", "clothes/glasses-round", 30),
        new("Star glasses", "clothes/glasses-star", 95),
        new("Sunglasses", "clothes/glasses-sun", 60),
        new("Monocle", "clothes/glasses-monocle", 140),
        new("Reading glasses", "clothes/glasses-reading", 45),
        new("Heart glasses", "clothes/glasses-heart", 115),
        new("Ski goggles", "clothes/glasses-ski", 80),
        new("Eye patch", "clothes/glasses-patch", 160),
    ];

    static readonly Entry[] helmets =
    [
        new("Bike helmet", "clothes/helmet-bike", 40),
        new("Viking helmet", "clothes/helmet-viking", 105),
        new("Miner's helmet", "clothes/helmet-miner", 70),
        new("Knight's helmet", "clothes/helmet-knight", 150),
        new("Hard hat", "clothes/helmet-hard", 55),
        new("Space helmet", "clothes/helmet-space", 125),
        new("Diving helmet", "clothes/helmet-diving", 90),
        new("Dragon helmet", "clothes/helmet-dragon", 175),
    ];

    static readonly Entry[] cloaks =
    [
        new("Red cape", "clothes/cloak-red", 40),
        new("Rain cape", "clothes/cloak-rain", 105),
        new("Leaf cloak", "clothes/cloak-leaf", 70),
        new("Royal mantle", "clothes/cloak-royal", 150),
        new("Scarf", "clothes/cloak-scarf", 55),
        new("Star cloak", "clothes/cloak-star", 125),
        new("Hero cape", "clothes/cloak-hero", 90),
        new("Night cloak", "clothes/cloak-night", 175),
    ];

    static readonly Entry[] decorations =
    [
        new("Flower", "clothes/decor-flower", 25),
        new("Bow tie", "clothes/decor-bowtie", 85),
        new("Feather", "clothes/decor-feather", 50),
        new("Medal", "clothes/decor-medal", 130),
        new("Bell", "clothes/decor-bell", 35),
        new("Necklace", "clothes/decor-necklace", 100),
        new("Badge", "clothes/decor-badge", 65),
        new("Golden star", "clothes/decor-star", 150),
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
                sprite = new Sprite(entry.Art),
                price = entry.Price,
                name = entry.Name,
            })
            .ToList();
}
