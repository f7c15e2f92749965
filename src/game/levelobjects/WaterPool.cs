using System.Numerics;
using System.Text.Json.Nodes;
using Hillhop.Game.Level;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;
using Hillhop.Platform.Rendering;

namespace Hillhop.Game.LevelObjects;

/// <summary>
/// A stretch of water <see cref="width"/> units wide whose surface is the object's origin line: a
/// rippled surface strip that scrolls sideways and sways up and down, over a translucent body.
/// Water over ground is shallow: the body reaches down to the ground found straight below the
/// middle of the surface (within <see cref="GroundSearch"/>), and characters wade through it,
/// standing on that ground. Water with no ground below is bottomless: a character that sinks
/// <see cref="SinkDepth"/> below the surface anywhere across its width is lost, exactly as one that
/// falls out of the level is, and the level goes back to the menu.
/// </summary>
/// <remarks>
/// "In the water" is read from each playable character's position once a frame: inside the
/// water's width and below its surface by more than <see cref="SinkDepth"/>. Whether there is
/// ground is decided once, by one downward ray when the level starts. Children: the body
/// <see cref="BodyName"/> hanging from the surface, and the surface strip <see cref="SurfaceName"/>.
/// </remarks>
public sealed class WaterPool : Component, IStateFields
{
    /// <summary>The child that draws the body of water, and the one that draws its surface.</summary>
    public const string BodyName = "Body", SurfaceName = "Surface";

    // ── tuning ──────────────────────────────────────────────────────────────
    /// <summary>How far below the surface ground is looked for, units; deeper than this the water is bottomless.</summary>
    public const float GroundSearch = 12f;
    /// <summary>How far a character's middle sinks below the surface before bottomless water has it, units: it is under.</summary>
    public const float SinkDepth = 1f;
    /// <summary>How deep bottomless water is drawn, units: past the bottom of any view of it.</summary>
    const float BottomlessDrawDepth = 8f;
    /// <summary>One surface picture is this many units wide; the strip repeats it across the water.</summary>
    const float SurfaceTileWidth = 2f;
    /// <summary>How fast the surface drifts sideways, pictures per second.</summary>
    const float DriftSpeed = 0.15f;
    /// <summary>How far the surface sways up and down, units, and the seconds of one sway.</summary>
    const float SwayHeight = 0.06f, SwaySeconds = 2.4f;

    /// <summary>The water's width, units (objects file).</summary>
    public float width = 6f;
    /// <summary>Ground lies below the water (found when the level starts): it is shallow, to wade through.</summary>
    public bool overGround;
    /// <summary>The water has taken a character and sent the level back to the menu.</summary>
    public bool swallowed;

    int groundMask;
    float restY;
    [NonCopied] Transform surface = null!;
    [NonCopied] Material material = null!;

    protected override void Start()
    {
        groundMask = Layers.GetMask("Ground");
        var at = Transform.Position;
        var ground = Physics2D.Raycast(new Vector2(at.X, at.Y), -Vector2.UnitY, GroundSearch, groundMask, includeTriggers: false);
        overGround = ground.Collider != null;
        float depth = overGround ? ground.Distance : BottomlessDrawDepth;

        var body = Transform.Find(BodyName)!.GameObject.GetComponent<SpriteRenderer>()!;
        body.Sprite = body.Sprite! with { Width = width, Height = depth };
        surface = Transform.Find(SurfaceName)!;
        restY = surface.LocalPosition.Y;
        var strip = surface.GameObject.GetComponent<SpriteRenderer>()!;
        strip.Sprite = strip.Sprite! with { Width = width };
        // A copy shares its template's material, and a shared one would drift every pool alike.
        material = new Material(Name, MaterialKind.ScrollingTexture) { TextureScale = new Vector2(width / SurfaceTileWidth, 1f) };
        strip.Material = material;
    }

    protected override void Update()
    {
        float t = Time.TimeSinceStart;
        // Only the fraction matters to a repeating picture, and it keeps its precision as the level runs on.
        material.TextureOffset = new Vector2(t * DriftSpeed % 1f, 0f);
        float sway = SwayHeight * MathF.Sin(t % SwaySeconds / SwaySeconds * MathF.Tau);
        surface.LocalPosition = new Vector3(surface.LocalPosition.X, restY + sway, surface.LocalPosition.Z);
        if (!overGround && !swallowed && AnyoneUnder()) Swallow();
    }

    bool AnyoneUnder()
    {
        var at = Transform.Position;
        foreach (var character in TumoMain.instance!.characters)
        {
            if (!character.GameObject.ActiveSelf) continue;
            var c = character.Transform.Position;
            if (MathF.Abs(c.X - at.X) <= width / 2f && c.Y < at.Y - SinkDepth) return true;
        }
        return false;
    }

    /// <summary>A character under bottomless water is lost as one fallen out of the level is.</summary>
    void Swallow()
    {
        swallowed = true;
        TumoMain.instance!.LoadBarScene();
    }

    public void WriteState(JsonObject fields)
    {
        fields[nameof(width)] = width;
        fields[nameof(overGround)] = overGround;
        fields[nameof(swallowed)] = swallowed;
    }
}
