namespace Roost.Backend;

/// <summary>
/// The smallest box of a painted sprite that holds every texel with any alpha. Texels outside it
/// are fully transparent, so a quad trimmed to it shows exactly the same picture while a software
/// GL shades fewer pixels (a branch's bounds leave half their box empty for leaves that sway).
/// </summary>
public static class InkBox
{
    /// <summary>The inked box within [x0, x1) x [y0, y1) of premultiplied RGBA rows; empty (all zero) when nothing is inked.</summary>
    public static (int X0, int Y0, int X1, int Y1) Find(ReadOnlySpan<uint> pixels, int stride, int x0, int y0, int x1, int y1)
    {
        int minX = x1, minY = y1, maxX = x0 - 1, maxY = y0 - 1;
        for (int y = y0; y < y1; y++)
        {
            var row = pixels.Slice(y * stride + x0, x1 - x0);
            int first = -1;
            for (int i = 0; i < row.Length; i++)
            {
                if ((row[i] & 0xFF000000u) != 0)
                {
                    first = i;
                    break;
                }
            }

            if (first < 0)
            {
                continue;
            }

            int last = row.Length - 1;
            while ((row[last] & 0xFF000000u) == 0)
            {
                last--;
            }

            minX = Math.Min(minX, x0 + first);
            maxX = Math.Max(maxX, x0 + last);
            minY = Math.Min(minY, y);
            maxY = y;
        }

        return maxX < minX ? (0, 0, 0, 0) : (minX, minY, maxX + 1, maxY + 1);
    }
}
