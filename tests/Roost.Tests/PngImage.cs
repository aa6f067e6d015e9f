/*
 * Decodes a PNG file into a flat RGBA array and counts the pixels near a colour, so that window
 * tests can assert on screenshots. Load walks the chunks, joins the IDAT data, inflates it, undoes
 * the row filters and hands the finished array to the private constructor. CountIn reads that
 * array through the indexer, which leaves alpha out, and Count is CountIn over the full height.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Roost.Tests;

/// <summary>Just enough of a PNG reader to check screenshots: 8-bit RGB or RGBA, not interlaced.</summary>
public sealed class PngImage
{
    private readonly byte[] _rgba;

    private PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            // Four bytes a pixel, rows from the top: in an image 10 wide, pixel (3, 2) starts at
            // (2 * 10 + 3) * 4 = 92.
            int i = (y * Width + x) * 4;
            return (_rgba[i], _rgba[i + 1], _rgba[i + 2]);
        }
    }

    public static PngImage Load(string path)
    {
        var bytes = File.ReadAllBytes(path);
        // The PNG signature takes the first 8 bytes; it is stepped over, not compared.
        int pos = 8;
        int width = 0, height = 0, colorType = 0;
        // An encoder may split the pixel data over several IDAT chunks that form a single zlib
        // stream, so they are joined before inflating.
        using var idat = new MemoryStream();
        while (pos < bytes.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(pos));
            string type = System.Text.Encoding.ASCII.GetString(bytes, pos + 4, 4);
            var data = bytes.AsSpan(pos + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                if (data[8] != 8 || data[12] != 0)
                {
                    throw new NotSupportedException("only 8-bit, non-interlaced PNGs");
                }

                colorType = data[9];
            }
            else if (type == "IDAT")
            {
                idat.Write(data);
            }

            // Length, type and checksum take 4 bytes apiece on top of the data: a 13-byte IHDR
            // moves pos from 8 to 33.
            pos += 12 + length;
        }

        int channels = colorType switch { 2 => 3, 6 => 4, _ => throw new NotSupportedException($"colour type {colorType}") };
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        var src = raw.ToArray();
        int stride = width * channels;
        // The filters take the row above the first one as zeros, which a new array already holds.
        // The two buffers swap after each row, so nothing is allocated inside the loop.
        var prev = new byte[stride];
        var line = new byte[stride];
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            // A filter byte leads each row, hence stride + 1: with two RGB pixels a row, row 1
            // starts at byte 7.
            int o = y * (stride + 1);
            byte filter = src[o];
            for (int i = 0; i < stride; i++)
            {
                // The neighbours are a to the left, b above and c above left, a whole pixel away
                // and not one byte; off the left edge they count as 0.
                int a = i >= channels ? line[i - channels] : 0;
                int b = prev[i];
                int c = i >= channels ? prev[i - channels] : 0;
                int x = src[o + 1 + i];
                // The cast keeps the sum modulo 256, as the filters require: 200 + 100 gives 44.
                line[i] = (byte)(filter switch
                {
                    0 => x,
                    1 => x + a,
                    2 => x + b,
                    3 => x + ((a + b) >> 1),
                    4 => x + Paeth(a, b, c),
                    _ => throw new InvalidDataException($"filter {filter}"),
                });
            }

            for (int px = 0; px < width; px++)
            {
                int d = (y * width + px) * 4;
                rgba[d] = line[px * channels];
                rgba[d + 1] = line[px * channels + 1];
                rgba[d + 2] = line[px * channels + 2];
                rgba[d + 3] = channels == 4 ? line[px * channels + 3] : (byte)255;
            }

            (prev, line) = (line, prev);
        }

        return new PngImage(width, height, rgba);
    }

    /// <summary>Pixels within <paramref name="tolerance"/> of the colour on every channel, in a column range.</summary>
    public int Count(byte r, byte g, byte b, int tolerance, int xFrom = 0, int xTo = int.MaxValue) =>
        CountIn(r, g, b, tolerance, xFrom, xTo, 0, Height);

    /// <summary>Pixels near the colour inside a box of columns [xFrom, xTo) and rows [yFrom, yTo).</summary>
    public int CountIn(byte r, byte g, byte b, int tolerance, int xFrom, int xTo, int yFrom, int yTo)
    {
        int n = 0;
        // Clamping lets a caller pass int.MaxValue to mean "up to the edge".
        xTo = Math.Min(xTo, Width);
        yTo = Math.Min(yTo, Height);
        for (int y = Math.Max(0, yFrom); y < yTo; y++)
        {
            for (int x = xFrom; x < xTo; x++)
            {
                var p = this[x, y];
                if (Math.Abs(p.R - r) <= tolerance && Math.Abs(p.G - g) <= tolerance && Math.Abs(p.B - b) <= tolerance)
                {
                    n++;
                }
            }
        }

        return n;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For a = 10, b = 20,
    /// c = 15 the estimate is 15, the distances are 5, 5 and 0, and c wins.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
