using System.Diagnostics;
using System.Globalization;

namespace Hillhop.Game.Tests.Fuzz;

/// <summary>
/// Random input through the menu, the map and the levels must never make a component throw:
/// a short, seeded pass with every test run, and a soak for as long as one cares to wait.
/// </summary>
public sealed class FuzzTests
{
    /// <summary>Thirteen or fourteen episodes from each start, about 20 seconds in all.</summary>
    const int ShortPassSeeds = 120;

    [Fact]
    public void RandomInput_FromEveryStart_ThrowsNothing()
    {
        for (ulong seed = 1; seed <= ShortPassSeeds; seed++)
            if (FuzzEpisode.Play(seed) is { } failure) Assert.Fail(failure);
    }

    /// <summary>
    /// Episodes of seed after seed for <c>HILLHOP_SOAK_MINUTES</c> minutes, from
    /// <c>HILLHOP_SOAK_SEED</c> (else from a seed of the clock); every failing seed is reported.
    /// With no minutes given, only the episode of <c>HILLHOP_SOAK_SEED</c> is played, to replay a failure.
    /// Run through <c>tools/soak</c>.
    /// </summary>
    [SoakFact]
    public void Soak()
    {
        var minutes = Number("HILLHOP_SOAK_MINUTES");
        ulong first = Number("HILLHOP_SOAK_SEED") is { } given ? (ulong)given : (ulong)DateTime.UtcNow.Ticks % 1_000_000;
        var clock = Stopwatch.StartNew();
        var failures = new List<string>();
        ulong seed = first;
        do
        {
            if (FuzzEpisode.Play(seed) is { } failure) failures.Add(failure);
            seed++;
        }
        while (minutes is { } m && clock.Elapsed.TotalMinutes < m);

        Assert.True(failures.Count == 0, $"{failures.Count} of {seed - first} episodes (seeds {first} to {seed - 1}) failed:\n\n" + string.Join("\n\n", failures));
    }

    static double? Number(string variable) =>
        double.TryParse(Environment.GetEnvironmentVariable(variable), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : null;
}

/// <summary>A test that runs only when <c>HILLHOP_SOAK_MINUTES</c> or <c>HILLHOP_SOAK_SEED</c> is set: it runs for as long as it is asked to.</summary>
internal sealed class SoakFactAttribute : FactAttribute
{
    public SoakFactAttribute()
    {
        if (Environment.GetEnvironmentVariable("HILLHOP_SOAK_MINUTES") is null && Environment.GetEnvironmentVariable("HILLHOP_SOAK_SEED") is null)
            Skip = "A long run of random input; run it through tools/soak.";
    }
}
