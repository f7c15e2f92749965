namespace Hillhop.Game.Characters;

/// <summary>
/// What a character travelling a path tells about its arrival: the end is near (on each of the
/// last segments) and the end is reached (once, on a one-way path).
/// </summary>
public interface IPathTarget
{
#pragma warning disable IDE1006 // the game's inherited lower-case name, kept
    void beforeArrival();
#pragma warning restore IDE1006
    void Arrive();
}
