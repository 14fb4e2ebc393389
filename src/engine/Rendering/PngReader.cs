using System.Buffers.Binary;
using System.IO.Compression;

namespace Tumbolino.Engine;

/// <summary>
/// Decodes the PNG images that the content builder writes, eight bits a channel in RGBA without interlacing, with the
/// system's inflater and straight into the pixel array: no copy of the image is made on the way. Any other kind of PNG
/// is left to the general decoder.
/// </summary>
internal static class PngReader
{
    private const int BytesPerPixel = 4;
    private const int SignatureSize = 8;
    private const int ChunkHead = 8;
    private const int ChunkTail = 4;
    private const int HeaderSize = 13;
    private const byte EightBits = 8;
    private const byte Rgba = 6;

    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>
    /// The whole image, RGBA with straight alpha and rows from the top; null when the file is of a kind this reader leaves
    /// to others. Damaged image data throws <see cref="InvalidDataException"/>.
    /// </summary>
    public static byte[]? TryRead(byte[] file)
    {
        if (Header(file) is not var (width, height))
            return null;
        var pixels = GC.AllocateUninitializedArray<byte>(width * height * BytesPerPixel);
        Decode(file, width, height, pixels, (_, _) => { });
        return pixels;
    }

    /// <summary>
    /// Decodes the image a band of rows at a time into <paramref name="band"/>, as <see cref="Texture.ReadRows"/> does;
    /// false when the file is of a kind this reader leaves to others. An image of another size than the one expected, or
    /// damaged image data, throws <see cref="InvalidDataException"/>.
    /// </summary>
    public static bool TryReadRows(byte[] file, int width, int height, byte[] band, RowsDecoded decoded)
    {
        if (Header(file) is not var (actualWidth, actualHeight))
            return false;
        if ((actualWidth, actualHeight) != (width, height))
            throw new InvalidDataException($"The image is {actualWidth}x{actualHeight}, not {width}x{height}.");
        Decode(file, width, height, band, decoded);
        return true;
    }

    private static void Decode(byte[] file, int width, int height, byte[] band, RowsDecoded decoded)
    {
        var stride = width * BytesPerPixel;
        var bandRows = Math.Min(band.Length / stride, height);
        if (bandRows == 0)
            throw new ArgumentException($"A band of {band.Length} bytes holds no row of {stride} bytes.", nameof(band));

        // The first row of a band is unfiltered against the last of the band before, which the receiver may have changed.
        var above = bandRows < height ? new byte[stride] : [];
        try
        {
            using var inflater = new ZLibStream(new ImageData(file), CompressionMode.Decompress);
            Span<byte> filter = stackalloc byte[1];
            for (var first = 0; first < height; first += bandRows)
            {
                var rows = Math.Min(bandRows, height - first);
                for (var y = 0; y < rows; y++)
                {
                    var row = band.AsSpan(y * stride, stride);
                    inflater.ReadExactly(filter);
                    inflater.ReadExactly(row);
                    Unfilter(filter[0], row, y > 0 ? band.AsSpan((y - 1) * stride, stride) : first > 0 ? above : []);
                }
                if (above.Length > 0)
                    band.AsSpan((rows - 1) * stride, stride).CopyTo(above);
                decoded(first, rows);
            }
        }
        catch (EndOfStreamException exception)
        {
            throw new InvalidDataException("The image data ends too soon.", exception);
        }
    }

    /// <summary>The image's size when it is a plain RGBA image of a sensible size.</summary>
    private static (int Width, int Height)? Header(byte[] file)
    {
        var span = file.AsSpan();
        if (span.Length < SignatureSize + ChunkHead + HeaderSize || !span.StartsWith(Signature)
            || !span.Slice(SignatureSize + 4, 4).SequenceEqual("IHDR"u8))
            return null;
        var header = span.Slice(SignatureSize + ChunkHead, HeaderSize);
        var width = BinaryPrimitives.ReadUInt32BigEndian(header);
        var height = BinaryPrimitives.ReadUInt32BigEndian(header[4..]);
        var (depth, colour, compression, filtering, interlace) = (header[8], header[9], header[10], header[11], header[12]);
        return width is > 0 and <= Texture.MaxSide && height is > 0 and <= Texture.MaxSide
            && depth == EightBits && colour == Rgba && compression == 0 && filtering == 0 && interlace == 0
            ? ((int)width, (int)height)
            : null;
    }

    /// <summary>Undoes a row's filter in place; <paramref name="above"/> is the row above, already unfiltered, or empty.</summary>
    private static void Unfilter(byte filter, Span<byte> row, ReadOnlySpan<byte> above)
    {
        switch (filter)
        {
            case 0:
                return;
            case 1:
                for (var i = BytesPerPixel; i < row.Length; i++)
                    row[i] += row[i - BytesPerPixel];
                return;
            case 2:
                for (var i = 0; i < above.Length; i++)
                    row[i] += above[i];
                return;
            case 3:
                for (var i = 0; i < row.Length; i++)
                {
                    var left = i >= BytesPerPixel ? row[i - BytesPerPixel] : 0;
                    var up = above.IsEmpty ? 0 : above[i];
                    row[i] += (byte)((left + up) / 2);
                }
                return;
            case 4:
                for (var i = 0; i < row.Length; i++)
                {
                    var left = i >= BytesPerPixel ? row[i - BytesPerPixel] : 0;
                    var up = above.IsEmpty ? 0 : above[i];
                    var corner = i >= BytesPerPixel && !above.IsEmpty ? above[i - BytesPerPixel] : 0;
                    row[i] += Paeth(left, up, corner);
                }
                return;
            default:
                throw new InvalidDataException($"A row has the unknown filter {filter}.");
        }
    }

    private static byte Paeth(int left, int up, int corner)
    {
        var estimate = left + up - corner;
        var (toLeft, toUp, toCorner) = (Math.Abs(estimate - left), Math.Abs(estimate - up), Math.Abs(estimate - corner));
        return (byte)(toLeft <= toUp && toLeft <= toCorner ? left : toUp <= toCorner ? up : corner);
    }

    /// <summary>The compressed image: the contents of the file's IDAT chunks, one after the other.</summary>
    private sealed class ImageData(byte[] file) : Stream
    {
        // The signature stands where a chunk would end, without the check a chunk ends with.
        private int _chunkEnd = SignatureSize - ChunkTail;
        private int _position = SignatureSize - ChunkTail;

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override int Read(Span<byte> buffer)
        {
            while (_position == _chunkEnd)
            {
                if (!NextImageChunk())
                    return 0;
            }
            var count = Math.Min(buffer.Length, _chunkEnd - _position);
            file.AsSpan(_position, count).CopyTo(buffer);
            _position += count;
            return count;
        }

        /// <summary>Moves past the chunk that ends here to the next IDAT chunk; false at the end of the image data.</summary>
        private bool NextImageChunk()
        {
            var next = _chunkEnd + ChunkTail;
            while (next + ChunkHead <= file.Length)
            {
                var length = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(next));
                var type = file.AsSpan(next + 4, 4);
                if (length > (uint)(file.Length - next - ChunkHead - ChunkTail) || type.SequenceEqual("IEND"u8))
                    return false;
                var start = next + ChunkHead;
                if (type.SequenceEqual("IDAT"u8) && length > 0)
                {
                    (_position, _chunkEnd) = (start, start + (int)length);
                    return true;
                }
                next = start + (int)length + ChunkTail;
            }
            return false;
        }

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
