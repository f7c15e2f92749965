using System.Numerics;
using System.Text.Json.Nodes;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;

namespace Hillhop.Game.LevelObjects;

/// <summary>
/// A strip of falling water pouring from the object's origin (the lip it falls over) down
/// <see cref="height"/> units, <see cref="width"/> wide, with foam where it lands. Its water
/// picture repeats down the strip and scrolls at <see cref="speed"/> water pictures a second;
/// each waterfall scrolls a material of its own, so no two share a speed. The water is the child
/// <see cref="WaterName"/> (its picture hangs from the lip), the foam the child <see cref="FoamName"/>.
/// </summary>
public sealed class Waterfall : Component, IStateFields
{
    /// <summary>The child that draws the falling water, and the one that draws the foam at its foot.</summary>
    public const string WaterName = "Water", FoamName = "Foam";

    /// <summary>How fast the water falls, in water pictures per second.</summary>
    public float speed = 0.8f;
    /// <summary>The strip's width and how far it falls, units.</summary>
    public float width = 1.6f, height = 6f;

    /// <summary>One water picture is this many times as tall as it is wide.</summary>
    const float TileAspect = 2f;

    [NonCopied] Material material = null!;

    public void WriteState(JsonObject fields)
    {
        fields[nameof(speed)] = speed;
        fields[nameof(width)] = width;
        fields[nameof(height)] = height;
    }

    protected override void Start()
    {
        var water = Transform.Find(WaterName)!.GameObject.GetComponent<SpriteRenderer>()!;
        water.Sprite = water.Sprite! with { Width = width, Height = height };
        // A copy shares its template's material, and a shared one would scroll every waterfall alike.
        material = new Material(Name, MaterialKind.ScrollingTexture)
        {
            TextureScale = new Vector2(1f, height / (width * TileAspect)),
        };
        water.Material = material;
        var foam = Transform.Find(FoamName)!;
        foam.LocalPosition = new Vector3(foam.LocalPosition.X, -height, foam.LocalPosition.Z);
    }

    protected override void Update() =>
        // Only the fraction matters to a repeating picture, and it keeps its precision as the level runs on.
        material.TextureOffset = new Vector2(0f, Time.TimeSinceStart * speed % 1f);
}
