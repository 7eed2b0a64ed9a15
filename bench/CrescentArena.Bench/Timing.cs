/*
 * Runs the work repeatedly, sorts the times and picks figures by position: of 1200 samples, index
 * 600 is the median and index 1188 the 99th percentile.
 */
using System.Diagnostics;

namespace CrescentArena.Bench;

/// <summary>Times repeated work and prints median and 99th percentile in milliseconds.</summary>
internal static class Timing
{
    public static (double Median, double P99) Measure(int samples, Action work)
    {
        var times = new double[samples];
        var clock = new Stopwatch();
        for (var i = 0; i < samples; i++)
        {
            // Restarting per sample keeps the loop's own bookkeeping out of the times.
            clock.Restart();
            work();
            times[i] = clock.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        return (times[samples / 2], times[Math.Min(samples - 1, (int)(samples * 0.99))]);
    }

    public static void Print(string label, (double Median, double P99) figure) =>
        Console.WriteLine($"{label,-48} median {figure.Median,8:F3} ms   p99 {figure.P99,8:F3} ms");
}
