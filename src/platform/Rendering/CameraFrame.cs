namespace Hillhop.Platform.Rendering;

/// <summary>
/// A frame drawn over the edge of a camera's viewport, so that an inset reads as a picture laid
/// on the screen rather than a hole cut into it. The art is sliced as an interface border is: its
/// corners keep their shape and its edges stretch along the viewport; its middle is not drawn.
/// </summary>
/// <param name="Art">The frame's picture under <c>assets/art</c>.</param>
/// <param name="Border">How far in from the art's edges its corners reach, in the art's own units.</param>
/// <param name="Overhang">
/// How much of the art, in its units, lies outside the viewport; the rest of the border lies over
/// the viewport's edge and hides its corners where the frame's are round.
/// </param>
/// <param name="BorderShare">How long the border is drawn, as a share of the viewport's shorter side, so a frame keeps its look at any window size.</param>
public sealed record CameraFrame(string Art, float Border, float Overhang, float BorderShare);
