using System.Diagnostics;

namespace Tumbolino.Bench;

/// <summary>Figures of the process and of lists of samples.</summary>
public static class Figures
{
    /// <summary>Milliseconds since the operating system started this process.</summary>
    public static double SinceProcessStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    /// <summary>The most resident memory this process has had, in KiB, as the kernel counts it.</summary>
    public static double PeakResidentKiB()
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                return double.Parse(line["VmHWM:".Length..].Replace("kB", "").Trim(), System.Globalization.CultureInfo.InvariantCulture);
        }
        return double.NaN;
    }

    /// <summary>The value under which the given share of the samples lies (0.5 is the median).</summary>
    public static double Percentile(IReadOnlyList<double> samples, double share)
    {
        if (samples.Count == 0)
            return double.NaN;
        var sorted = samples.Order().ToArray();
        return sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];
    }
}
