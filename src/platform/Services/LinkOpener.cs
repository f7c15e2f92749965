using System.ComponentModel;
using System.Diagnostics;

namespace Hillhop.Platform.Services;

/// <summary>
/// Opens links from the game (store page, credits, news) in the player's browser or store app.
/// Only absolute links with an allowed scheme get through, and the link goes to the desktop's
/// opener program as a single argument with no shell in between, so a link from downloaded
/// content can't smuggle in a command or an option. Failures are logged, never thrown.
/// </summary>
public sealed class LinkOpener
{
    private readonly HashSet<string> allowedSchemes;
    private readonly GameLog log;
    private readonly Func<string, bool> launch;
    private readonly string openerProgram;

    /// <param name="allowedSchemes">Schemes that may be opened, e.g. "https", "market".</param>
    /// <param name="log">Where refusals and failures are reported.</param>
    /// <param name="launch">
    /// Hands a checked link to something that opens it and says whether that worked; null uses
    /// the desktop's opener program.
    /// </param>
    public LinkOpener(IEnumerable<string> allowedSchemes, GameLog log, Func<string, bool>? launch = null)
        : this(allowedSchemes, log, launch, DesktopOpenerProgram())
    {
    }

    internal LinkOpener(IEnumerable<string> allowedSchemes, GameLog log, Func<string, bool>? launch, string openerProgram)
    {
        this.allowedSchemes = new HashSet<string>(allowedSchemes, StringComparer.OrdinalIgnoreCase);
        this.log = log;
        this.openerProgram = openerProgram;
        this.launch = launch ?? LaunchWithOpener;
    }

    /// <summary>For runs without a desktop (CI, servers): checks links as usual, then logs them instead of opening them.</summary>
    public static LinkOpener Headless(IEnumerable<string> allowedSchemes, GameLog log) =>
        new(allowedSchemes, log, link =>
        {
            log.Info($"headless: not opening link {link}");
            return true;
        });

    /// <summary>Opens <paramref name="link"/> if it is allowed; false when refused or when opening failed.</summary>
    public bool Open(string link)
    {
        // A real link never holds raw spaces or control characters; refusing them means what we
        // checked is byte for byte what the opener gets, without Uri's rewriting (which would
        // turn market://details?id=x into market://details/?id=x).
        if (link.Any(c => char.IsWhiteSpace(c) || char.IsControl(c)))
        {
            log.Error($"refusing to open \"{link}\": it contains spaces or control characters");
            return false;
        }
        if (!Uri.TryCreate(link, UriKind.Absolute, out Uri? uri))
        {
            log.Error($"refusing to open \"{link}\": not an absolute link");
            return false;
        }
        if (!allowedSchemes.Contains(uri.Scheme))
        {
            log.Error($"refusing to open \"{link}\": scheme \"{uri.Scheme}\" is not allowed");
            return false;
        }
        return launch(link);
    }

    private bool LaunchWithOpener(string link)
    {
        var start = new ProcessStartInfo(openerProgram) { UseShellExecute = false };
        start.ArgumentList.Add(link);
        try
        {
            // Not waited for: the opener hands over to the browser and exits on its own, and
            // .NET reaps it.
            using Process? process = Process.Start(start);
            if (process is null) log.Error($"cannot open link {link}: {openerProgram} did not start");
            return process is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            log.Error($"cannot open link {link}: starting {openerProgram} failed ({e.Message})");
            return false;
        }
    }

    /// <summary>
    /// The program each desktop provides for "open this with whatever the user prefers".
    /// On Windows, explorer.exe does that for a URL without involving a shell command line.
    /// </summary>
    private static string DesktopOpenerProgram()
    {
        if (OperatingSystem.IsWindows())
        {
            return "explorer.exe";
        }
        if (OperatingSystem.IsMacOS())
        {
            return "open";
        }
        return "xdg-open";
    }
}
