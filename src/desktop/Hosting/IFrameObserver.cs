namespace Hillhop.Desktop.Hosting;

/// <summary>Watches the window host's frames (the render benchmark counts them) and may end the run.</summary>
public interface IFrameObserver
{
    /// <summary>Called after each frame is on the screen; return false to close the window.</summary>
    bool FrameShown(int frame);
}
