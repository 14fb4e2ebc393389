using System.Buffers.Binary;
using System.IO.Compression;

namespace Tumbolino.Engine;

/// <summary>Writes images in the PNG format.</summary>
public static class Png
{
    private const int BytesPerPixel = 4;
    private const uint CrcPolynomial = 0xEDB88320;

    /// <summary>Encodes RGBA pixels whose rows run from the top.</summary>
    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> pixels)
    {
        using var rows = new MemoryStream();
        using (var packer = new ZLibStream(rows, CompressionLevel.Optimal))
        {
            for (var y = 0; y < height; y++)
            {
                // Each row starts with its filter: none.
                packer.WriteByte(0);
                packer.Write(pixels.Slice(y * width * BytesPerPixel, width * BytesPerPixel));
            }
        }

        // After the size: eight bits a channel, RGBA, and the default compression, filtering and order.
        byte[] header = [.. BigEndian((uint)width), .. BigEndian((uint)height), 8, 6, 0, 0, 0];
        return [0x89, .. "PNG\r\n\x1A\n"u8, .. Chunk("IHDR"u8, header), .. Chunk("IDAT"u8, rows.ToArray()), .. Chunk("IEND"u8, [])];
    }

    private static byte[] Chunk(ReadOnlySpan<byte> type, byte[] content)
    {
        byte[] body = [.. type, .. content];
        return [.. BigEndian((uint)content.Length), .. body, .. BigEndian(Crc(body))];
    }

    /// <summary>The checksum that ends a chunk, over its type and content.</summary>
    public static uint Crc(ReadOnlySpan<byte> bytes)
    {
        var crc = uint.MaxValue;
        foreach (var value in bytes)
        {
            crc ^= value;
            for (var bit = 0; bit < 8; bit++)
                crc = crc >> 1 ^ (crc & 1) * CrcPolynomial;
        }
        return ~crc;
    }

    private static byte[] BigEndian(uint number)
    {
        var bytes = new byte[sizeof(uint)];
        BinaryPrimitives.WriteUInt32BigEndian(bytes, number);
        return bytes;
    }
}
