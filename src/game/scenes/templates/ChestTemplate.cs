using System.Numerics;
using Hillhop.Game.Pickups;
using Hillhop.Platform.Animation;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Game.Scenes.Templates;

/// <summary>
/// The wooden chest: a box that characters stand and land on, its lid hinged at the left end, and
/// a heap of treasure inside that the closed lid hides. The chest's animation kit drives the lid:
/// the kit's fall swings it back through a quarter turn, and while the chest waits the kit's slow
/// breath makes the lid stir. The chest's origin is the line where lid meets box, so the gems
/// that burst out start inside the lid and the physics pushes them out upwards, never down into
/// the ground; a level file places a chest by that line, one box height above the ground.
/// </summary>
internal static class ChestTemplate
{
    /// <summary>The box's width and height, and the lid's height, units.</summary>
    const float Width = 1.2f, BoxHeight = 0.5f, LidHeight = 0.3f;
    /// <summary>The heap of treasure: its width and how far it rises above the box, units.</summary>
    const float HeapWidth = 1f, HeapHeight = 0.25f;
    /// <summary>Draw order offsets within the chest: the heap behind the lid, the lid behind the box (so a lid swung back tucks behind it).</summary>
    const int HeapOrder = 0, LidOrder = 1, BoxOrder = 2;

    /// <param name="gem">The gem template copied for each gem the chest releases, with its body and collider.</param>
    public static GameObject Build(GameObject gem)
    {
        // Characters recognise a chest by this name when they land on it.
        var chest = GameObject.CreateTemplate("WoodenChest");
        chest.Layer = Layers.NameToLayer("Platform");
        var box = chest.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(Width, BoxHeight + LidHeight);
        box.Offset = new Vector2(0f, (LidHeight - BoxHeight) / 2f);

        PickupPictures.Picture(chest.AddChild("Heap"), "pickups/chest-inside.svg", new Vector2(HeapWidth, HeapHeight),
            new Vector2(0.5f, 0.5f), PickupPictures.ChestOrder + HeapOrder);
        var lid = chest.AddChild("Lid", new Vector3(-Width / 2f, 0f, 0f));
        PickupPictures.Picture(lid, "pickups/chest-lid.svg", new Vector2(Width, LidHeight), Vector2.Zero, PickupPictures.ChestOrder + LidOrder);
        PickupPictures.Picture(chest.AddChild("Box"), "pickups/chest-body.svg", new Vector2(Width, BoxHeight),
            new Vector2(0.5f, 1f), PickupPictures.ChestOrder + BoxOrder);

        chest.AddComponent<CharacterAnimationKit>().figure = lid.Transform;
        chest.AddComponent<TreasureItem>().gem = gem;
        return chest;
    }
}
