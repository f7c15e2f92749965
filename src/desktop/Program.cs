/*
 * Turns the command line into one run of the game and its outcome into the process exit code.
 * Parsing has its own try block, so a bad argument gives 2 with a usage line, while a listed
 * failure during the run gives 1.
 */
using Hillhop.Desktop.Bench;
using Hillhop.Desktop.Hosting;
using Hillhop.Desktop.Art;
using Hillhop.Game.LevelBuilder;
using Hillhop.Platform.Hosting;

namespace Hillhop.Desktop;

/// <summary>The game's executable: parses the command line and runs the headless host, the window host or the render benchmark.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // Comes before parsing, so it takes effect whichever mode is chosen.
        NativeHeap.MapLargeBlocksApart();
        HostOptions options;
        try
        {
            options = HostOptions.Parse(args, RenderBench.Flags);
        }
        catch (ArgumentException error)
        {
            Console.Error.WriteLine(error.Message);
            Console.Error.WriteLine(HostOptions.Usage + " [" + RenderBench.Flag + " | " + LevelBench.Flag + "]");
            return 2;
        }

        try
        {
            // Benchmark flags are tested before headless, so they win when both are given, and the
            // benchmark's own result becomes the exit code.
            if (options.Extra.Contains(RenderBench.Flag)) return RenderBench.Run(args);
            if (options.Extra.Contains(LevelBench.Flag)) return LevelBench.Run(options);
            if (options.Headless)
            {
                using var host = new GameHost(options, GameRegistration.Definition, catchComponentErrors: false);
                host.RunHeadless();
            }
            else
            {
                using var host = new WindowHost(options, GameRegistration.Definition);
                host.Run();
            }
        }
        catch (Exception error) when (error is FormatException or IOException or UnauthorizedAccessException or ArtException or InvalidOperationException or LevelFileException)
        {
            // Only the message is printed; exception types outside the filter leave Main
            // unhandled, with their stack trace.
            Console.Error.WriteLine(error.Message);
            return 1;
        }
        return 0;
    }
}
