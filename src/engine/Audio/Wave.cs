using System.Buffers.Binary;

namespace Tumbolino.Engine;

/// <summary>The contents of a WAV file as the content builder writes it: one fixed header, mono, 16 bits.</summary>
internal sealed record Wave(int SampleRate, ArraySegment<byte> Data)
{
    private const int FormatOffset = 20;
    private const int RateOffset = 24;
    private const int BitsOffset = 34;
    private const int DataMarkOffset = 36;
    private const int HeaderSize = 44;
    private const int LowestRate = 8000;
    private const int HighestRate = 48000;

    private static ReadOnlySpan<byte> UncompressedMono => [1, 0, 1, 0];

    /// <summary>Reads the file; one that can't be read is logged and gives silence of no length.</summary>
    public static Wave Read(string path)
    {
        try
        {
            return Parse(File.ReadAllBytes(path));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Error($"The sound '{path}' cannot be read: {exception.Message}");
            return new Wave(LowestRate, ArraySegment<byte>.Empty);
        }
    }

    private static Wave Parse(byte[] file)
    {
        var isOurs = file.Length >= HeaderSize
            && file.AsSpan().StartsWith("RIFF"u8)
            && file.AsSpan(FormatOffset).StartsWith(UncompressedMono)
            && file[BitsOffset] == 16
            && file.AsSpan(DataMarkOffset).StartsWith("data"u8);
        var rate = isOurs ? BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(RateOffset)) : 0;
        if (rate is < LowestRate or > HighestRate)
            throw new InvalidDataException("It is not a mono 16-bit WAV file.");

        var wholeSamples = (file.Length - HeaderSize) / sizeof(short);
        return new Wave(rate, new ArraySegment<byte>(file, HeaderSize, wholeSamples * sizeof(short)));
    }
}
