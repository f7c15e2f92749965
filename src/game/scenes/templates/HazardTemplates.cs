using System.Numerics;
using Hillhop.Game.Characters;
using Hillhop.Game.LevelObjects;
using Hillhop.Game.Scenes.Shared;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Game.Scenes.Templates;

/// <summary>
/// The hazards a level can hold, by the name its objects lines use: <c>spikes</c> (see
/// <see cref="SpikesTemplate"/>), <c>sharp</c>, a thorn bush placed by its base, <c>boulder</c>,
/// placed by its middle, and <c>banana</c>, the copy a thrower throws (placed, it lies harmless
/// where it is put). They draw in front of the terrain and behind the characters and their shadows.
/// </summary>
internal static class HazardTemplates
{
    /// <summary>Draw order of a hazard's main picture: in front of the terrain (0) and chests, behind the characters' shadows (from 8).</summary>
    internal const int Order = 5;

    /// <summary>The thorn bush's picture, units (width, height), standing on its bottom middle.</summary>
    static readonly Vector2 bushSize = new(1.6f, 1.1f);
    /// <summary>
    /// The thorns' outline, units from the bush's base: a dome a little inside the picture, so a
    /// character is hurt only once it is in the leaves, not when it brushes the outline.
    /// </summary>
    static readonly Vector2[] thorns = [new(-0.65f, 0f), new(0.65f, 0f), new(0.7f, 0.45f), new(0.4f, 0.9f), new(-0.4f, 0.9f), new(-0.7f, 0.45f)];

    /// <summary>The boulder's picture side and collider radius, units.</summary>
    const float BoulderSize = 1.6f, BoulderRadius = 0.8f;
    /// <summary>
    /// The boulder's weight, kilograms, against a character's 1: heavy enough to roll on through
    /// whatever it meets, light enough for a walking character to push it.
    /// </summary>
    const float BoulderMass = 3f;
    /// <summary>Friction of the boulder's rim: it grips the ground and rolls instead of sliding.</summary>
    const float BoulderGrip = 0.9f;
    /// <summary>
    /// The boulder's rolling resistance, per second: down a slope it still gathers speed, but on flat
    /// ground it comes to rest within a few units instead of rolling on for ever.
    /// </summary>
    const float BoulderRollingResistance = 1.5f;

    /// <summary>The banana's picture, units, and the side of the shine behind a thrown one.</summary>
    static readonly Vector2 bananaSize = new(0.7f, 0.4f);
    const float ShineSize = 1f;

    /// <summary>A fresh set of the templates by name.</summary>
    public static Dictionary<string, GameObject> Build() => new(StringComparer.Ordinal)
    {
        ["spikes"] = SpikesTemplate.Build(),
        ["sharp"] = ThornBush(),
        ["boulder"] = RollingBoulder(),
        ["banana"] = Banana(),
    };

    static GameObject ThornBush()
    {
        var bush = GameObject.CreateTemplate("ThornBush");
        WorldPicture.Add(bush, "hazards/thorn-bush.svg", bushSize, new Vector2(0.5f, 0f), Order);
        var collider = bush.AddComponent<PolygonCollider2D>();
        collider.Points = thorns;
        // Characters walk into the thorns rather than stand on them, never touching the outline
        // without overlapping it; the bush's own overlap query still finds them.
        collider.IsTrigger = true;
        bush.AddComponent<SharpObject>();
        return bush;
    }

    static GameObject RollingBoulder()
    {
        var boulder = GameObject.CreateTemplate("Boulder");
        WorldPicture.Add(boulder, "hazards/boulder.svg", new Vector2(BoulderSize, BoulderSize), new Vector2(0.5f, 0.5f), Order);
        var body = boulder.AddComponent<Rigidbody2D>();
        body.Mass = BoulderMass;
        // Stone falls as fast as the characters do; at the world's plain gravity it drifted down slopes like a balloon.
        body.GravityScale = PlatformerCharacter2D.NormalGravity;
        body.AngularDamping = BoulderRollingResistance;
        var rim = boulder.AddComponent<CircleCollider2D>();
        rim.Radius = BoulderRadius;
        rim.Friction = BoulderGrip;
        boulder.AddComponent<Boulder>();
        return boulder;
    }

    /// <summary>
    /// The banana a thrower copies, held or thrown: its first child is the shine of a banana in
    /// flight, hidden until the copy is thrown; its body rests out of the simulation and it has no
    /// collider, so a thrown banana flies through everything it meets.
    /// </summary>
    public static GameObject Banana()
    {
        var banana = GameObject.CreateTemplate("Banana");
        var shine = banana.AddChild("Shine").At(BananaObj.ShineChild);
        WorldPicture.Add(shine, "effects/spark.svg", new Vector2(ShineSize, ShineSize), new Vector2(0.5f, 0.5f), Order - 1);
        shine.SetActive(false);
        WorldPicture.Add(banana, "hazards/banana.svg", bananaSize, new Vector2(0.5f, 0.5f), Order);
        banana.AddComponent<Rigidbody2D>().Simulated = false;
        banana.AddComponent<BananaObj>().Enabled = false;
        return banana;
    }
}
