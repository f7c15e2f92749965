using System.Numerics;
using Hillhop.Platform.Physics;

namespace Hillhop.Platform.Tests.Physics;

/// <summary>
/// A weightless crate floats still until it falls asleep in mid-air, as a character does during
/// a weightless skill. Whatever game code then does to set it going again wakes it, so it moves
/// at once instead of hanging there until something touches it.
/// </summary>
public class SleepingBodyTests
{
    [Theory]
    [InlineData("gravity back")]
    [InlineData("velocity")]
    [InlineData("force")]
    [InlineData("impulse")]
    [InlineData("made dynamic")]
    [InlineData("gravity back while off")]
    public void A_sleeping_body_set_going_moves_at_once(string change)
    {
        Rigidbody2D crate = null!;
        var engine = PhysicsScene.Create(_ =>
        {
            crate = PhysicsScene.Crate("crate", 0f, 5f);
            // A kinematic body ignores gravity, so it keeps its own and falls asleep all the same.
            if (change == "made dynamic") crate.BodyType = RigidbodyType2D.Kinematic;
            else crate.GravityScale = 0f;
        });
        engine.Steps(50);
        Assert.False(crate.Physics!.Body.Awake, "the crate has fallen asleep");

        switch (change)
        {
            case "gravity back": crate.GravityScale = 1f; break;
            case "velocity": crate.Velocity = new Vector2(0f, -1f); break;
            case "force": crate.AddForce(new Vector2(0f, -50f)); break;
            case "impulse": crate.AddForce(new Vector2(0f, -1f), ForceMode2D.Impulse); break;
            case "made dynamic": crate.BodyType = RigidbodyType2D.Dynamic; break;
            default:
                crate.Simulated = false;
                crate.GravityScale = 1f;
                crate.Simulated = true;
                break;
        }
        engine.Steps(5);

        Assert.True(crate.Position().Y < 4.99f, $"the crate moves down, it is at {crate.Position().Y}");
    }
}
