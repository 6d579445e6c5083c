/*
 * Paints scenes in software into the window's surface and hands the changed rectangles to SDL. The
 * constructor ties the painter to the memory inside the viewport; Show paints, then presents
 * either the whole window after an exposure or just the painter's changed areas. An instance fits
 * one surface size, so GameWindow disposes it after a resize and builds another before painting
 * again.
 */
using System.Numerics;
using Manor.Engine.Drawing;
using Manor.Engine.Maths;
using Manor.Engine.Scenes;
using SDL;
using static SDL.SDL3;

namespace Manor.Desktop.Sdl;

/// <summary>The window's pixels at one size. The painter draws straight into them, and only what it changed is presented.</summary>
internal sealed unsafe class Screen : IDisposable
{
    public const uint BarColor = 0xFF2E1D0F;

    private readonly SDL_Window* window;
    private readonly SDL_Surface* front;

    // The window's own surface, unless that is in a format which the painter does not write.
    private readonly SDL_Surface* painted;
    private readonly Painter painter;
    /// <summary>
    /// Starts true so that the first Show presents the whole window, bars included; the painter's
    /// changes lie within the viewport.
    /// </summary>
    private bool isExposed = true;

    public Screen(SDL_Window* window)
    {
        this.window = window;
        front = SDL_GetWindowSurface(window);
        if (front is null)
        {
            throw new StartupException("游戏窗口无法绘制。", $"The window cannot be drawn in ({SDL_GetError()}).");
        }

        painted = front->format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888
            ? front
            : SDL_CreateSurface(front->w, front->h, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        Size = new Vector2(front->w, front->h);
        Viewport = Viewport.Fit(front->w, front->h, SDL_GetWindowPixelDensity(window));
        SDL_FillSurfaceRect(painted, null, BarColor);
        // The pitch counts bytes, so with the viewport at X 10, Y 20 and a pitch of 3200 the
        // painter starts 20 * 3200 + 10 * 4 = 64040 bytes in.
        var corner = painted->pixels + Viewport.Y * painted->pitch + Viewport.X * sizeof(uint);
        painter = new Painter(corner, Viewport.Width, Viewport.Height, painted->pitch);
    }

    public Vector2 Size { get; }
    public Viewport Viewport { get; }

    public static SDL_Rect Whole(Rect area) =>
        new() { x = (int)area.Min.X, y = (int)area.Min.Y, w = (int)area.Width, h = (int)area.Height };

    public void Expose() => isExposed = true;

    /// <inheritdoc cref="Painter.Adopt"/>
    public void Adopt(PictureRecall recall) => painter.Adopt(recall);

    /// <inheritdoc cref="PictureRecall.Describe"/>
    public string DescribePictures() => PictureRecall.Describe(painter);

    public void Show(Scene scene)
    {
        var changed = painter.Paint(scene);
        if (isExposed)
        {
            isExposed = false;
            Present([Whole(new Rect(Vector2.Zero, Size))]);
        }
        else if (changed.Count > 0)
        {
            var corner = new Vector2(Viewport.X, Viewport.Y);
            Span<SDL_Rect> areas = stackalloc SDL_Rect[changed.Count];
            for (var i = 0; i < areas.Length; i++)
            {
                // The painter counts from the viewport's corner, SDL from the window's.
                areas[i] = Whole(new Rect(changed[i].Min + corner, changed[i].Max + corner));
            }

            Present(areas);
        }
    }

    public void Dispose()
    {
        // The painter holds a pointer into the painted surface, so it goes first. The front
        // surface belongs to the window and is not destroyed here.
        painter.Dispose();
        if (painted != front)
        {
            SDL_DestroySurface(painted);
        }
    }

    private void Present(ReadOnlySpan<SDL_Rect> areas)
    {
        fixed (SDL_Rect* first = areas)
        {
            for (var i = 0; painted != front && i < areas.Length; i++)
            {
                SDL_BlitSurface(painted, first + i, front, first + i);
            }

            SDL_UpdateWindowSurfaceRects(window, first, areas.Length);
        }
    }
}
