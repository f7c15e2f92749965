namespace Hillhop.Game.Level.UiStandins;

/// <summary>A sound, known by name (stand-in for the mixer's clip, which renders the synth patch of that name).</summary>
public sealed record AudioClip(string Name);
