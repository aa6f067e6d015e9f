namespace Roost.Backend;

/// <summary>
/// Places rectangles on shelves: rows as tall as the first rectangle put on them, filled left
/// to right. Sprites come in few sizes (one per part and scale), so shelves fill evenly.
/// </summary>
public sealed class ShelfPacker
{
    private readonly List<Shelf> _shelves = new();
    private int _top;

    public ShelfPacker(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "a page needs a positive size");
        }

        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Pixels covered by placed rectangles, to tell how full the page is.</summary>
    public long UsedArea { get; private set; }

    /// <summary>Finds room for a <paramref name="width"/> x <paramref name="height"/> rectangle; false when the page is full.</summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        x = y = 0;
        if (width <= 0 || height <= 0 || width > Width || height > Height)
        {
            return false;
        }

        int best = -1;
        for (int i = 0; i < _shelves.Count; i++)
        {
            var s = _shelves[i];
            if (s.Height >= height && s.Used + width <= Width && (best < 0 || s.Height < _shelves[best].Height))
            {
                best = i;
            }
        }

        // A much taller shelf would waste its height: open a new one while the page has room.
        bool roomBelow = _top + height <= Height;
        if (best < 0 || (roomBelow && _shelves[best].Height > height * 3 / 2))
        {
            if (!roomBelow)
            {
                return false;
            }

            _shelves.Add(new Shelf(_top, height, 0));
            _top += height;
            best = _shelves.Count - 1;
        }

        var shelf = _shelves[best];
        x = shelf.Used;
        y = shelf.Y;
        _shelves[best] = shelf with { Used = shelf.Used + width };
        UsedArea += (long)width * height;
        return true;
    }

    public void Clear()
    {
        _shelves.Clear();
        _top = 0;
        UsedArea = 0;
    }

    private readonly record struct Shelf(int Y, int Height, int Used);
}
