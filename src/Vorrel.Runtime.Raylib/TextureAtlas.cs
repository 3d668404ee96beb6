using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vorrel.Runtime.Raylib;

/// <summary>
/// Packs sprite pictures onto a few large pages, shelf by shelf, so a frame of sprites draws as one batch
/// instead of one draw call per texture switch. Each picture's edge pixels are repeated into a padding
/// around it, so filtering and mipmaps at its border see the picture itself, never a neighbour.
/// Mipmaps of a changed page are rebuilt once in <see cref="BuildMipmaps"/>, not once per picture: a
/// 2048-pixel page takes milliseconds each time under software rendering.
/// </summary>
internal sealed unsafe class TextureAtlas : IDisposable
{
    private const int PageSize = 2048;
    private const int Padding = 8;

    private readonly List<Texture2D> pages = [];
    private readonly List<int> changedPages = [];
    private int shelfPage = -1;
    private int shelfX;
    private int shelfY;
    private int shelfHeight;

    /// <summary>How many page textures exist.</summary>
    public int PageCount => pages.Count;

    /// <summary>Copies an RGBA picture (rows from the top) onto a page; a picture too big for a page gets a page of its own.</summary>
    public AtlasEntry Place(int imageWidth, int imageHeight, ReadOnlySpan<uint> pixels)
    {
        int width = imageWidth + (2 * Padding);
        int height = imageHeight + (2 * Padding);
        if (width > PageSize || height > PageSize)
        {
            return Copy(NewPage(width, height), imageWidth, imageHeight, pixels, 0, 0);
        }

        // Pictures too big to share get pages of their own, which shelves never continue on.
        if (shelfPage < 0 || !TryReserve(width, height, out int x, out int y))
        {
            shelfPage = NewPage(PageSize, PageSize);
            shelfX = 0;
            shelfY = 0;
            shelfHeight = 0;
            TryReserve(width, height, out x, out y);
        }

        return Copy(shelfPage, imageWidth, imageHeight, pixels, x, y);
    }

    /// <summary>Rebuilds the mipmaps of the pages changed since the last call; do it before drawing from them.</summary>
    public void BuildMipmaps()
    {
        for (int i = 0; i < changedPages.Count; i++)
        {
            var page = pages[changedPages[i]];
            GenTextureMipmaps(&page);
            SetTextureFilter(page, TextureFilter.Trilinear);
            pages[changedPages[i]] = page;
        }

        changedPages.Clear();
    }

    public void Dispose()
    {
        foreach (var page in pages)
        {
            UnloadTexture(page);
        }

        pages.Clear();
        changedPages.Clear();
    }

    /// <summary>Takes room on the current shelf, or on a new shelf below it; false when the page is full.</summary>
    private bool TryReserve(int width, int height, out int x, out int y)
    {
        if (shelfX + width > PageSize)
        {
            shelfX = 0;
            shelfY += shelfHeight;
            shelfHeight = 0;
        }

        (x, y) = (shelfX, shelfY);
        if (shelfY + height > PageSize)
        {
            return false;
        }

        shelfX += width;
        shelfHeight = Math.Max(shelfHeight, height);
        return true;
    }

    private int NewPage(int width, int height)
    {
        var blank = GenImageColor(width, height, new Raylib_cs.Color(0, 0, 0, 0));
        var page = LoadTextureFromImage(blank);
        UnloadImage(blank);
        pages.Add(page);
        return pages.Count - 1;
    }

    /// <summary>Writes the padded picture with its top-left at (x, y) of a page, whose mipmaps are then stale.</summary>
    private AtlasEntry Copy(int pageIndex, int width, int height, ReadOnlySpan<uint> pixels, int x, int y)
    {
        var page = pages[pageIndex];
        var padded = Extruded(width, height, pixels);
        UpdateTextureRec(page, new Rectangle(x, y, width + (2 * Padding), height + (2 * Padding)), padded);
        if (!changedPages.Contains(pageIndex))
        {
            changedPages.Add(pageIndex);
        }

        return new AtlasEntry(page, new Rectangle(x + Padding, y + Padding, width, height));
    }

    /// <summary>The RGBA picture with <see cref="Padding"/> pixels around it copied from its nearest edge.</summary>
    private static uint[] Extruded(int width, int height, ReadOnlySpan<uint> source)
    {
        int paddedWidth = width + (2 * Padding);
        var padded = new uint[paddedWidth * (height + (2 * Padding))];
        for (int y = 0; y < height + (2 * Padding); y++)
        {
            int row = Math.Clamp(y - Padding, 0, height - 1) * width;
            for (int x = 0; x < paddedWidth; x++)
            {
                padded[(y * paddedWidth) + x] = source[row + Math.Clamp(x - Padding, 0, width - 1)];
            }
        }

        return padded;
    }
}
