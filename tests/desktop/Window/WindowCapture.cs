/*
 * Runs xwd on one window and decodes its dump, so that tests can ask for single pixels or the mean
 * row of a colour. Of starts the tool and hands its whole output to the private constructor, which
 * reads the layout from the header once and rejects formats that the pixel arithmetic cannot
 * handle. Pixel and MeanRow then only read the kept bytes, so an instance is a fixed snapshot.
 */
using System.Buffers.Binary;
using System.Diagnostics;

namespace Tumbolino.Desktop.Tests;

/// <summary>What a window shows, read from the X server with xwd: true-colour pixels, rows from the top.</summary>
public sealed class WindowCapture
{
    private const int HeaderFields = 25;

    private readonly byte[] _data;
    private readonly int _offset;
    private readonly int _stride;
    private readonly int _bytesPerPixel;
    private readonly (int Red, int Green, int Blue) _shifts;

    private WindowCapture(byte[] data)
    {
        _data = data;
        // The header is a run of big-endian 32-bit fields, whatever order the pixels have.
        uint Field(int index) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(index * 4));
        int headerSize = (int)Field(0);
        Width = (int)Field(4);
        Height = (int)Field(5);
        _bytesPerPixel = (int)Field(11) / 8;
        _stride = (int)Field(12);
        _shifts = (Shift(Field(13 + 1)), Shift(Field(13 + 2)), Shift(Field(13 + 3)));
        int colours = (int)Field(19);
        // The colour map, 12 bytes an entry, lies between the header and the pixels.
        _offset = headerSize + colours * 12;
        // Pixel reads four little-endian bytes, so it needs 32 bits per pixel and byte order 0; 7
        // is the dump format's version.
        if (Field(1) != 7 || _bytesPerPixel != 4 || Field(7) != 0 || headerSize < HeaderFields * 4)
            throw new InvalidDataException("Not a 32-bit true-colour capture in the server's byte order");
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Captures a window of a display; null while the window is not yet shown.</summary>
    public static WindowCapture? Of(string display, string windowId)
    {
        var start = new ProcessStartInfo("xwd") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in (string[])["-silent", "-id", windowId])
            start.ArgumentList.Add(argument);
        start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start)!;
        using var bytes = new MemoryStream();
        // Reads to the end before waiting, since xwd would block on a full pipe.
        process.StandardOutput.BaseStream.CopyTo(bytes);
        if (!process.WaitForExit(TimeSpan.FromSeconds(30)))
            throw new InvalidOperationException("xwd did not end");
        return process.ExitCode == 0 ? new WindowCapture(bytes.ToArray()) : null;
    }

    /// <summary>
    /// Callers keep x and y inside the image, as MeanRow does by clipping its area.
    /// </summary>
    public (int Red, int Green, int Blue) Pixel(int x, int y)
    {
        uint value = BinaryPrimitives.ReadUInt32LittleEndian(_data.AsSpan(_offset + y * _stride + x * _bytesPerPixel));
        return ((int)(value >> _shifts.Red) & 255, (int)(value >> _shifts.Green) & 255, (int)(value >> _shifts.Blue) & 255);
    }

    /// <summary>The mean row of the pixels in an area that match, or null when none does.</summary>
    public double? MeanRow(int left, int top, int width, int height, Func<(int Red, int Green, int Blue), bool> matches)
    {
        (long rows, long count) = (0, 0);
        for (int y = Math.Max(0, top); y < Math.Min(Height, top + height); y++)
        {
            for (int x = Math.Max(0, left); x < Math.Min(Width, left + width); x++)
            {
                if (matches(Pixel(x, y)))
                    (rows, count) = (rows + y, count + 1);
            }
        }
        return count == 0 ? null : (double)rows / count;
    }

    /// <summary>
    /// The mask's lowest set bit is the channel's place: 0xFF0000 gives 16.
    /// </summary>
    private static int Shift(uint mask) => System.Numerics.BitOperations.TrailingZeroCount(mask);
}
