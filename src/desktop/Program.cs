using Hillhop.Platform.Hosting;

namespace Hillhop.Desktop;

/// <summary>The game's executable: parses the command line and runs the headless or the window host.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        HostOptions options;
        try
        {
            options = HostOptions.Parse(args);
        }
        catch (ArgumentException error)
        {
            Console.Error.WriteLine(error.Message);
            Console.Error.WriteLine(HostOptions.Usage);
            return 2;
        }

        if (!options.Headless)
        {
            Console.Error.WriteLine("The window host is not part of this build yet; run with --headless --frames N.");
            return 2;
        }

        try
        {
            using var host = new GameHost(options, GameRegistration.RegisterScenes, catchComponentErrors: false);
            host.RunHeadless();
        }
        catch (Exception error) when (error is FormatException or IOException)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
        return 0;
    }
}
