/*
 * Builds PNG files by hand and checks that Texture decodes them to the very pixels that went in,
 * whole or in bands. Filtered or Rows turns pixels into filter-led rows, Encode compresses those
 * and wraps them in chunks, and Chunk adds length and checksum. Writing the encoder here gives
 * control over the filter of each row, the number of data chunks and the kinds of damage. The
 * shared noise in Pixels is only read, never changed, by the tests.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Tumbolino.Engine.Tests;

public class PngReadingTests
{
    private const int Width = 16;
    private const int Height = 8;

    // Enough noise for every filter to meet carries and each of the predictor's ties.
    private static readonly byte[] Pixels = Noise(Width * Height * 4);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Rows_under_each_filter_decode_to_the_pixels_written(byte filter)
    {
        var texture = Texture.FromImage(Encode(Width, Height, colour: 6, Filtered(Pixels, Width * 4, filter)))!;

        Assert.Equal(Pixels, texture.ReadPixels());
    }

    [Fact]
    public void Rows_with_a_different_filter_each_decode_and_image_data_may_come_in_several_chunks()
    {
        // The whole picture is filtered once for each y and only row y is kept, 65 bytes with its
        // filter byte. The rows fit together because prediction uses the unfiltered pixels, so a
        // row's bytes do not depend on the filters of the others.
        var rows = Enumerable.Range(0, Height)
            .SelectMany(y => Filtered(Pixels, Width * 4, (byte)(y % 5)).Skip(y * (Width * 4 + 1)).Take(Width * 4 + 1))
            .ToArray();

        Assert.Equal(Pixels, Texture.FromImage(Encode(Width, Height, colour: 6, rows, pieces: 3))!.ReadPixels());
    }

    [Fact]
    public void Other_kinds_of_image_still_decode_and_damaged_ones_are_no_image()
    {
        // Three channels: the general decoder's, opaque.
        byte[] rgb = [0, 10, 20, 30, 0, 40, 50, 60];
        Assert.Equal([10, 20, 30, 255, 40, 50, 60, 255], Texture.FromImage(Encode(1, 2, colour: 2, rgb))!.ReadPixels());

        var whole = Encode(Width, Height, colour: 6, Filtered(Pixels, Width * 4, 0));
        // The last 40 bytes are the 12 of the closing chunk, the 4 of the data chunk's checksum
        // and 24 of compressed data, so the picture itself is cut short.
        Assert.Null(Texture.FromImage(whole[..^40]));
        // Byte 0 is the filter byte of the first row, and 9 is outside the defined filters 0 to 4.
        // The file is otherwise well formed, checksums included.
        var unknownFilter = Encode(Width, Height, colour: 6, Filtered(Pixels, Width * 4, 0).Select((b, i) => i == 0 ? (byte)9 : b).ToArray());
        Assert.Null(Texture.FromImage(unknownFilter));
    }

    private static byte[] Noise(int length)
    {
        var bytes = new byte[length];
        // A fixed seed gives the same bytes on each run, so a failure can be repeated.
        new Random(7).NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// With eight rows, a band of three is filled as 3, 3 and 2, which tests a short last band, and
    /// Height + 2 tests a band larger than the picture.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(Height)]
    [InlineData(Height + 2)]
    public void Rows_read_in_bands_that_their_receiver_scribbles_on_are_the_pixels_read_whole(int bandRows)
    {
        var filtered = Enumerable.Range(0, Height)
            .SelectMany(y => Filtered(Pixels, Width * 4, (byte)(y % 5)).Skip(y * (Width * 4 + 1)).Take(Width * 4 + 1))
            .ToArray();
        byte[] rgb = [.. Enumerable.Range(0, Width * Height * 3).Select(i => (byte)i)];
        // Three sources are read alike: four channels with mixed filters, three channels that must
        // be widened to four, and the built-in white texture.
        foreach (var texture in (Texture[])[Texture.FromImage(Encode(Width, Height, colour: 6, filtered))!,
            Texture.FromImage(Encode(Width, Height, colour: 2, Rows(rgb, Width * 3)))!, Texture.White])
        {
            var band = new byte[bandRows * texture.Width * 4];
            var read = new List<byte>();
            var next = 0;
            texture.ReadRows(band, (firstRow, rows) =>
            {
                Assert.Equal(next, firstRow);
                next += rows;
                read.AddRange(band.AsSpan(0, rows * texture.Width * 4));
                // The receiver may reuse the band at once. Filters 2, 3 and 4 predict from the row
                // above, so a decoder that looked for that row in the band would now find 0xAA and
                // give wrong pixels.
                band.AsSpan().Fill(0xAA);
            });

            Assert.Equal(texture.Height, next);
            Assert.Equal(texture.ReadPixels(), read);
        }
    }

    [Fact]
    public void A_band_too_small_for_a_row_is_refused()
    {
        var texture = Texture.FromImage(Encode(Width, Height, colour: 6, Filtered(Pixels, Width * 4, 0)))!;

        Assert.Throws<ArgumentException>(() => texture.ReadRows(new byte[Width * 4 - 1], (_, _) => { }));
    }

    /// <summary>
    /// Puts filter byte 0 before each row, which means the row is stored as it is. Works for any
    /// stride, unlike Filtered, which counts four bytes to a pixel.
    /// </summary>
    private static byte[] Rows(byte[] pixels, int stride) =>
        [.. Enumerable.Range(0, pixels.Length / stride).SelectMany(y => pixels.Skip(y * stride).Take(stride).Prepend((byte)0))];

    /// <summary>Each row led by its filter byte and filtered by it, as an encoder would.</summary>
    private static byte[] Filtered(byte[] pixels, int stride, byte filter)
    {
        var rows = new List<byte>();
        for (var y = 0; y < pixels.Length / stride; y++)
        {
            rows.Add(filter);
            for (var x = 0; x < stride; x++)
            {
                // Neighbours beyond the left or top edge count as zero, as the format demands. The
                // left neighbour is four bytes back, the same channel of the previous pixel.
                int At(int dx, int dy) => x + dx >= 0 && y + dy >= 0 ? pixels[(y + dy) * stride + x + dx] : 0;
                var (left, up, corner) = (At(-4, 0), At(0, -1), At(-4, -1));
                var predicted = filter switch
                {
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, corner),
                    _ => 0,
                };
                // The cast keeps the difference modulo 256: a pixel of 10 predicted as 20 is
                // stored as 246, and adding 20 on decoding wraps back to 10.
                rows.Add((byte)(pixels[y * stride + x] - predicted));
            }
        }
        return [.. rows];
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b, then c. For 10, 1
    /// and 4 the estimate is 7, the distances are 3, 6 and 3, and the result is 10. Another tie
    /// order would not match a decoder's.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var (pa, pb, pc) = (Math.Abs(p - a), Math.Abs(p - b), Math.Abs(p - c));
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static byte[] Encode(int width, int height, byte colour, byte[] rows, int pieces = 1)
    {
        using var packed = new MemoryStream();
        // The stream is closed before the bytes are taken, since compressed data and its trailer
        // are complete only then.
        using (var zlib = new ZLibStream(packed, CompressionLevel.Optimal))
            zlib.Write(rows);
        var data = packed.ToArray();

        var file = new List<byte>([0x89, .. "PNG\r\n\x1A\n"u8]);
        // Bytes 8 and 9 are the bit depth and the colour type. The last three stay zero, for
        // standard compression, standard filtering and no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), (uint)height);
        (header[8], header[9]) = (8, colour);
        Chunk(file, "IHDR", header);
        // A text chunk ahead of the pixels makes the reader pass over a chunk it does not need.
        Chunk(file, "tEXt", [.. "Comment\0made by hand"u8]);
        // Rounded up so that no more than the wanted number of chunks results: 10 bytes in 3
        // pieces become 4, 4 and 2.
        var piece = (data.Length + pieces - 1) / pieces;
        for (var start = 0; start < data.Length; start += piece)
            Chunk(file, "IDAT", data[start..Math.Min(data.Length, start + piece)]);
        Chunk(file, "IEND", []);
        return [.. file];
    }

    private static void Chunk(List<byte> file, string type, byte[] content)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(length, (uint)content.Length);
        byte[] body = [.. System.Text.Encoding.ASCII.GetBytes(type), .. content];
        var crc = new byte[4];
        // The checksum covers the type and the content but not the length.
        BinaryPrimitives.WriteUInt32BigEndian(crc, Png.Crc(body));
        file.AddRange([.. length, .. body, .. crc]);
    }
}
