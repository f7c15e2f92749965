namespace Hillhop.Game.Level.UiStandins;

/// <summary>A picture, known by its art file (stand-in for the renderer's sprite, which adds the size it covers).</summary>
public sealed record Sprite(string Art);
