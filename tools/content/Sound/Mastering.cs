using static Tumbolino.ContentBuilder.Sound.SoundCompiler;

namespace Tumbolino.ContentBuilder.Sound;

/// <summary>Makes a raw mix fit to be played: no offset, clean ends, and the loudness that the recipe asks for.</summary>
internal static class Mastering
{
    /// <summary>The highest sample; the room above it is for resampling on the way to the speaker.</summary>
    private const float Ceiling = 0.85f;

    /// <summary>The ear judges the loudness of a short sound over about a fifth of a second.</summary>
    private const int LoudnessWindow = SampleRate / 5;
    private const double RumbleCutoff = 30;
    private const float SilenceBelowPeak = 0.003f;
    private const int FadeInSamples = SampleRate / 500;
    private const int FadeOutSamples = SampleRate / 50;
    /// <summary>How far before its end a loop may be turned to begin, so that its first pass starts where the wave is still.</summary>
    private const int LeadInSamples = SampleRate / 2;

    /// <summary>Two samples this close to zero, as a share of the peak, make a start without a click.</summary>
    private const float QuietStart = 0.003f;

    /// <summary>Finishes the mix as a loop of that many samples or, with 0, as a sound that ends.</summary>
    public static float[] Finish(float[] mix, int loopSamples, double loudness)
    {
        RemoveRumble(mix);
        var clip = loopSamples > 0 ? Fold(mix, loopSamples) : Trim(mix);
        var gain = (float)Math.Min(Math.Pow(10, loudness / 20) / LoudestMoment(clip), Ceiling / clip.Max(Math.Abs));
        for (var i = 0; i < clip.Length; i++)
            clip[i] *= gain;
        return clip;
    }

    private static void RemoveRumble(float[] mix)
    {
        double rumble = 0;
        for (var i = 0; i < mix.Length; i++)
        {
            rumble += (mix[i] - rumble) * Math.Tau * RumbleCutoff / SampleRate;
            mix[i] -= (float)rumble;
        }
    }

    /// <summary>What rings on past the end is heard over the start, just as when the players go round again.</summary>
    private static float[] Fold(float[] mix, int length)
    {
        var loop = new float[length];
        for (var i = 0; i < mix.Length; i++)
            loop[i % length] += mix[i];

        // The first pass starts out of silence, so the loop is turned to begin a little before its end, where the wave is still:
        // the latest such place, so that the lead-in is short, or else the stillest one. A held note can ring through the end.
        var quiet = loop.Max(Math.Abs) * QuietStart;
        var candidates = Enumerable.Range(length - LeadInSamples, LeadInSamples);
        var start = candidates.LastOrDefault(i => Stillness(loop, i) <= quiet, -1) is var found and >= 0
            ? found
            : candidates.MinBy(i => Stillness(loop, i));
        return [.. loop[start..], .. loop[..start]];
    }

    private static float Stillness(float[] loop, int i) => Math.Abs(loop[i]) + Math.Abs(loop[i - 1]);

    private static float[] Trim(float[] mix)
    {
        var silence = mix.Max(Math.Abs) * SilenceBelowPeak;
        var end = Array.FindLastIndex(mix, sample => Math.Abs(sample) > silence);
        var clip = mix[..Math.Min(mix.Length, end + FadeOutSamples)];
        for (var i = 0; i < FadeInSamples; i++)
            clip[i] *= (float)i / FadeInSamples;
        for (var i = 0; i < FadeOutSamples; i++)
            clip[^(i + 1)] *= (float)i / FadeOutSamples;
        return clip;
    }

    private static double LoudestMoment(float[] clip)
    {
        double energy = 0, highest = 0;
        for (var i = 0; i < clip.Length; i++)
        {
            energy += clip[i] * clip[i];
            if (i >= LoudnessWindow)
                energy -= clip[i - LoudnessWindow] * clip[i - LoudnessWindow];
            highest = Math.Max(highest, energy);
        }

        return Math.Sqrt(highest / LoudnessWindow);
    }
}
