/*
 * At compares a child's place under its parent with the index its layout expects: it returns the
 * same object on a match, so a builder can chain it, and throws on a mismatch.
 */
using Hillhop.Platform.Core;

namespace Hillhop.Game.Tests;

/// <summary>A builder that adds a named child out of its place fails as it builds.</summary>
public sealed class ChildLayoutTests
{
    [Fact]
    public void AChildInItsNamedPlacePassesThrough()
    {
        var parent = GameObject.CreateTemplate("Parent");
        parent.AddChild("First");
        var second = parent.AddChild("Second");

        Assert.Same(second, second.At(1));
    }

    [Fact]
    public void AChildOutOfItsNamedPlaceNamesBothPlaces()
    {
        var parent = GameObject.CreateTemplate("Parent");
        parent.AddChild("First");
        var second = parent.AddChild("Second");

        // Places count from zero, so the second child is 1.
        var fault = Assert.Throws<InvalidOperationException>(() => second.At(0));
        Assert.Equal("\"Second\" was built as child 1, but its layout names it child 0.", fault.Message);
    }
}
