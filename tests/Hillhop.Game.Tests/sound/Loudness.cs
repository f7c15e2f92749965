namespace Hillhop.Game.Tests.Sound;

/// <summary>
/// How loud rendered samples are, in decibels below full scale: the peak, and the RMS of the
/// loudest 50 ms, which is what the ear takes as a short sound's loudness (a whole-clip RMS would
/// call a long fade quieter than it sounds).
/// </summary>
internal static class Loudness
{
    public const int SampleRate = 44100;

    /// <summary>Length of the window the RMS is taken over, seconds.</summary>
    const double WindowSeconds = 0.05;

    public static double PeakDb(float[] samples) => Db(samples.Length == 0 ? 0 : samples.Max(MathF.Abs));

    /// <summary>RMS of all the samples: the loudness of something that goes on, like music.</summary>
    public static double RmsDb(float[] samples) => Db(Math.Sqrt(samples.Sum(s => s * (double)s) / Math.Max(1, samples.Length)));

    public static double LoudestRmsDb(float[] samples)
    {
        int window = Math.Min(samples.Length, (int)(WindowSeconds * SampleRate));
        double sum = 0, loudest = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            sum += samples[i] * (double)samples[i];
            if (i >= window) sum -= samples[i - window] * (double)samples[i - window];
            if (i >= window - 1) loudest = Math.Max(loudest, sum);
        }
        return Db(Math.Sqrt(Math.Max(0, loudest) / Math.Max(1, window)));
    }

    static double Db(double amplitude) => 20 * Math.Log10(Math.Max(amplitude, 1e-9));
}
