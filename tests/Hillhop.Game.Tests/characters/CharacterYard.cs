using System.Numerics;
using Hillhop.Game.Characters;
using Hillhop.Game.Level;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Game.Tests.Characters;

/// <summary>
/// The level's own characters on a small yard of flat ground with a wall on the right and a step
/// on the left, far from the level's terrain. The level controller's own frame loop and the touch
/// controls are switched off: a <see cref="YardDriver"/> updates the characters from the last
/// index down, as the frame loop does, and steers the steered one as the pad and jump button do.
/// Characters a test does not place are hidden. Positions are relative to the yard.
/// </summary>
internal sealed class CharacterYard : IDisposable
{
    /// <summary>Where the yard lies in the level, units.</summary>
    public static readonly Vector2 Origin = new(1000f, 0f);
    /// <summary>The ground's top is at y = 0 and reaches this far either way, units.</summary>
    public const float GroundReach = 40f;
    /// <summary>The wall's left face, and its height, units.</summary>
    public const float WallX = 15f, WallHeight = 4f;
    /// <summary>The step's right edge and its height, units (it reaches 4 units left from there).</summary>
    public const float StepX = -8f, StepHeight = 0.5f;

    readonly GameRun run;

    public CharacterYard(params (string Key, int Value)[] prefs)
    {
        run = new GameRun(prefs).Start();
        var main = Main;
        main.Enabled = false;
        main.uiButtons.SetActive(false);
        main.upButtons.SetActive(false);
        main.downButtons.SetActive(false);
        Block("YardGround", 0f, -1f, 2f * GroundReach, 2f);
        Block("YardWall", WallX + 0.5f, WallHeight / 2f, 1f, WallHeight);
        Block("YardStep", StepX - 2f, StepHeight / 2f, 4f, StepHeight);
        Driver = new GameObject("YardDriver").AddComponent<YardDriver>();
        foreach (var character in main.characters) character.GameObject.SetActive(false);
    }

    public static TumoMain Main => TumoMain.instance!;
    public Engine Engine => run.Engine;
    public YardDriver Driver { get; }
    public PlatformerCharacter2D this[int index] => Main.characters[index];

    /// <summary>Shows character <paramref name="index"/> standing at (<paramref name="x"/>, <paramref name="feet"/>) of the yard, at rest.</summary>
    public PlatformerCharacter2D Place(int index, float x, float feet = 0f)
    {
        var character = this[index];
        character.GameObject.SetActive(true);
        float radius = character.GetComponent<CircleCollider2D>()!.Radius;
        character.Transform.Position = new Vector3(Origin.X + x, Origin.Y + feet + radius, 0f);
        character.Body.Velocity = Vector2.Zero;
        return character;
    }

    /// <summary>Places characters and lets them settle on the ground for a moment.</summary>
    public void Settle(int frames = 20) => Frames(frames);

    public void Frames(int count) => run.Frames(count);

    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds * 60f));

    /// <summary>Runs frames until <paramref name="done"/> holds, at most <paramref name="limit"/>; returns how many ran.</summary>
    public int FramesUntil(Func<bool> done, int limit = 600) => run.FramesUntil(done, limit);

    /// <summary>A position relative to the yard.</summary>
    public static Vector2 Local(Component c) => new(c.Transform.Position.X - Origin.X, c.Transform.Position.Y - Origin.Y);

    /// <summary>Two positions agree to within <paramref name="tolerance"/> units.</summary>
    public static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, was {actual}");

    /// <summary>The height of a character's feet above the yard's ground, units.</summary>
    public static float Feet(PlatformerCharacter2D c) => c.groundCheck!.Position.Y - Origin.Y;

    /// <summary>A solid box centred at (<paramref name="x"/>, <paramref name="y"/>) of the yard, on the layer named <paramref name="layer"/>.</summary>
    public static GameObject Block(string name, float x, float y, float width, float height, string layer = "Ground")
    {
        var block = new GameObject(name) { Layer = Layers.NameToLayer(layer) };
        block.Transform.Position = new Vector3(Origin.X + x, Origin.Y + y, 0f);
        block.AddComponent<BoxCollider2D>().Size = new Vector2(width, height);
        return block;
    }

    /// <summary>Makes character <paramref name="index"/> the one player 1 steers.</summary>
    public PlatformerCharacter2D Steer(int index)
    {
        Main.active = index;
        return this[index];
    }

    /// <summary>Runs <paramref name="frames"/> frames and counts the take-offs of <paramref name="c"/>: frames in which it starts rising fast.</summary>
    public int TakeOffs(PlatformerCharacter2D c, int frames)
    {
        int count = 0;
        float before = c.Body.Velocity.Y;
        for (int i = 0; i < frames; i++)
        {
            Frames(1);
            float now = c.Body.Velocity.Y;
            if (now > TakeOffSpeed && before < TakeOffSpeed - 2f) count++;
            before = now;
        }
        return count;
    }

    /// <summary>Just under the take-off speed of the default jump (8 units/s).</summary>
    const float TakeOffSpeed = 6f;

    public void Dispose() => run.Dispose();
}

/// <summary>
/// Stands in for the level's frame loop and player 1's controls: each frame every character gets
/// its update, from the last index down, then the steered one gets the pad's steering and, when
/// asked, the jump button's press or release.
/// </summary>
internal sealed class YardDriver : Component
{
    /// <summary>The pad's horizontal deflection, −1 to 1.</summary>
    public float pad;
    /// <summary>Whether the pad steers at all (off: the steered character gets no steering step).</summary>
    public bool steering = true;
    bool press, release;

    public void PressJump() => press = true;
    public void ReleaseJump() => release = true;

    protected override void Update()
    {
        var main = TumoMain.instance!;
        for (int i = main.characters.Length - 1; i >= 0; i--) main.characters[i].UpdateCharacter();
        var steered = main.characters[main.active];
        if (!steered.GameObject.ActiveInHierarchy) return;
        if (steering) steered.Move(pad, false);
        if (press)
        {
            steered.HoldJumpButton(true);
            steered.Move(pad, true);
        }
        if (release) steered.HoldJumpButton(false);
        press = release = false;
    }
}
