/*
 * Fills shelves left to right and opens a new one below when none fits; space comes back only
 * through Reset, which forgets every piece at once.
 */
namespace Ringside.Desktop.Ui;

/// <summary>Hands out rectangles of a fixed area row by row: each shelf takes pieces of about its own height.</summary>
public sealed class ShelfPacker
{
    private const int Margin = 1;
    private readonly List<(int y, int h, int x)> _shelves = new();
    private int _nextY;

    public ShelfPacker(int width, int height)
    {
        Width = width;
        Height = height;
        Reset();
    }

    public int Width { get; }
    public int Height { get; }

    public void Reset()
    {
        _shelves.Clear();
        _nextY = Margin;
    }

    public bool TryPlace(int w, int h, out int x, out int y)
    {
        for (int i = 0; i < _shelves.Count; i++)
        {
            var s = _shelves[i];
            // A shelf may exceed the piece by a third plus 4, so h = 12 accepts heights 12 to 20
            // and low pieces don't use up tall rows.
            if (s.h < h || s.h > h + h / 3 + 4 || s.x + w + Margin > Width) continue;
            _shelves[i] = (s.y, s.h, s.x + w + Margin);
            x = s.x; y = s.y;
            return true;
        }
        x = y = 0;
        // Failing here leaves the shelves unchanged and both outputs 0.
        if (_nextY + h + Margin > Height || w + 2 * Margin > Width) return false;
        _shelves.Add((_nextY, h, Margin + w + Margin));
        x = Margin; y = _nextY;
        _nextY += h + Margin;
        return true;
    }
}
