using System.Numerics;
using Hillhop.Game.LevelObjects;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.Shapes;

namespace Hillhop.Game.LevelBuilder;

/// <summary>
/// The templates a level is made of, for every look: one root per decoration kind whose children are its
/// templates (see <see cref="DecorationArt"/>), and one sprite-shape template per kind of terrain
/// (see <see cref="TerrainArt"/>). The level tool builds with them and the level scene copies
/// them by the names the level file stores, so both always agree on what a name means. A level's
/// hand-placed objects are copies of these decorations, of the markers that place the door and
/// the cast (see <see cref="Scenes.Level.LevelPlaces"/>), or of the objects with behaviour: the
/// templates of <see cref="ObjectSets"/>, each tagged with its name (see <see cref="LevelObjectTag"/>).
/// </summary>
public sealed class LevelTemplates
{
    readonly Dictionary<(LevelLook, DecorationRoots), GameObject> roots = [];
    readonly Dictionary<string, GameObject> decorations = new(StringComparer.Ordinal);
    readonly Dictionary<(LevelLook, TerrainPrototype), SpriteShapeController> prototypes = [];
    readonly Dictionary<string, GameObject> objects = new(StringComparer.Ordinal);
    readonly Dictionary<string, GameObject> places = Scenes.Level.LevelPlaces.Templates();

    /// <summary>
    /// Every set of templates with behaviour, each a fresh dictionary by objects-file name: the
    /// pick-ups, the hazards, the creatures, the balloons, the scenery that moves by itself, the
    /// moving parts, the tap, the escorted flyers with their targets, the lifts, the plates with
    /// the key holes, the water with its crocodiles and the monkey. A new kind of level object adds
    /// its set here.
    /// </summary>
    static IEnumerable<Dictionary<string, GameObject>> ObjectSets() =>
    [
        Scenes.Templates.PickupTemplates.Build(), Scenes.Templates.HazardTemplates.Build(), Scenes.Templates.EnemyTemplates.Build(),
        Scenes.Templates.BalloonTemplates.Build(), Scenes.Templates.SceneryTemplates.Build(), Scenes.Templates.MovingPartTemplates.Build(),
        Scenes.Templates.TapTemplates.Build(), Scenes.Templates.EscortTemplates.Build(), Scenes.Templates.LiftTemplates.Build(),
        Scenes.Templates.PlateTemplates.Build(), Scenes.Templates.RiverTemplates.Build(), Scenes.Templates.MonkeyTemplate.Build(),
    ];

    public LevelTemplates()
    {
        foreach (var set in ObjectSets())
            foreach (var (name, template) in set) AddObject(name, template);
        foreach (DecorationArt art in DecorationArt.All)
        {
            if (!roots.TryGetValue((art.Look, art.Root), out var root))
                roots[(art.Look, art.Root)] = root = GameObject.CreateTemplate(LevelLooks.NameOf(art.Look) + art.Root);
            var template = root.AddChild(art.Name);
            template.AddComponent<SpriteRenderer>().Sprite = new Sprite(art.Art, art.Width, art.Height) { Pivot = new Vector2(0.5f, art.PivotY) };
            decorations.Add(art.Name, template);
        }
        foreach (TerrainArt art in TerrainArt.All)
        {
            var template = GameObject.CreateTemplate(LevelLooks.NameOf(art.Look) + art.Prototype);
            var shape = template.AddComponent<SpriteShapeController>();
            shape.bakeSettings = art.BakeSettings;
            var renderer = template.AddComponent<SpriteShapeRenderer>();
            renderer.materials[SpriteShapeRenderer.FillSlot] = LevelMaterials.Find(art.Fill);
            renderer.materials[SpriteShapeRenderer.EdgeSlot] = LevelMaterials.Find(art.Edge);
            prototypes[(art.Look, art.Prototype)] = shape;
        }
    }

    /// <summary>The root whose children are a look's templates of one decoration kind (a single flag).</summary>
    public GameObject Root(LevelLook look, DecorationRoots root) => roots[(look, root)];

    /// <summary>The decoration template of this name, or null when there is none.</summary>
    public GameObject? Decoration(string name) => decorations.GetValueOrDefault(name);

    /// <summary>The template a hand-placed object of this name is copied from (an object with behaviour, a place marker or a decoration), or null when there is none.</summary>
    public GameObject? Object(string name) => objects.GetValueOrDefault(name) ?? places.GetValueOrDefault(name) ?? Decoration(name);

    public IEnumerable<string> ObjectNames => decorations.Keys.Concat(objects.Keys).Concat(places.Keys);

    /// <summary>Makes <paramref name="template"/> an object with behaviour that lines name <paramref name="name"/>: the game's own sets, and a test's.</summary>
    /// <exception cref="ArgumentException">Another object template has that name.</exception>
    internal void AddObject(string name, GameObject template) => objects.Add(name, LevelObjectTag.Put(template, name));

    public SpriteShapeController Prototype(LevelLook look, TerrainPrototype prototype) => prototypes[(look, prototype)];
}
