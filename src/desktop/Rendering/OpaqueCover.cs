namespace Hillhop.Desktop.Rendering;

/// <summary>
/// What of one camera's viewport is already hidden under solid pictures drawn later, gathered from
/// the front to the back: per strip of columns, the height from which everything down to the
/// viewport's bottom is covered. A picture behind needs no pixels where it is covered, so its lower
/// part is left out, or all of it; the pixels on the screen are the same, and the software renderer
/// fills far fewer (the sky, the far ranges and the hills stand behind each other).
/// </summary>
public sealed class OpaqueCover
{
    /// <summary>Strips the viewport is cut into across: finer finds more of a ragged skyline, at a little work per picture.</summary>
    public const int Strips = 64;

    private readonly float[] coveredFrom = new float[Strips];
    private float viewportLeft, stripWidth;

    /// <summary>Starts a viewport with nothing covered.</summary>
    public void Begin(PixelRect viewport)
    {
        viewportLeft = viewport.X;
        stripWidth = viewport.Width / (float)Strips;
        Array.Fill(coveredFrom, viewport.Y + viewport.Height);
    }

    /// <summary>
    /// The pixel row from which a picture spanning <paramref name="left"/> to <paramref name="right"/>
    /// is hidden by what lies in front of it: the lowest covered height of every strip it touches.
    /// </summary>
    public float HiddenBelow(float left, float right)
    {
        var (first, last) = Touched(left, right);
        float hiddenBelow = float.MinValue;
        for (int strip = first; strip <= last; strip++) hiddenBelow = MathF.Max(hiddenBelow, coveredFrom[strip]);
        return hiddenBelow;
    }

    /// <summary>
    /// Adds a solid rectangle, in pixels: in each strip it spans whole it covers from its top down, if
    /// it reaches down to what is covered there already.
    /// </summary>
    public void Add(float left, float right, float top, float bottom)
    {
        int first = (int)MathF.Ceiling((left - viewportLeft) / stripWidth), last = (int)MathF.Floor((right - viewportLeft) / stripWidth) - 1;
        for (int strip = Math.Max(0, first); strip <= Math.Min(Strips - 1, last); strip++)
            if (bottom >= coveredFrom[strip] && top < coveredFrom[strip]) coveredFrom[strip] = top;
    }

    private (int First, int Last) Touched(float left, float right) =>
        (Math.Clamp((int)MathF.Floor((left - viewportLeft) / stripWidth), 0, Strips - 1),
         Math.Clamp((int)MathF.Floor((right - viewportLeft) / stripWidth), 0, Strips - 1));
}
