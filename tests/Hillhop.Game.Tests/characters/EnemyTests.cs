using System.Numerics;
using Hillhop.Game.Characters;
using Hillhop.Game.Level;
using Hillhop.Game.LevelBuilder;
using Hillhop.Game.Scenes.Templates;
using Hillhop.Platform.Audio;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;
using Hillhop.Platform.Shapes;

namespace Hillhop.Game.Tests.Characters;

/// <summary>The level's enemies in the character yard: walking and turning, the bite, going down and getting up, paths.</summary>
public sealed class EnemyTests
{
    static TumoMain Main => CharacterYard.Main;

    /// <summary>
    /// A copy of the enemy template <paramref name="name"/> standing at (<paramref name="x"/>,
    /// <paramref name="feet"/>) of the yard, with the objects-file fields a level line would give it.
    /// </summary>
    static EnemyCharacter Spawn(string name, float x, float feet = 0f, params (string Field, string Value)[] fields) =>
        Spawn(EnemyTemplates.Build()[name], x, feet, fields);

    /// <summary>A copy of <paramref name="template"/> placed as a level places its objects: under a container, then given its fields.</summary>
    static EnemyCharacter Spawn(GameObject template, float x, float feet, (string Field, string Value)[] fields)
    {
        var at = new Vector3(CharacterYard.Origin.X + x, CharacterYard.Origin.Y + feet, 0f);
        var objects = Objects.Find("Objects") ?? new GameObject("Objects");
        var copy = Objects.Instantiate(template, at, Quaternion.Identity, objects.Transform);
        LevelObjectFields.Apply(copy, fields.ToDictionary(f => f.Field, f => f.Value));
        return copy.GetComponent<EnemyCharacter>()!;
    }

    static readonly (string, string) FacingRight = (LevelObjectFields.Mirror, "true");

    /// <summary>Runs <paramref name="seconds"/> and lists the times, seconds from now, at which the enemy turned round.</summary>
    static List<float> Turns(CharacterYard yard, EnemyCharacter enemy, float seconds)
    {
        var turns = new List<float>();
        // The enemy takes the facing its level gave it before its first frame.
        yard.Frames(1);
        bool facing = enemy.facingRight;
        for (int frame = 1; frame <= seconds * 60f; frame++)
        {
            yard.Frames(1);
            if (enemy.facingRight == facing) continue;
            facing = enemy.facingRight;
            turns.Add(frame / 60f);
        }
        return turns;
    }

    [Theory]
    [InlineData("enemy", true)]
    [InlineData("enemy-flying", false)]
    public void AtTheEndOfAShelf_AWalkerTurnsBack_AndAFlyerGoesOn(string template, bool turns)
    {
        using var yard = new CharacterYard();
        // A shelf from x = −28 to −22 whose top is 2 units up.
        CharacterYard.Block("Shelf", -25f, 1.8f, 6f, 0.4f);
        var enemy = Spawn(template, -25f, feet: 2f);

        var turned = Turns(yard, enemy, seconds: 4f);

        var at = CharacterYard.Local(enemy);
        if (turns)
        {
            Assert.True(turned.Count >= 2, $"turned {turned.Count} times");
            Assert.InRange(at.X, -28f, -22f);
            Assert.Equal(2f, at.Y, 0.1f);
        }
        else
        {
            Assert.Empty(turned);
            Assert.True(at.X < -28f, $"stopped at {at}");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void InAPen_AWalkerTurnsAtMostOnceASecond_AndOneThatNeverTurnsPushesOn(bool dontFlip)
    {
        using var yard = new CharacterYard();
        // A pen three units wide against the yard's wall: the walker meets the far side well within a second of turning.
        CharacterYard.Block("PenWall", CharacterYard.WallX - 3.5f, 1f, 1f, 2f);
        var enemy = Spawn("enemy", CharacterYard.WallX - 1.5f, 0f, FacingRight, ("EnemyCharacter.dontFlip", dontFlip ? "true" : "false"));

        var turned = Turns(yard, enemy, seconds: 5f);

        if (dontFlip)
        {
            Assert.Empty(turned);
            Assert.True(enemy.facingRight);
            return;
        }
        Assert.InRange(turned.Count, 4, 5);
        for (int i = 1; i < turned.Count; i++) Assert.InRange(turned[i] - turned[i - 1], 1f, 1.05f);
    }

    [Fact]
    public void AWalker_TurnsToAFullyAliveCharacterBehindIt_ButNotToAKnockedOutOne()
    {
        using var yard = new CharacterYard();
        var hero = yard.Place(0, 2f);
        yard.Driver.steering = false;
        hero.KnockOut();
        var enemy = Spawn("enemy", 1f, 0f, ("EnemyCharacter.maxSpeed", "0"));

        yard.Seconds(1f);
        Assert.False(enemy.facingRight);

        yard.Seconds(3.7f);
        Assert.True(hero.IsFullyAlive);
        Assert.True(enemy.facingRight);
    }

    /// <summary>What happens in a bite's window, after the enemy lunged at the bear in front of it.</summary>
    public enum InTheWindow { Nothing, BearWalksAway, BearIsRecovering, BearDoesItsSkill, EnemyIsKnockedDown }

    [Theory]
    [InlineData(InTheWindow.Nothing, true)]
    [InlineData(InTheWindow.BearWalksAway, false)]
    [InlineData(InTheWindow.BearIsRecovering, false)]
    [InlineData(InTheWindow.BearDoesItsSkill, false)]
    [InlineData(InTheWindow.EnemyIsKnockedDown, false)]
    public void ABite_KnocksOutOnlyAFullyAliveCharacterStillInFront_OfAnEnemyStillStanding(InTheWindow happens, bool knockedOut)
    {
        using var yard = new CharacterYard();
        // The bear, whom nobody steers, stands still right in front of the enemy.
        var bear = yard.Place(3, -1.7f);
        yard.Settle();
        var enemy = Spawn("enemy", 0f);

        yard.FramesUntil(() => enemy.attacking);
        // The lunge: the camera shows the bitten and the bite sounds.
        Assert.Same(bear.GameObject, Main.actionTarget);
        Assert.Same(Main.bite_sound, AudioSystem.Of(yard.Engine).LastOneShot?.Clip);
        switch (happens)
        {
            case InTheWindow.BearWalksAway: bear.Transform.Position += new Vector3(-3f, 0f, 0f); break;
            case InTheWindow.BearIsRecovering: bear.death = -1f; break;
            case InTheWindow.BearDoesItsSkill: bear.doingSkill = true; break;
            case InTheWindow.EnemyIsKnockedDown: enemy.KnockDown(); break;
        }
        yard.Seconds(0.4f);

        Assert.Equal(knockedOut, bear.death > 0f);
        // The bite's snap shows unless the enemy is down.
        Assert.Equal(happens != InTheWindow.EnemyIsKnockedDown, Main.Transform.Find("Bite") != null);
    }

    [Theory]
    [InlineData(1.5f, true, false, true)]
    [InlineData(1.5f, false, false, false)]
    [InlineData(2.6f, true, false, false)]
    [InlineData(1.5f, true, true, false)]
    public void ASteeredCharacterDoingItsSkill_KnocksDownAnEnemyWithinTwoUnitsOfItsFront(float fromFront, bool skill, bool unkillable, bool down)
    {
        using var yard = new CharacterYard();
        var enemy = Spawn("enemy", 0f, 0f, ("EnemyCharacter.maxSpeed", "0"), ("EnemyCharacter.unkillable", unkillable ? "true" : "false"));
        float front = enemy.frontCheck!.Position.X - CharacterYard.Origin.X;
        // The skill holds as long as nobody steers it on.
        yard.Driver.steering = false;
        var hero = yard.Steer(0);
        yard.Place(0, front - fromFront);
        hero.doingSkill = skill;

        yard.Frames(3);

        Assert.Equal(down, enemy.IsDown);
    }

    [Fact]
    public void AStompedEnemy_StaysDownUnderACharacter_AndGetsUpASecondAfterItLeft()
    {
        using var yard = new CharacterYard();
        // A downed enemy blocks nobody (the characters' roots, nor the bodies others stand on), so a
        // character that lands on it stands where it lies.
        Physics2D.LayerCollisions.SetCollides("Dead", "Characters", false);
        Physics2D.LayerCollisions.SetCollides("Dead", "Platform", false);
        var template = EnemyTemplates.Build()["enemy"];
        template.AddComponent<AudioSource>();
        var enemy = Spawn(template, 5f, 0f, [("EnemyCharacter.maxSpeed", "0")]);
        var voice = enemy.GetComponent<AudioSource>()!;
        var hero = yard.Place(0, 5f, feet: 3f);

        yard.FramesUntil(() => enemy.IsDown);
        yard.FramesUntil(() => hero.grounded && hero.Body.Velocity.Y > -0.1f && CharacterYard.Feet(hero) < 0.1f);
        Assert.Equal(Layers.NameToLayer("Dead"), enemy.GameObject.Layer);
        Assert.False(voice.Enabled);

        // Its ten seconds run out while the hero stands on it.
        enemy.death = 0.5f;
        yard.Seconds(2f);
        Assert.True(enemy.IsDown);

        yard.Place(0, 10f);
        yard.Seconds(0.9f);
        Assert.True(enemy.IsDown);
        yard.Seconds(0.2f);
        Assert.False(enemy.IsDown);
        Assert.Equal(Layers.NameToLayer("Enemies"), enemy.GameObject.Layer);
        Assert.True(voice.Enabled);
    }

    [Fact]
    public void AnEnemyWithAPath_TravelsIt_AndThePathStaysWhereItWasDrawn()
    {
        using var yard = new CharacterYard();
        var template = EnemyTemplates.Build()["enemy-flying"];
        var drawn = template.AddChild("Path", new Vector3(0f, 3f, 0f)).AddComponent<SpriteShapeController>();
        drawn.spline.IsOpenEnded = true;
        Vector3[] points = [new(0, 0, 0), new(3, 1, 0), new(6, 0, 0)];
        for (int i = 0; i < points.Length; i++) drawn.spline.InsertPointAt(i, points[i]);
        var enemy = Spawn(template, -20f, 0f, []);
        var start = new Vector3(enemy.Transform.Position.X, enemy.Transform.Position.Y + 3f, 0f);

        var ends = new List<int>();
        for (int frame = 0; frame < 8 * 60; frame++)
        {
            int last = enemy.waypoint_id;
            yard.Frames(1);
            if (enemy.waypoint_id != last) ends.Add(enemy.waypoint_id);
        }

        Assert.Equal([1, 2, 1, 0], ends.Take(4));
        Assert.Same(enemy.Transform.Parent, enemy.path!.Transform.Parent);
        Assert.NotNull(enemy.Transform.Parent);
        CharacterYard.AssertNear(new Vector2(start.X, start.Y), new Vector2(enemy.path.Transform.Position.X, enemy.path.Transform.Position.Y));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnASlope_TheBodyAndTheShadowAreDrawnAlongIt_WhicheverWayTheEnemyFaces(bool facingRight)
    {
        using var yard = new CharacterYard();
        // Gentle enough that walking down it is not taken for a ledge.
        var slope = CharacterYard.Block("Slope", -25f, 0f, 12f, 1f);
        slope.Transform.Rotation = Rotations.AboutZ(10f);
        // Stood on it: one dropped onto a slope may find no ground ahead as it lands, and turn.
        var enemy = Spawn("enemy", -25f, 0.52f, ("mirror", facingRight ? "true" : "false"), ("EnemyCharacter.maxSpeed", "0"));

        yard.Seconds(3f);

        Assert.Equal(facingRight, enemy.facingRight);
        Assert.Equal(10f, DrawnTurn(enemy.Transform.GetChild(0)), 1f);
        Assert.Equal(10f, DrawnTurn(enemy.shadow!.Transform), 1f);
    }

    /// <summary>How far a part is drawn turned from level, degrees: the turn of its drawn x axis, whichever way a mirror points it.</summary>
    static float DrawnTurn(Transform part)
    {
        var across = Vector3.TransformNormal(Vector3.UnitX, part.LocalToWorldMatrix);
        float degrees = MathF.Atan2(across.Y, across.X) * 180f / MathF.PI;
        return degrees > 90f ? degrees - 180f : degrees < -90f ? degrees + 180f : degrees;
    }

    [Fact]
    public void WalkingHoveringBitingAndGuarding_AllocateNothingAFrame()
    {
        using var yard = new CharacterYard();
        // A biter that stands: it bites the bear, turns away from it while it is down, and turns
        // back and bites again once it has recovered, some four and a half seconds later.
        var bear = yard.Place(3, -11.7f);
        Spawn("enemy", -10f, 0f, ("EnemyCharacter.maxSpeed", "0"));
        Spawn("enemy-flying", 5f, 0f, FacingRight);
        Spawn("enemy", 8f, 0f, FacingRight);
        var rooster = EnemyTemplates.Build()["rooster"];
        Objects.Instantiate(rooster, new Vector3(CharacterYard.Origin.X - 30f, CharacterYard.Origin.Y, 0f), Quaternion.Identity);
        yard.Seconds(3.5f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        yard.Seconds(2.5f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(bear.death > 0f, "bitten again while measured");
        Assert.Equal(0, allocated);
    }
}
