using System.Buffers.Binary;
using Microsoft.Win32.SafeHandles;

namespace Tumbolino.Engine;

/// <summary>
/// The samples of a sound: held in memory, or, for a long one such as a tune, read from its WAV file a piece at a
/// time as it plays, so that the tune costs no memory of its own. The files are as the content builder writes them:
/// one fixed header, mono, 16 bits.
/// </summary>
internal sealed class Wave
{
    /// <summary>Files whose samples take more bytes than this are streamed; shorter ones are held whole.</summary>
    public const int StreamedBytes = 1 << 20;

    private const int FormatOffset = 20;
    private const int RateOffset = 24;
    private const int BitsOffset = 34;
    private const int DataMarkOffset = 36;
    private const int HeaderSize = 44;
    private const int LowestRate = 8000;
    private const int HighestRate = 48000;

    private readonly ArraySegment<byte> _held;
    private readonly SafeFileHandle? _file;
    private readonly string _path = "";
    private bool _failed;

    /// <summary>A sound held in memory: its samples, two bytes each with the low byte first.</summary>
    public Wave(int sampleRate, ArraySegment<byte> samples) =>
        (SampleRate, SampleCount, _held) = (sampleRate, samples.Count / sizeof(short), samples);

    private Wave(int sampleRate, int sampleCount, SafeFileHandle file, string path) =>
        (SampleRate, SampleCount, _file, _path) = (sampleRate, sampleCount, file, path);

    /// <summary>Samples a second.</summary>
    public int SampleRate { get; }

    public int SampleCount { get; }

    /// <summary>Whether the samples are read from the file as they are asked for.</summary>
    public bool IsStreamed => _file is not null;

    private static ReadOnlySpan<byte> UncompressedMono => [1, 0, 1, 0];

    /// <summary>Reads the file, or only its header when it is long; one that can't be read is logged and gives silence of no length.</summary>
    public static Wave Read(string path)
    {
        SafeFileHandle? file = null;
        try
        {
            file = File.OpenHandle(path);
            var length = RandomAccess.GetLength(file);
            Span<byte> header = stackalloc byte[HeaderSize];
            var rate = length >= HeaderSize && RandomAccess.Read(file, header, 0) == HeaderSize ? RateOf(header) : 0;
            if (rate is < LowestRate or > HighestRate)
                throw new InvalidDataException("It is not a mono 16-bit WAV file.");

            var wholeSamples = (int)Math.Min((length - HeaderSize) / sizeof(short), int.MaxValue / sizeof(short));
            if (wholeSamples * sizeof(short) > StreamedBytes)
                return new Wave(rate, wholeSamples, file, path);

            var samples = new byte[wholeSamples * sizeof(short)];
            var read = RandomAccess.Read(file, samples, HeaderSize);
            file.Dispose();
            return new Wave(rate, new ArraySegment<byte>(samples, 0, read / sizeof(short) * sizeof(short)));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            file?.Dispose();
            Log.Error($"The sound '{path}' cannot be read: {exception.Message}");
            return new Wave(LowestRate, ArraySegment<byte>.Empty);
        }
    }

    /// <summary>
    /// Copies samples from the given one on into the bytes, as many as fit and are left; returns the bytes copied. A
    /// streamed file that can no longer be read is logged once and gives no more.
    /// </summary>
    public int Copy(int firstSample, Span<byte> into)
    {
        var count = Math.Clamp(SampleCount - firstSample, 0, into.Length / sizeof(short)) * sizeof(short);
        if (count == 0)
            return 0;
        if (_file is null)
        {
            _held.AsSpan(firstSample * sizeof(short), count).CopyTo(into);
            return count;
        }
        if (_failed)
            return 0;
        try
        {
            var read = RandomAccess.Read(_file, into[..count], HeaderSize + (long)firstSample * sizeof(short));
            return read / sizeof(short) * sizeof(short);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            _failed = true;
            Log.Error($"The sound '{_path}' cannot be read any more: {exception.Message}");
            return 0;
        }
    }

    private static int RateOf(ReadOnlySpan<byte> header)
    {
        var isOurs = header.StartsWith("RIFF"u8)
            && header[FormatOffset..].StartsWith(UncompressedMono)
            && header[BitsOffset] == 16
            && header[DataMarkOffset..].StartsWith("data"u8);
        return isOurs ? BinaryPrimitives.ReadInt32LittleEndian(header[RateOffset..]) : 0;
    }
}
