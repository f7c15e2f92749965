namespace Hillhop.Platform.Core;

/// <summary>
/// A component that a <see cref="CopyPool"/> may hand out again: it can put itself back into the
/// state a fresh copy of its template would have. The parts effects are made of (pictures, clips,
/// particles, springs) are; a pooled copy with any component that is not is destroyed when it is
/// given back, never kept.
/// </summary>
public interface IReusableComponent
{
    /// <summary>
    /// Takes on again every setting and every bit of state that a fresh copy of
    /// <paramref name="template"/> (the matching component of the template, of the same class)
    /// would start with, and readies what its next life needs, so that handing the copy out
    /// again allocates nothing. Called while the copy is hidden.
    /// </summary>
    void ResetToTemplate(Component template);
}
