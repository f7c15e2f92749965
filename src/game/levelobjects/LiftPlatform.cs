using System.Numerics;
using System.Text.Json.Nodes;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Game.LevelObjects;

/// <summary>
/// The deck of a lift, of any size: before the first frame it sizes the collider that characters
/// stand on to <see cref="width"/> × <see cref="height"/> below the object's origin (the middle of
/// the deck's top), and stretches the pictures to match: the two ends keep their width and the
/// middle spans the rest, so a deck of any width keeps the ends' shape.
/// </summary>
/// <remarks>
/// Child layout (see <c>LiftTemplates</c>): <see cref="LeftEndChild"/>, <see cref="MiddleChild"/>
/// and <see cref="RightEndChild"/>, pictures hanging from their top edge, each one unit high at
/// scale 1; the ends <see cref="EndWidth"/> wide (the right one the left one mirrored), the middle
/// one unit wide.
/// </remarks>
public sealed class LiftPlatform : Component, IStateFields
{
    public const string LeftEndChild = "LeftEnd", MiddleChild = "Middle", RightEndChild = "RightEnd";
    /// <summary>Width of each end picture, units; a deck is at least both ends wide.</summary>
    public const float EndWidth = 0.5f;

    /// <summary>The deck's width and thickness, units.</summary>
    public float width = 4f, height = 1f;

    protected override void Start()
    {
        float w = MathF.Max(width, 2f * EndWidth);
        var deck = GetComponent<BoxCollider2D>()!;
        deck.Size = new Vector2(w, height);
        deck.Offset = new Vector2(0f, -height / 2f);
        Place(LeftEndChild, -w / 2f, 1f);
        Place(MiddleChild, 0f, w - 2f * EndWidth);
        Place(RightEndChild, w / 2f, -1f);
    }

    void Place(string child, float x, float stretch)
    {
        var piece = Transform.Find(child)!;
        piece.LocalPosition = new Vector3(x, 0f, 0f);
        piece.LocalScale = new Vector3(stretch, height, 1f);
    }

    public void WriteState(JsonObject fields)
    {
        fields[nameof(width)] = width;
        fields[nameof(height)] = height;
    }
}
