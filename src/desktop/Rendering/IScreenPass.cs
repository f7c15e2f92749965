namespace Hillhop.Desktop.Rendering;

/// <summary>Something drawn flat over the whole screen after the cameras, such as the interface.</summary>
public interface IScreenPass
{
    /// <summary>Draws the pass and says how many draw calls it took.</summary>
    int Draw(int screenWidth, int screenHeight);
}
