using System.Globalization;
using System.Numerics;
using Hillhop.Game.Characters;
using Hillhop.Game.LevelObjects;
using Hillhop.Game.Pickups;
using Hillhop.Game.Scenes;
using Hillhop.Game.Tests.LevelObjects;
using Hillhop.Game.Tests.Pickups;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Game.Tests.Characters;

/// <summary>
/// The escorted firefly flies its route once, dropping a gem at the middle and at the end of
/// every segment, has the inset show its lantern on the last segments, and on arrival makes the
/// lantern bigger and heavier.
/// </summary>
public sealed class EscortTests
{
    /// <summary>The lantern stands here on the yard's ground; routes end at its middle, units.</summary>
    const float LanternX = 12f, LanternMiddle = 1.2f;
    /// <summary>Long enough for any route here at the firefly's speed, frames.</summary>
    const int FlightLimit = 1800;

    static SpecialTarget PutLantern(CharacterYard yard) => yard.PutHazard("escort-target", LanternX, 0f).GetComponent<SpecialTarget>()!;

    /// <summary>
    /// A firefly at the first of <paramref name="stops"/> stops (yard x, at a height of 3) flying
    /// to <paramref name="lantern"/>, with the route written as an objects line writes it.
    /// </summary>
    static SpecialCharacter PutFirefly(CharacterYard yard, SpecialTarget lantern, int stops, float startX = -8f)
    {
        var points = new List<Vector2>();
        for (int i = 0; i < stops - 1; i++) points.Add(new Vector2(startX + i * (LanternX - startX) / (stops - 1), 3f + i % 2));
        points.Add(new Vector2(LanternX, LanternMiddle));
        string route = string.Join(';', points.Select(p => string.Create(CultureInfo.InvariantCulture,
            $"{CharacterYard.Origin.X + p.X},{CharacterYard.Origin.Y + p.Y}")));
        var firefly = yard.PutHazard("escort", points[0].X, points[0].Y, ("path", route)).GetComponent<SpecialCharacter>()!;
        firefly.target = lantern;
        return firefly;
    }

    static void FlyUntilArrived(CharacterYard yard, params SpecialCharacter[] fireflies) =>
        yard.FramesUntil(() => fireflies.All(f => !f.GameObject.ActiveSelf), FlightLimit);

    /// <summary>The gems fireflies have dropped in the yard, lying or picked up.</summary>
    static int DroppedGems(CharacterYard yard) =>
        yard.All<GemItem>().Count(gem => gem.GetComponent<LevelObjectTag>()!.Template == "escort-gem" && !Objects.IsWaitingInPool(gem.GameObject));

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    public void ARouteOfNPoints_LeavesTwoGemsASegment_AndEndsAtTheLantern(int stops)
    {
        using var yard = new CharacterYard();
        var lantern = PutLantern(yard);
        var firefly = PutFirefly(yard, lantern, stops);

        FlyUntilArrived(yard, firefly);
        yard.Frames(2);

        Assert.Equal(2 * (stops - 1), DroppedGems(yard));
        Assert.Equal(1, lantern.arrivedCount);
        Assert.Null(firefly.path);
    }

    [Fact]
    public void AFireflyWithoutAGem_DropsNothing_AndStillArrives()
    {
        using var yard = new CharacterYard();
        var lantern = PutLantern(yard);
        var firefly = PutFirefly(yard, lantern, stops: 4);
        firefly.gem = null;

        FlyUntilArrived(yard, firefly);

        Assert.Equal(0, DroppedGems(yard));
        Assert.Equal(1, lantern.arrivedCount);
    }

    [Fact]
    public void ThreeArrivals_GrowTheLanternsGoalByTwoPercentAndItsMassByAFifth_Each_WhereItStands()
    {
        using var yard = new CharacterYard();
        var lantern = PutLantern(yard);
        var fireflies = new[] { -8f, -4f, 0f }.Select(x => PutFirefly(yard, lantern, stops: 3, startX: x)).ToArray();
        yard.Frames(1);
        float startMass = lantern.GetComponent<Rigidbody2D>()!.Mass;

        FlyUntilArrived(yard, fireflies);
        yard.Seconds(0.5f);

        Assert.Equal(3, lantern.arrivedCount);
        Assert.Equal(2f * MathF.Pow(1.02f, 3), lantern.scaleTo, 4);
        Assert.Equal(startMass * MathF.Pow(1.2f, 3), lantern.GetComponent<Rigidbody2D>()!.Mass, 4);
        Assert.Equal(lantern.scaleTo, lantern.Transform.LocalScale.Y, 3);
        // It grows from its base, standing where it was put.
        CharacterYard.AssertNear(new Vector2(LanternX, 0f), CharacterYard.Local(lantern), 0.05f);
    }

    [Fact]
    public void TheInsetShowsTheLantern_OnEachOfTheLastFourSegments()
    {
        using var yard = new CharacterYard();
        var lantern = PutLantern(yard);
        var firefly = PutFirefly(yard, lantern, stops: 6);
        var main = CharacterYard.Main;
        var requested = new List<int>();

        // The yard runs no camera step, so a request is seen as a fresh timer; taking it makes room for the next.
        for (int frame = 0; frame < FlightLimit && firefly.GameObject.ActiveSelf; frame++)
        {
            yard.Frames(1);
            if (main.actionTimer <= 0f) continue;
            requested.Add(firefly.waypoint_id);
            Assert.Same(lantern.Transform.GetChild(0).GameObject, main.actionTarget);
            Assert.False(main.actionFollow);
            Assert.Equal((3f, 40f, 1f), (main.actionTimer, main.actionZoom, main.actionOffsetY));
            main.actionTimer = 0f;
        }

        // The segments ending at points 2 to 5 of 0 to 5, the last of them the arrival.
        Assert.Equal([2, 3, 4, 5], requested);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void TheLanternEasesTowardItsGoal_HalfTheGapEverySixtiethOfASecond_AtAnyFrameRate(int framesPerSecond)
    {
        using var yard = new CharacterYard();
        var lantern = PutLantern(yard);
        yard.Frames(1);
        lantern.Transform.LocalScale = Vector3.One;

        float dt = 1f / framesPerSecond;
        for (int i = 0; i < framesPerSecond / 10; i++) yard.Engine.Frame(dt);

        // A tenth of a second is six halvings of the gap of 1.
        float elapsed = framesPerSecond / 10 * dt;
        Assert.Equal(2f - MathF.Pow(0.5f, elapsed * 60f), lantern.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void TheMechanismsLevel_WarmsTheTrailsGems_AndTheFireflyFliesOnThem()
    {
        using var run = new GameRun().Start(GameScenes.MechanismsTestScene);
        var firefly = Objects.FindObjectOfType<SpecialCharacter>()!;
        List<GemItem> Trail() => [.. AllGems().Where(g => g.GetComponent<LevelObjectTag>()!.Template == "escort-gem")];
        var warmed = Trail();
        Assert.Equal(firefly.GemsOnRoute, warmed.Count(g => Objects.IsWaitingInPool(g.GameObject)));

        run.FramesUntil(() => !firefly.GameObject.ActiveSelf, 3000);
        run.Frames(2);

        Assert.True(warmed.ToHashSet().SetEquals(Trail()), "a gem was copied in play");
        Assert.DoesNotContain(warmed, g => Objects.IsWaitingInPool(g.GameObject));
        Assert.Equal(1, ((SpecialTarget)firefly.target!).arrivedCount);

        List<GemItem> AllGems()
        {
            var found = new List<GemItem>();
            foreach (var root in run.Engine.Scenes.ActiveScene!.RootObjects) found.AddRange(root.GetComponentsInChildren<GemItem>(includeInactive: true));
            return found;
        }
    }
}
