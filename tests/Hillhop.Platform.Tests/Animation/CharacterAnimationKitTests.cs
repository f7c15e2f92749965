/*
 * Puts a two-legged figure through changes of CharacterAnimationState and reads the rotations and
 * positions that result. Figure wires the parts to the kit inside the scene builder and runs one
 * frame, so each test starts from a kit that is already running. Poses are reached gradually,
 * which is why the tests run many frames after each SetState before they judge a pose.
 */
using System.Numerics;
using Hillhop.Platform.Animation;
using Hillhop.Platform.Core;
using Hillhop.Platform.Tests.Core;

namespace Hillhop.Platform.Tests.Animation;

/// <summary>The character animation kit moves a figure's parts: legs swing while running, the figure falls over and gets up again.</summary>
public class CharacterAnimationKitTests
{
    static (Engine, CharacterAnimationKit) Figure()
    {
        CharacterAnimationKit kit = null!;
        var engine = TestEngine.Create(_ =>
        {
            var body = new GameObject("body");
            var figure = body.AddChild("figure");
            kit = body.AddComponent<CharacterAnimationKit>();
            kit.figure = figure.Transform;
            kit.legs = [figure.AddChild("front leg").Transform, figure.AddChild("back leg").Transform];
        });
        engine.Run(1);
        return (engine, kit);
    }

    /// <summary>A part's turn about the view axis, degrees, from −180 to 180.</summary>
    static float Turn(Transform t)
    {
        float z = Rotations.ToEuler(t.LocalRotation).Z;
        // An angle of 350 becomes -10, so turns to either side differ by sign and can be compared
        // directly.
        return z > 180f ? z - 360f : z;
    }

    [Fact]
    public void Running_SwingsTheLegsInTurn_AndStandingStillLetsThemSettle()
    {
        var (engine, kit) = Figure();
        kit.SetState(CharacterAnimationState.Run);
        float widest = 0f;
        for (int i = 0; i < 60; i++)
        {
            engine.Run(1);
            float front = Turn(kit.legs[0]), back = Turn(kit.legs[1]);
            // The legs mirror each other in each frame, not just at the ends of the swing.
            Assert.Equal(-front, back, 0.01f);
            widest = MathF.Max(widest, MathF.Abs(front));
        }
        // Frames need not land on the very top of the swing, hence the room below; above, only
        // rounding is allowed.
        Assert.InRange(widest, 0.8f * kit.legSwing, kit.legSwing + 0.01f);

        kit.SetState(CharacterAnimationState.Ready);
        engine.Run(30);
        Assert.Equal(0f, Turn(kit.legs[0]), 0.5f);
    }

    [Theory]
    [InlineData(false, 90f)]
    // A picture drawn facing left falls onto its back turning the other way.
    [InlineData(true, -90f)]
    public void Die_FallsTheFigureOntoItsBack_AndAnyOtherStateStandsItUpAgain(bool facesLeft, float lying)
    {
        var (engine, kit) = Figure();
        // Set after the kit has run a frame, so the kit has to heed the value when the fall comes.
        kit.facesLeft = facesLeft;
        kit.SetState(CharacterAnimationState.Die);
        engine.Run(30);
        Assert.Equal(lying, Turn(kit.figure!), 0.5f);
        Assert.True(kit.figure!.LocalPosition.Y < 0f, "lying lower than standing");

        kit.SetState(CharacterAnimationState.Ready);
        engine.Run(30);
        Assert.Equal(0f, Turn(kit.figure), 0.5f);
        // The position must come back exactly, while the turn may be half a degree off.
        Assert.Equal(Vector3.Zero, kit.figure.LocalPosition);
    }
}
