using System.Globalization;
using System.Text;
using Hillhop.Platform.Services;

namespace Hillhop.Game.Tests.Fuzz;

/// <summary>
/// A seeded run of random input, written as an input file (the format <c>--input</c> replays):
/// every named input the game reads, pressed and held for a random while, the two walk axes set
/// to random values, and two pointers going down, dragging and coming up at random places on a
/// 1280×720 screen. The same seed always gives the same file.
/// </summary>
internal static class RandomInput
{
    /// <summary>The buttons a player has: play, menus, help and the ad scroll.</summary>
    static readonly string[] buttons =
    [
        "Jump", "Jump2", "Fire1", "Fire1_2", "Fire2", "Fire3", "Fire3_2", "R1", "L2", "R2",
        "UiLeft", "UiRight", "UiUp", "UiDown", "UiSubmit", "UiCancel",
        "Restart", "Help", "HelpPrevious", "HelpNext", "AdScroll",
    ];

    static readonly string[] axes = ["Horizontal", "Horizontal2"];

    /// <summary>The values a walk axis is set to: full and half either way, and rest.</summary>
    static readonly float[] axisValues = [-1f, -0.5f, 0f, 0.5f, 1f];

    const int PointerCount = 2;
    const float ScreenWidth = 1280f, ScreenHeight = 720f;

    // Chances per frame. A button is pressed about every 12 frames, so menus are walked through
    // and played in, not only flickered at; a pointer goes down about every second.
    const float ButtonChance = 0.08f, AxisChance = 0.03f, PointerDownChance = 0.015f, DragChance = 0.3f;

    /// <summary>Most holds are taps or short holds; one in this many lasts up to <see cref="LongHoldFrames"/>, as a held direction or a walk does.</summary>
    const int LongHoldOneIn = 6;
    const int ShortHoldFrames = 20, LongHoldFrames = 240;

    /// <summary>The input file of <paramref name="frames"/> frames for <paramref name="seed"/>.</summary>
    public static string Script(ulong seed, int frames)
    {
        var random = new GameRandom(seed);
        var text = new StringBuilder();
        var buttonUntil = new Dictionary<string, int>();
        var pointerUntil = new int[PointerCount];
        void Line(int frame, string e) => text.Append(frame.ToString(CultureInfo.InvariantCulture)).Append(' ').AppendLine(e);
        int Hold() => random.Range(1, random.Range(0, LongHoldOneIn) == 0 ? LongHoldFrames : ShortHoldFrames);

        for (int frame = 1; frame <= frames; frame++)
        {
            foreach (var button in buttonUntil.Where(b => b.Value == frame).Select(b => b.Key).ToArray())
            {
                Line(frame, "release " + button);
                buttonUntil.Remove(button);
            }
            if (random.Value < ButtonChance)
            {
                var button = buttons[random.Range(0, buttons.Length)];
                if (buttonUntil.TryAdd(button, frame + Hold())) Line(frame, "press " + button);
            }
            if (random.Value < AxisChance)
                Line(frame, string.Create(CultureInfo.InvariantCulture, $"axis {axes[random.Range(0, axes.Length)]} {axisValues[random.Range(0, axisValues.Length)]}"));

            for (int id = 0; id < PointerCount; id++)
            {
                bool down = pointerUntil[id] > 0;
                if (down && frame >= pointerUntil[id])
                {
                    Line(frame, string.Create(CultureInfo.InvariantCulture, $"up {id}"));
                    pointerUntil[id] = 0;
                }
                else if (down && random.Value < DragChance) Line(frame, PointerLine("drag", id, random));
                else if (!down && random.Value < PointerDownChance)
                {
                    Line(frame, PointerLine("down", id, random));
                    pointerUntil[id] = frame + Hold();
                }
            }
        }
        return text.ToString();
    }

    static string PointerLine(string phase, int id, GameRandom random) =>
        string.Create(CultureInfo.InvariantCulture, $"{phase} {id} {random.Range(0f, ScreenWidth):0.#} {random.Range(0f, ScreenHeight):0.#}");
}
