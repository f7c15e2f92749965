namespace Hillhop.Desktop.Rendering;

/// <summary>
/// Depths that make the depth test follow the draw order instead of the distance. A camera draws
/// its solid pictures (occluders) first, front to back, writing depth and without blending; then
/// everything else back to front, tested against them. Every picture gets the depth of its place in
/// the draw list: an occluder its own step, the pictures between two occluders the half step
/// between them. So a picture is left out exactly where a solid one drawn after it covers it, and
/// the software renderer rejects those pixels before shading them.
/// </summary>
/// <remarks>
/// Depths are in OpenGL's normalised −1 (near) … 1 (far). Each camera of a frame has a band of its
/// own, nearer than the bands of the cameras before it, so a camera drawn over another (an inset)
/// is never hidden by what the one below it wrote, and no depth clear is needed between them.
/// </remarks>
public readonly struct OcclusionDepths
{
    private readonly float far, step;

    /// <summary>The depths of camera <paramref name="cameraIndex"/> of <paramref name="cameraCount"/> (in drawing order), which has <paramref name="occluderCount"/> occluders.</summary>
    public OcclusionDepths(int cameraIndex, int cameraCount, int occluderCount)
    {
        float bandWidth = 2f / Math.Max(1, cameraCount);
        far = 1f - bandWidth * cameraIndex;
        step = bandWidth / (occluderCount + 1);
    }

    /// <summary>The depth of the occluder with <paramref name="rank"/> (1 the backmost).</summary>
    public float OfOccluder(int rank) => far - step * rank;

    /// <summary>The depth of the pictures drawn after <paramref name="occludersBehind"/> occluders and before the next.</summary>
    public float InFrontOf(int occludersBehind) => far - step * (occludersBehind + 0.5f);
}
