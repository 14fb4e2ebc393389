namespace Tumbolino.ContentBuilder.Sound;

/// <summary>Turns a sound recipe into a clip. The recipe language is described in docs/content.md.</summary>
public static class SoundCompiler
{
    /// <summary>Samples a second of every clip: enough for soft sounds, at half the memory of the usual rate.</summary>
    public const int SampleRate = 24000;

    /// <summary>Synthesises the recipe and writes it as a mono 16-bit WAV file; the same recipe gives the same file.</summary>
    /// <exception cref="FormatException">The recipe has a mistake; the message names the file and the line.</exception>
    public static void Compile(string recipePath, string wavPath)
    {
        var samples = Mixer.Render(RecipeParser.Parse(File.ReadAllLines(recipePath), recipePath));

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(wavPath))!);
        using var writer = new BinaryWriter(File.Create(wavPath));
        WriteWav(writer, samples);
    }

    private static void WriteWav(BinaryWriter writer, float[] samples)
    {
        const short PcmFormat = 1;
        const short Channels = 1;
        const short BytesPerSample = sizeof(short);
        const int FormatSize = 16;
        const int HeaderSize = 36;

        writer.Write("RIFF"u8);
        writer.Write(HeaderSize + samples.Length * BytesPerSample);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatSize);
        writer.Write(PcmFormat);
        writer.Write(Channels);
        writer.Write(SampleRate);
        writer.Write(SampleRate * BytesPerSample);
        writer.Write(BytesPerSample);
        writer.Write((short)(BytesPerSample * 8));
        writer.Write("data"u8);
        writer.Write(samples.Length * BytesPerSample);
        foreach (var sample in samples)
            writer.Write((short)MathF.Round(sample * short.MaxValue));
    }
}
