using System.Numerics;
using Hillhop.Game.Characters;
using Hillhop.Game.Level;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Tests.Level;

/// <summary>
/// A level played headless with its own frame loop and controls, on the meadow a level without a
/// built file stands on: flat ground at y = 0 from x = −30 to 70 (a low step at 20–26), the door
/// at x = 30, the four characters at x = 0, 6, 12 and 18. A level number other than 1 (the default
/// here) keeps the first level's rule out of the way: there the player takes over each friend found.
/// </summary>
internal sealed class LevelPlay : IDisposable
{
    public const float DoorX = 30f;

    readonly GameRun run;

    public LevelPlay(params (string Key, int Value)[] prefs)
    {
        run = new GameRun(prefs.Length > 0 ? prefs : [("level", 11)]).Start();
    }

    public static TumoMain Main => TumoMain.instance!;
    public Engine Engine => run.Engine;
    public GameRun Run => run;
    public PlatformerCharacter2D this[int index] => Main.characters[index];

    /// <summary>Stands character <paramref name="index"/> with its feet at (<paramref name="x"/>, <paramref name="feet"/>), at rest.</summary>
    public PlatformerCharacter2D Place(int index, float x, float feet = 0f)
    {
        var character = this[index];
        float radius = character.GetComponent<CircleCollider2D>()!.Radius;
        character.Transform.Position = new Vector3(x, feet + radius, 0f);
        character.Body.Velocity = Vector2.Zero;
        return character;
    }

    /// <summary>Turns the screen upright (the split screen) or back.</summary>
    /// <summary>Puts every character at the door with <paramref name="seconds"/> on the clock and lets the ending record the result.</summary>
    public void WinAfter(float seconds)
    {
        var main = Main;
        for (int i = 0; i < main.characters.Length; i++) Place(i, DoorX - 0.5f * i);
        main.gameTime = seconds;
        Frames(2);
        Assert.True(main.enterDoor);
    }

    public void Portrait(bool upright = true) => Engine.Screen.SetSize(upright ? 720 : 1280, upright ? 1280 : 720);

    /// <summary>A control of player 1's single-screen set, or of a half's set, by name.</summary>
    public static T Control<T>(GameObject set, string name) where T : class => set.Transform.Find(name)!.GameObject.GetComponent<T>()!;

    public static void Tap(VirtualButton button)
    {
        button.OnPointerDown(new PointerEventData());
        button.OnPointerUp(new PointerEventData());
    }

    public void Frames(int count) => run.Frames(count);

    public void Seconds(float seconds) => run.Seconds(seconds);

    public void Dispose() => run.Dispose();
}
