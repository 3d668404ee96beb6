using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vorrel.Runtime.Raylib;

/// <summary>
/// Copies part of the frame being drawn into a render texture on the GPU, without reading it back into memory
/// (which would wait for the GPU to finish the frame).
/// </summary>
internal static partial class FramebufferCopy
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const uint BothFramebuffers = 0x8D40;
    private const int ColorBufferBit = 0x4000;

    /// <summary>
    /// A render texture holding <paramref name="area"/> (whole pixels, top-left origin) of the back buffer; its rows
    /// run bottom up, as the GPU counts them, so draw it with a negative source height.
    /// </summary>
    public static RenderTexture2D Of(Rectangle area)
    {
        int width = (int)area.Width;
        int height = (int)area.Height;
        var copy = LoadRenderTexture(width, height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
        Rlgl.BindFramebuffer(DrawFramebuffer, copy.Id);
        int bottom = GetRenderHeight() - (int)(area.Y + area.Height);
        Blit((int)area.X, bottom, width, height, 0, 0, width, height, ColorBufferBit);
        Rlgl.BindFramebuffer(BothFramebuffers, 0);
        return copy;
    }

    // The binding's own BlitFramebuffer takes no arguments; the library's function takes these.
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void Blit(int sourceX, int sourceY, int sourceWidth, int sourceHeight,
        int targetX, int targetY, int targetWidth, int targetHeight, int bufferMask);
}
