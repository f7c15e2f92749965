using Hillhop.Platform.Core;

namespace Hillhop.Game.Level.UiStandins;

/// <summary>
/// Marks an object the scene is viewed from; the view looks along the depth axis from the object's
/// position. Stand-in for the renderer's camera, which brings the projection settings.
/// </summary>
public sealed class Camera : Component;
