namespace Hillhop.Game.Characters;

/// <summary>
/// Something a character opens by landing on it while falling (a wooden chest): the character
/// bounces off it as it opens, once.
/// </summary>
public interface IOpenedByLanding
{
    /// <summary>It has been opened already, so landing on it is plain standing.</summary>
    bool Opened { get; }

    void Open();
}
