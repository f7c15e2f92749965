using System.Numerics;
using Hillhop.Game.LevelBuilder;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.Shapes;

namespace Hillhop.Game.Scenes.Level;

/// <summary>
/// The sky and the distance behind a level, in the level's look: a sky gradient far away, a low
/// light, a far range, hazy nearer hills in front of it and a few distant clouds, each at its own
/// depth well behind the terrain (whose far hills stand at z 14 and clouds at z 20), so the
/// perspective cameras move them the slower the further back they are. The meadow's far range is
/// blue mountains with snow under a clear blue sky and a sun; the forest's is wooded ridges in a
/// blue-green haze under a softer, greener morning light, with wisps of mist for clouds; the
/// jungle's is steep misty hills with waterfalls over a river valley under a warm, hazy sky, with
/// banks of steamy mist for clouds. All looks stand their pictures at the same places and sizes,
/// so they cost the renderer the same. They draw on the sorting layer "back", behind all the level
/// shows, and reach sideways past both ends of the level's terrain as far as a camera there can
/// see. Art: <c>assets/art/sky</c>.
/// <remarks>
/// Every picture here is a quad the renderer fills whole, transparent parts included, which the
/// software renderer pays for per pixel: so the sky stops at the horizon and the mountains a
/// little below their foot. Past the ends of the level, where none of its own hills stand, the
/// nearer hills reach down further than a camera looks, so the player sees land there, not the mist
/// the cameras clear to.
/// </remarks>
internal static class LevelBackdrop
{
    const string BackLayer = "back";

    /// <summary>Draw orders within the back layer: the sky first, the sun on it, then the rest from far to near.</summary>
    const int SkyOrder = 0, SunOrder = 1, DistanceOrder = 2;

    /// <summary>
    /// How far sideways a view reaches, per unit of distance from its camera: half a view's width
    /// is its distance × tan(26.6°) × its aspect, 1.2 for a screen up to 21:9; and the farthest a
    /// camera stands from the level plane, units.
    /// </summary>
    const float ReachPerDistance = 1.2f, FarthestCamera = 25f;

    /// <summary>Where the terrain runs when a scene has none to measure (the stand-in meadow's span), x in units.</summary>
    const float DefaultLeft = -30f, DefaultRight = 70f;

    /// <summary>The sky: its depth, and the heights its gradient runs between, units (from the zenith's blue down to the horizon's haze).</summary>
    const float SkyDepth = 600f, SkyTop = 420f, SkyBottom = -20f;

    /// <summary>The sun: depth, side, how far right of the level's start and how high it stands, units.</summary>
    const float SunDepth = 400f, SunSize = 44f, SunFromLeft = 70f, SunY = 115f;

    /// <summary>The far range (the meadow's mountains, the forest's far ridges, the jungle's waterfall hills): depth, one picture's size and its top edge (its peaks reach about 40, its foot about 14, high enough to rise over the far hills of a level), units.</summary>
    const float FarRangeDepth = 90f, FarRangeWidth = 120f, FarRangeHeight = 40f, FarRangeTop = 44f;

    /// <summary>The nearer hills (the meadow's foothills, the forest's near ridges, the jungle's river valley): depth, one picture's size and its top edge (the back ridge just under the far range's misty foot), units; they reach 64 below it.</summary>
    const float NearHillsDepth = 45f, NearHillsWidth = 120f, NearHillsHeight = 64f, NearHillsTop = 16f;

    /// <summary>Distant clouds: one every this many units along the level, each this big at scale 1.</summary>
    const float CloudSpacing = 40f, CloudWidth = 14f, CloudHeight = 6.3f;

    /// <summary>The clouds' pattern, repeated along the level: shift from their slot (x), height (y), depth (z) and scale.</summary>
    static readonly Vector4[] cloudPattern =
    [
        new(0f, 26f, 70f, 1f),
        new(14f, 33f, 110f, 1.4f),
        new(-6f, 20f, 55f, 0.8f),
        new(9f, 30f, 90f, 1.2f),
        new(-12f, 24f, 120f, 1.5f),
    ];

    /// <summary>
    /// One look's pictures: the sky, its light, the far range, the nearer hills and a far cloud,
    /// and the pale mist of the horizon (the sky's lowest colour and the far range's foot), which
    /// the level's cameras clear to.
    /// </summary>
    sealed record BackdropArt(string Sky, string Sun, string FarRange, string NearHills, string Cloud, Color HorizonHaze)
    {
        public Sprite SkyPicture { get; } = new(Sky, 1f, SkyTop - SkyBottom);
        public Sprite SunPicture { get; } = new(Sun, SunSize, SunSize);
        public Sprite FarRangePicture { get; } = new(FarRange, FarRangeWidth, FarRangeHeight) { Pivot = new(0.5f, 1f) };
        public Sprite NearHillsPicture { get; } = new(NearHills, NearHillsWidth, NearHillsHeight) { Pivot = new(0.5f, 1f) };
        public Sprite CloudPicture { get; } = new(Cloud, CloudWidth, CloudHeight);
    }

    static readonly BackdropArt meadow = new("sky/gradient.svg", "sky/sun.svg", "sky/mountains.svg", "sky/foothills.svg", "sky/cloud.svg",
        HorizonHaze: Color.FromHex("#eef6e6"));

    static readonly BackdropArt forest = new("sky/forest-gradient.svg", "sky/forest-light.svg", "sky/forest-ridges-far.svg",
        "sky/forest-ridges.svg", "sky/forest-mist.svg", HorizonHaze: Color.FromHex("#dcebdc"));

    static readonly BackdropArt jungle = new("sky/jungle-gradient.svg", "sky/jungle-sun.svg", "sky/jungle-hills-far.svg",
        "sky/jungle-hills.svg", "sky/jungle-mist.svg", HorizonHaze: Color.FromHex("#f1e6cc"));

    static BackdropArt ArtOf(LevelLook look) => look switch { LevelLook.Forest => forest, LevelLook.Jungle => jungle, _ => meadow };

    /// <summary>Adds the backdrop of the level built in <paramref name="scene"/>, in its look; call after its terrain.</summary>
    public static void Build(Scene scene, LevelLook look)
    {
        BackdropArt art = ArtOf(look);
        var (left, right) = TerrainSpan(scene) ?? (DefaultLeft, DefaultRight);
        var root = new GameObject("Backdrop");
        foreach (var camera in scene.RootObjects.SelectMany(o => o.GetComponentsInChildren<Camera>(includeInactive: true)))
            camera.Background = art.HorizonHaze;

        float skyReach = Reach(SkyDepth);
        float skyWidth = right - left + 2f * skyReach;
        Picture(root, "Sky", art.SkyPicture with { Width = skyWidth }, new Vector3((left + right) / 2f, (SkyTop + SkyBottom) / 2f, SkyDepth), SkyOrder);
        Picture(root, "Sun", art.SunPicture, new Vector3(left + SunFromLeft, SunY, SunDepth), SunOrder);
        Row(root, "FarRange", art.FarRangePicture, left, right, FarRangeTop, FarRangeDepth);
        Clouds(root, art.CloudPicture, left, right);
        Row(root, "NearHills", art.NearHillsPicture, left, right, NearHillsTop, NearHillsDepth);
    }

    /// <summary>Copies of a picture side by side across the level and as far beyond as the cameras see; every other copy is mirrored, so the row does not look stamped.</summary>
    static void Row(GameObject root, string name, Sprite picture, float left, float right, float top, float depth)
    {
        float reach = Reach(depth);
        int count = (int)MathF.Ceiling((right - left + 2f * reach) / picture.Width) + 1;
        float first = left - reach;
        for (int i = 0; i < count; i++)
        {
            var renderer = Picture(root, name, picture, new Vector3(first + i * picture.Width, top, depth), DistanceOrder);
            renderer.FlipX = i % 2 == 1;
        }
    }

    static void Clouds(GameObject root, Sprite cloud, float left, float right)
    {
        float reach = Reach(cloudPattern.Max(c => c.Z));
        int count = (int)MathF.Ceiling((right - left + 2f * reach) / CloudSpacing);
        for (int i = 0; i < count; i++)
        {
            Vector4 c = cloudPattern[i % cloudPattern.Length];
            float x = left - reach + i * CloudSpacing + c.X;
            var renderer = Picture(root, "Cloud", cloud, new Vector3(x, c.Y, c.Z), DistanceOrder);
            renderer.Transform.LocalScale = new Vector3(c.W);
        }
    }

    /// <summary>How far past either end of the level a camera there sees at <paramref name="depth"/>, units.</summary>
    static float Reach(float depth) => ReachPerDistance * (depth + FarthestCamera);

    /// <summary>The leftmost and rightmost x of the terrain shapes under the scene's level roots, or null when it has none.</summary>
    static (float Left, float Right)? TerrainSpan(Scene scene)
    {
        float left = float.MaxValue, right = float.MinValue;
        foreach (var level in scene.RootObjects.Where(o => o.Name == LevelTerrain.RootName))
            foreach (var shape in level.GetComponentsInChildren<SpriteShapeController>(includeInactive: true))
            {
                Spline spline = shape.spline;
                for (int i = 0; i < spline.GetPointCount(); i++)
                {
                    float x = shape.Transform.TransformPoint(spline.GetPosition(i)).X;
                    left = MathF.Min(left, x);
                    right = MathF.Max(right, x);
                }
            }
        return left <= right ? (left, right) : null;
    }

    static SpriteRenderer Picture(GameObject root, string name, Sprite picture, Vector3 position, int order)
    {
        var renderer = root.AddChild(name, position).AddComponent<SpriteRenderer>();
        renderer.Sprite = picture;
        renderer.SortingLayerName = BackLayer;
        renderer.SortingOrder = order;
        return renderer;
    }
}
