using System.Diagnostics;

namespace Hillhop.Desktop.Bench;

/// <summary>How long this process has run: what start-up is measured from, the runtime's own start included.</summary>
public static class ProcessAge
{
    public static double Seconds() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
}
