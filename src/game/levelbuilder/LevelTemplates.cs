using System.Numerics;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.Shapes;

namespace Hillhop.Game.LevelBuilder;

/// <summary>
/// The templates a level is made of: one root per decoration kind whose children are its
/// templates (see <see cref="DecorationArt"/>), and one sprite-shape template per kind of terrain
/// (see <see cref="TerrainArt"/>). The level tool builds with them and the level scene copies
/// them by the names the level file stores, so both always agree on what a name means. A level's
/// hand-placed objects are copies of these decorations, of the pick-ups (see
/// <see cref="Scenes.PickupTemplates"/>), of the markers that place the door and the cast (see
/// <see cref="Scenes.LevelPlaces"/>) or of the enemies (see <see cref="Scenes.EnemyTemplates"/>).
/// </summary>
public sealed class LevelTemplates
{
    readonly Dictionary<DecorationRoots, GameObject> roots = [];
    readonly Dictionary<string, GameObject> decorations = new(StringComparer.Ordinal);
    readonly Dictionary<TerrainPrototype, SpriteShapeController> prototypes = [];
    /// <summary>The hand-placed objects' own templates by name, kind by kind: pick-ups, place markers, enemies.</summary>
    readonly Dictionary<string, GameObject>[] objectKinds =
    [
        Scenes.PickupTemplates.Build(),
        Scenes.LevelPlaces.Templates(),
        Scenes.EnemyTemplates.Build(),
    ];

    public LevelTemplates()
    {
        foreach (DecorationArt art in DecorationArt.All)
        {
            if (!roots.TryGetValue(art.Root, out var root)) roots[art.Root] = root = GameObject.CreateTemplate(art.Root.ToString());
            var template = root.AddChild(art.Name);
            template.AddComponent<SpriteRenderer>().Sprite = new Sprite(art.Art, art.Width, art.Height) { Pivot = new Vector2(0.5f, art.PivotY) };
            decorations.Add(art.Name, template);
        }
        foreach (TerrainArt art in TerrainArt.All)
        {
            var template = GameObject.CreateTemplate(art.Prototype.ToString());
            var shape = template.AddComponent<SpriteShapeController>();
            shape.bakeSettings = art.BakeSettings;
            var renderer = template.AddComponent<SpriteShapeRenderer>();
            renderer.materials[SpriteShapeRenderer.FillSlot] = LevelMaterials.Find(art.Fill);
            renderer.materials[SpriteShapeRenderer.EdgeSlot] = LevelMaterials.Find(art.Edge);
            prototypes[art.Prototype] = shape;
        }
    }

    /// <summary>The root whose children are the templates of one decoration kind (a single flag).</summary>
    public GameObject Root(DecorationRoots root) => roots[root];

    /// <summary>The decoration template of this name, or null when there is none.</summary>
    public GameObject? Decoration(string name) => decorations.GetValueOrDefault(name);

    /// <summary>The template a hand-placed object of this name is copied from (a pick-up, a place marker, an enemy or a decoration), or null when there is none.</summary>
    public GameObject? Object(string name)
    {
        foreach (var kind in objectKinds)
            if (kind.TryGetValue(name, out var template)) return template;
        return Decoration(name);
    }

    public IEnumerable<string> ObjectNames => decorations.Keys.Concat(objectKinds.SelectMany(kind => kind.Keys));

    public SpriteShapeController Prototype(TerrainPrototype prototype) => prototypes[prototype];
}
