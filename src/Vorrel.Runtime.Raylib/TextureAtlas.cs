using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vorrel.Runtime.Raylib;

/// <summary>
/// Packs sprite pictures onto a few large pages, shelf by shelf, so a frame of sprites draws as one batch
/// instead of one draw call per texture switch. Each picture's edge pixels are repeated into a padding
/// around it, so filtering and mipmaps at its border see the picture itself, never a neighbour.
/// Pictures are gathered in memory and a changed page is sent to the GPU once in <see cref="Upload"/>, its
/// mipmaps made here: the driver's own mipmap pass costs a software renderer over 100 ms the first time
/// and tens of milliseconds per page after, which would all land on the first frame. Everything but
/// <see cref="Upload"/> and <see cref="Dispose"/> is work in memory, which a worker thread may do before the window opens.
/// </summary>
internal sealed unsafe class TextureAtlas : IDisposable
{
    private const int PageSize = 2048;
    private const int Padding = 8;

    private readonly List<Page> pages = [];
    private int shelfPage = -1;
    private int shelfX;
    private int shelfY;
    private int shelfHeight;

    /// <summary>How many pages exist.</summary>
    public int PageCount => pages.Count;

    /// <summary>The texture of a page as it was last uploaded; a page's texture changes when it is uploaded again.</summary>
    public Texture2D Texture(int page) => pages[page].Texture;

    /// <summary>
    /// Copies an RGBA picture (rows from the top) onto a page. A picture over half a page wide or high (a
    /// backdrop) gets a page of its own, just its size: on a shared page it would leave most of its shelf empty,
    /// and every empty texel is uploaded too.
    /// </summary>
    public AtlasSlot Place(int imageWidth, int imageHeight, ReadOnlySpan<uint> pixels)
    {
        int width = imageWidth + (2 * Padding);
        int height = imageHeight + (2 * Padding);
        if (width > PageSize / 2 || height > PageSize / 2)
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

    /// <summary>Makes the mipmaps of the pages changed since they were last made, ready for <see cref="Upload"/>.</summary>
    public void BuildMipmaps()
    {
        foreach (var page in pages)
        {
            if (page.Pixels is not { } pixels || page.Mipmaps is not null)
            {
                continue;
            }

            var chain = GC.AllocateUninitializedArray<uint>(Mipmaps.ChainLength(page.Width, page.UsedHeight));
            pixels.AsSpan(0, page.Width * page.UsedHeight).CopyTo(chain);
            page.MipmapLevels = Mipmaps.Build(chain, page.Width, page.UsedHeight);
            page.Mipmaps = chain;
        }
    }

    /// <summary>
    /// Sends the pages changed since the last call to the GPU with their mipmaps; do it before drawing from them.
    /// A page's texture is only as tall as its pictures reach, so a page that is mostly room to grow costs little.
    /// </summary>
    public void Upload()
    {
        BuildMipmaps();
        foreach (var page in pages)
        {
            if (page.Mipmaps is not { } chain)
            {
                continue;
            }

            if (page.Texture.Id != 0)
            {
                UnloadTexture(page.Texture);
            }

            uint id;
            fixed (uint* data = chain)
            {
                id = Rlgl.LoadTexture(data, page.Width, page.UsedHeight, PixelFormat.UncompressedR8G8B8A8, page.MipmapLevels);
            }

            page.Texture = new Texture2D
            {
                Id = id, Width = page.Width, Height = page.UsedHeight, Mipmaps = page.MipmapLevels, Format = PixelFormat.UncompressedR8G8B8A8,
            };
            SetTextureFilter(page.Texture, TextureFilter.Trilinear);
            page.Pixels = null;
            page.Mipmaps = null;
        }
    }

    public void Dispose()
    {
        foreach (var page in pages)
        {
            if (page.Texture.Id != 0)
            {
                UnloadTexture(page.Texture);
            }
        }

        pages.Clear();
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
        pages.Add(new Page(width, height) { Pixels = new uint[width * height] });
        return pages.Count - 1;
    }

    /// <summary>Writes the padded picture with its top-left at (x, y) of a page, which then waits for <see cref="Upload"/>.</summary>
    private AtlasSlot Copy(int pageIndex, int width, int height, ReadOnlySpan<uint> source, int x, int y)
    {
        var page = pages[pageIndex];
        page.Pixels ??= Download(page);
        page.Mipmaps = null;
        page.UsedHeight = Math.Max(page.UsedHeight, y + height + (2 * Padding));
        var pixels = page.Pixels.AsSpan();
        for (int row = 0; row < height + (2 * Padding); row++)
        {
            var from = source.Slice(Math.Clamp(row - Padding, 0, height - 1) * width, width);
            var to = pixels.Slice(((y + row) * page.Width) + x, width + (2 * Padding));
            to[..Padding].Fill(from[0]);
            from.CopyTo(to[Padding..]);
            to[(Padding + width)..].Fill(from[^1]);
        }

        return new AtlasSlot(pageIndex, new Rectangle(x + Padding, y + Padding, width, height));
    }

    /// <summary>An uploaded page's pixels read back, for adding pictures to it later in the run.</summary>
    private static uint[] Download(Page page)
    {
        var pixels = new uint[page.Width * page.Height];
        var read = (uint*)Rlgl.ReadTexturePixels(page.Texture.Id, page.Width, page.UsedHeight, PixelFormat.UncompressedR8G8B8A8);
        new ReadOnlySpan<uint>(read, page.Width * page.UsedHeight).CopyTo(pixels);
        MemFree(read);
        return pixels;
    }

    private sealed class Page(int width, int height)
    {
        public int Width { get; } = width;

        public int Height { get; } = height;

        /// <summary>How far down the page pictures reach: the height of its texture.</summary>
        public int UsedHeight { get; set; }

        public Texture2D Texture { get; set; }

        /// <summary>The whole page's pixels while it has changes not yet uploaded; null after.</summary>
        public uint[]? Pixels { get; set; }

        /// <summary>The used part of <see cref="Pixels"/> with its mipmaps, once made for the page's latest pictures; null before.</summary>
        public uint[]? Mipmaps { get; set; }

        /// <summary>How many levels <see cref="Mipmaps"/> holds.</summary>
        public int MipmapLevels { get; set; }
    }
}
