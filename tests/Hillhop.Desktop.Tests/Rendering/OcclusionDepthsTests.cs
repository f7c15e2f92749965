/*
 * Checks that the depths given to pictures and occluders let a nearer-wins depth test hide each
 * picture behind just the occluders ranked after it, and that cameras sharing the depth range keep
 * apart.
 */
using Hillhop.Desktop.Rendering;

namespace Hillhop.Desktop.Tests.Rendering;

public sealed class OcclusionDepthsTests
{
    [Theory]
    [InlineData(0, 1, 3)]
    [InlineData(1, 3, 0)]
    [InlineData(2, 3, 40)]
    public void EachPicture_IsHiddenExactlyByTheOccludersDrawnAfterIt(int camera, int cameras, int occluders)
    {
        // With 3 occluders and behind = 1, rank 1 must not be nearer than the picture, while ranks
        // 2 and 3 must be.
        var depths = new OcclusionDepths(camera, cameras, occluders);

        for (int behind = 0; behind <= occluders; behind++)
        {
            float picture = depths.InFrontOf(behind);
            // The depth test passes what is nearer (smaller) than what was written.
            for (int rank = 1; rank <= occluders; rank++)
                Assert.Equal(rank > behind, depths.OfOccluder(rank) < picture);
            Assert.InRange(picture, -1f, 1f);
        }
    }

    [Fact]
    public void ACameraDrawnLater_IsNearerThanAllThatTheOnesBeforeItWrote()
    {
        var first = new OcclusionDepths(0, 2, 50);
        var second = new OcclusionDepths(1, 2, 50);

        // Pits the second camera's picture with no occluder before it against the first camera's
        // last occluder.
        Assert.True(second.InFrontOf(0) < first.OfOccluder(50));
        Assert.True(first.InFrontOf(0) < 1f, "the cleared depth stays behind everything");
        Assert.True(second.OfOccluder(50) > -1f, "the nearest depth stays inside the clip volume");
    }
}
