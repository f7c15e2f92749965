namespace Hillhop.Game.LevelBuilder;

/// <summary>
/// Receives what the walker does. The walk is generic over a struct visitor so the same walk serves
/// the read-only edge check and the recording trace without a copy of its rules and without boxing.
/// </summary>
internal interface IOutlineWalkVisitor
{
    /// <summary>The walker is about to step onto region pixel (x, y); false stops the walk before it does.</summary>
    bool BeforeStep(int x, int y);

    /// <summary>An iteration ended with the walker on (x, y), away from where the iteration began.</summary>
    void Moved(int x, int y);
}

/// <summary>How a walk ended.</summary>
internal readonly record struct WalkEnd(int FinalHeading, int Balance, int Iterations, bool Stopped);

/// <summary>
/// The walk round a region's outline, pixel by pixel, keeping the region on its right. Each
/// iteration tries up to three steps, turning left after each step and right (ending the
/// iteration) when the way ahead is not region. Bounded by <see cref="MaxIterations"/> so a bad
/// start pixel still ends; otherwise linear in the outline's length and free of allocation.
/// </summary>
internal static class OutlineWalk
{
    /// <summary>Iterations after which a walk that never came back to its start gives up.</summary>
    public const int MaxIterations = 10000;

    /// <summary>Steps one iteration may take before it ends.</summary>
    const int MaxStepsPerIteration = 3;

    /// <summary>The walker begins one pixel right of the start pixel, facing it.</summary>
    const int StartHeading = 2;

    /// <summary>Headings 0 right, 1 up, 2 left, 3 down; turning left adds 1.</summary>
    static ReadOnlySpan<sbyte> StepX => [1, 0, -1, 0];
    static ReadOnlySpan<sbyte> StepY => [0, 1, 0, -1];

    /// <summary>
    /// Walks from the start pixel (x, y) round the region of codes <paramref name="filter"/> and
    /// <paramref name="filter2"/>. The caller guarantees that no pixel the walker may stand on is so
    /// close to the drawing's edge that a probe leaves the picture (see <see cref="DrawingEdgeCheck"/>).
    /// </summary>
    public static WalkEnd Run<TVisitor>(Rgba32[] pixels, int width, int x, int y, int filter, int filter2, ref TVisitor visitor)
        where TVisitor : struct, IOutlineWalkVisitor
    {
        int px = x + 1, py = y, heading = StartHeading;
        int balance = 0, balanceAfterStep = 0;
        for (int iteration = 1; iteration <= MaxIterations; iteration++)
        {
            int fromX = px, fromY = py;
            for (int steps = 0; steps < MaxStepsPerIteration;)
            {
                int ax = px + StepX[heading], ay = py + StepY[heading];
                if (!Belongs(pixels, width, ax, ay, filter, filter2))
                {
                    heading = (heading + 3) & 3;
                    balance--;
                    break;
                }
                if (!visitor.BeforeStep(ax, ay)) return new WalkEnd(heading, balanceAfterStep, iteration, Stopped: true);
                px = ax;
                py = ay;
                heading = (heading + 1) & 3;
                balanceAfterStep = ++balance;
                steps++;
            }

            if (px != fromX || py != fromY) visitor.Moved(px, py);
            if (px == x && py == y) return new WalkEnd(heading, balanceAfterStep, iteration, Stopped: false);
        }
        return new WalkEnd(heading, balanceAfterStep, MaxIterations, Stopped: false);
    }

    /// <summary>Column 0 and row 0 never belong to a region, whatever their code.</summary>
    static bool Belongs(Rgba32[] pixels, int width, int x, int y, int filter, int filter2)
    {
        if (x < 1 || y < 1) return false;
        int code = pixels[y * width + x].G;
        return code == filter || code == filter2;
    }
}
