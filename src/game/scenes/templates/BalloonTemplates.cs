using System.Numerics;
using Hillhop.Game.LevelObjects;
using Hillhop.Game.Scenes.Shared;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Game.Scenes.Templates;

/// <summary>
/// The balloon a character rides up, by the name its objects lines use: <c>balloon</c>, placed by
/// the middle of its round part; <c>BalloonObj.maxHeight=…</c> sets the world height it pops at.
/// It draws in front of the terrain and behind the characters, so its rider hangs in front of the
/// string.
/// </summary>
/// <remarks>
/// The child layout <see cref="BalloonObj"/> reads: the object itself carries the body and the
/// balloon's picture;
/// <list type="number">
/// <item><c>String</c> (child <see cref="BalloonObj.StringChild"/>), hanging from the knot, whose
/// first child <c>StringEnd</c> is the string's bottom, whose first child <c>GrabPoint</c> is where
/// the rider's middle hangs;</item>
/// <item><c>Flash</c> (child <see cref="BalloonObj.FirstBurstChild"/>), the bang, hidden until it pops;</item>
/// <item><c>Remains</c> (child <see cref="BalloonObj.SecondBurstChild"/>), the torn rubber at the knot
/// with the string still down to the rider, hidden until it pops.</item>
/// </list>
/// </remarks>
internal static class BalloonTemplates
{
    /// <summary>Draw orders: the string behind the balloon, the bang in front; all behind the characters (from 8).</summary>
    const int StringOrder = HazardTemplates.Order - 1, BalloonOrder = HazardTemplates.Order, FlashOrder = HazardTemplates.Order + 1;

    /// <summary>The balloon's picture, units, and where the middle of its round part sits on it (0–1 from the bottom left).</summary>
    static readonly Vector2 balloonSize = new(1.4f, 1.8f), balloonPivot = new(0.5f, 0.567f);
    /// <summary>The knot's height below the balloon's middle, units.</summary>
    const float KnotDrop = 0.94f;
    /// <summary>The string's picture, units: it hangs its full length from the knot.</summary>
    static readonly Vector2 stringSize = new(0.3f, 2.2f);
    /// <summary>
    /// How far below the string's end the rider's middle hangs, units: the rider's back covers the
    /// string's end, and the tallest rider's head stays clear of the balloon.
    /// </summary>
    const float GrabBelowStringEnd = 0.35f;
    /// <summary>The bang's side and the torn remains' picture, units; the remains stand on the knot.</summary>
    const float FlashSize = 2.2f;
    static readonly Vector2 remainsSize = new(1f, 0.8f), remainsPivot = new(0.5f, 0.1f);

    /// <summary>
    /// The air's drag on the balloon, per second: the world's gravity lifts it to a top speed of
    /// just under 4 units/s, a ride up rather than a launch, and a burst one sinks about as fast.
    /// </summary>
    const float AirDrag = 2.5f;

    /// <summary>A fresh set of the templates by name.</summary>
    public static Dictionary<string, GameObject> Build() => new(StringComparer.Ordinal)
    {
        ["balloon"] = Balloon(),
    };

    static GameObject Balloon()
    {
        var balloon = GameObject.CreateTemplate("Balloon");
        WorldPicture.Add(balloon, "objects/balloon.svg", balloonSize, balloonPivot, BalloonOrder);
        var body = balloon.AddComponent<Rigidbody2D>();
        // Unheld it floats where it was put; the balloon gives it its lift once a rider takes it.
        body.GravityScale = 0f;
        body.LinearDamping = AirDrag;
        // The balloon sets its own lean each frame.
        body.FreezeRotation = true;
        // No collider: a balloon is too light to push anything, and its rider's own body meets the terrain.

        var knot = new Vector3(0f, -KnotDrop, 0f);
        var rope = balloon.AddChild("String", knot).At(BalloonObj.StringChild);
        WorldPicture.Add(rope, "objects/balloon-string.svg", stringSize, new Vector2(0.5f, 1f), StringOrder);
        var end = rope.AddChild("StringEnd", new Vector3(0f, -stringSize.Y, 0f)).At(BalloonObj.StringEndChild);
        end.AddChild("GrabPoint", new Vector3(0f, -GrabBelowStringEnd, 0f)).At(BalloonObj.GrabPointChild);

        var flash = balloon.AddChild("Flash").At(BalloonObj.FirstBurstChild);
        WorldPicture.Add(flash, "objects/balloon-burst.svg", new Vector2(FlashSize, FlashSize), new Vector2(0.5f, 0.5f), FlashOrder);
        flash.SetActive(false);
        var remains = balloon.AddChild("Remains", knot).At(BalloonObj.SecondBurstChild);
        WorldPicture.Add(remains, "objects/balloon-remains.svg", remainsSize, remainsPivot, BalloonOrder);
        WorldPicture.Add(remains.AddChild("String"), "objects/balloon-string.svg", stringSize, new Vector2(0.5f, 1f), StringOrder);
        remains.SetActive(false);

        balloon.AddComponent<BalloonObj>();
        return balloon;
    }
}
