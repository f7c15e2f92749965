using Hillhop.Platform.Core;

namespace Hillhop.Game;

/// <summary>
/// Behaviour code finds the parts of a built object by child index, and each such index is a named
/// constant on the component that reads it. A builder passes each part it adds through
/// <see cref="At"/> with that constant, so a builder that adds its children in another order
/// fails as it builds instead of a behaviour silently reading the wrong part.
/// </summary>
internal static class ChildLayout
{
    /// <summary>Returns <paramref name="child"/>, checking that it sits at <paramref name="index"/> among its siblings.</summary>
    /// <exception cref="InvalidOperationException">The child sits elsewhere.</exception>
    public static GameObject At(this GameObject child, int index)
    {
        int actual = child.Transform.GetSiblingIndex();
        if (actual != index)
            throw new InvalidOperationException($"\"{child.Name}\" was built as child {actual}, but its layout names it child {index}.");
        return child;
    }
}
