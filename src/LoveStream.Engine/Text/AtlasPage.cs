using LoveStream.Engine.Rendering;

namespace LoveStream.Engine.Text;

/// <summary>One atlas texture filled shelf by shelf: rows of glyphs of similar height, left to right.</summary>
internal sealed class AtlasPage(int size)
{
    // A clear texel between glyphs keeps bilinear sampling from bleeding a neighbour in.
    private const int Gutter = 1;

    private readonly List<Shelf> shelves = [];
    private int nextShelfY;

    // Alpha only: glyphs are white, tinted when drawn, so a quarter of the memory of RGBA.
    public Texture Texture { get; } = new(size, size, TextureFormat.Alpha8);

    /// <summary>Finds room for a w x h bitmap; false when the page is full.</summary>
    public bool TryAllocate(int width, int height, out int x, out int y)
    {
        var best = -1;
        for (var i = 0; i < shelves.Count; i++)
        {
            var shelf = shelves[i];
            // Glyphs of one size share a shelf; a much shorter glyph would waste its height.
            if (shelf.Height >= height && shelf.Height <= height * 2 + 4 && shelf.NextX + width <= Texture.Width
                && (best < 0 || shelf.Height < shelves[best].Height))
            {
                best = i;
            }
        }

        // Rounding a new shelf up lets the slightly taller glyphs of the same size join it.
        var shelfHeight = Math.Min((height + 3) & ~3, Texture.Height - nextShelfY);
        if (best < 0 && shelfHeight >= height && width <= Texture.Width)
        {
            shelves.Add(new Shelf(nextShelfY, shelfHeight, 0));
            nextShelfY += shelfHeight + Gutter;
            best = shelves.Count - 1;
        }

        if (best < 0)
        {
            x = y = 0;
            return false;
        }

        var chosen = shelves[best];
        x = chosen.NextX;
        y = chosen.Y;
        shelves[best] = chosen with { NextX = chosen.NextX + width + Gutter };
        return true;
    }

    /// <summary>Empties the page so it can be filled again.</summary>
    public void Clear()
    {
        shelves.Clear();
        nextShelfY = 0;
        Array.Clear(Texture.Pixels);
        Texture.MarkDirty();
    }

    private readonly record struct Shelf(int Y, int Height, int NextX);
}
