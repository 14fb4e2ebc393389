using System.Runtime.InteropServices;
using Tumbolino.ContentBuilder.Sound;

namespace Tumbolino.Tools.Tests;

/// <summary>Measures the clips that the game ships with.</summary>
public class ShippedSoundTests
{
    private const int Rate = SoundCompiler.SampleRate;
    private const int HeaderSize = 44;

    private static readonly string Content = Path.Combine(Repository.Root, "content");

    public static TheoryData<string> Recipes =>
        [.. Directory.GetFiles(Content, "*.sound", SearchOption.AllDirectories).Select(path => Path.GetRelativePath(Content, path))];

    [Theory]
    [MemberData(nameof(Recipes))]
    public void A_clip_neither_distorts_nor_clicks_and_is_as_loud_as_its_kind(string recipe)
    {
        var clip = Samples(recipe);
        var loops = File.ReadLines(Path.Combine(Content, recipe)).Any(line => line.StartsWith("loop ", StringComparison.Ordinal));

        Assert.InRange(clip.Max(Math.Abs), 0.01, 0.9);
        Assert.InRange(clip.Average(), -0.001, 0.001);
        Assert.InRange(clip[0], -0.005, 0.005);
        Assert.InRange(clip[^1], -0.005, 0.005);
        if (loops)
        {
            // No gap at the seam: it is not the quietest moment of the loop by any margin.
            var seam = Decibels([.. clip[^(Rate / 10)..], .. clip[..(Rate / 10)]]);
            Assert.True(seam > Moments(clip).Min() - 1, $"the seam sinks to {seam} dB");
        }

        // The music group plays at less than a third of the volume, and an ambience lies under everything else. Effects keep
        // within a few decibels of each other, so that none of them startles and none is lost.
        var (quietest, loudest) = recipe.Contains("Music") ? (-16, -12) : loops && recipe.Contains("Ambience") ? (-35, -29) : (-23, -17);
        Assert.InRange(Moments(clip).Max(), quietest, loudest);
    }

    [Theory]
    [InlineData("Menu")]
    [InlineData("Switzerland")]
    [InlineData("Egypt")]
    public void A_tune_is_long_and_never_drops_out(string tune)
    {
        var clip = Samples($"Sounds/Music/{tune}.sound");

        Assert.True(clip.Length > 60 * Rate);
        Assert.All(clip.Chunk(2 * Rate).SkipLast(1), stretch => Assert.InRange(Decibels(stretch), -26, -14));
    }

    private static double[] Samples(string recipe)
    {
        var file = File.ReadAllBytes(Path.Combine(Repository.BuiltContent, Path.ChangeExtension(recipe, ".wav")));
        return [.. MemoryMarshal.Cast<byte, short>(file.AsSpan(HeaderSize)).ToArray().Select(sample => sample / 32768.0)];
    }

    /// <summary>The level of every fifth of a second, in overlapping steps.</summary>
    private static IEnumerable<double> Moments(double[] clip)
    {
        const int Window = Rate / 5;
        var padded = clip.Length < Window ? [.. clip, .. new double[Window - clip.Length]] : clip;
        for (var start = 0; start + Window <= padded.Length; start += Window / 4)
            yield return Decibels(padded[start..(start + Window)]);
    }

    private static double Decibels(double[] samples) => 10 * Math.Log10(samples.Average(sample => sample * sample));
}
