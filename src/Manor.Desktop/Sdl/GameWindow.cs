using System.Numerics;
using Manor.Desktop.Configuration;
using Manor.Engine.Drawing;
using Manor.Engine.Hosting;
using Manor.Engine.Maths;
using Manor.Engine.Scenes;
using SDL;
using static SDL.SDL3;

namespace Manor.Desktop.Sdl;

/// <summary>The window, and SDL's lifetime with it.</summary>
internal sealed unsafe class GameWindow : ITextInput, IDisposable
{
    private const int IconSize = 128;
    private const SDL_WindowFlags Style = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
    private const SDL_WindowFlags Unseen = SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED;

    private readonly SDL_Window* window;
    private readonly Task<FcitxInput?> fcitx;
    private Screen screen;
    private Rect? textArea;
    private PictureRecall? recalled;
    private bool isResized;
    private bool isTypingThroughFcitx;

    public GameWindow(WindowSize? size)
    {
        Video.Start();
        var (width, height) = size ?? Video.FittingSize();
        window = SDL_CreateWindow("庄园", width, height, Style);
        if (window is null)
        {
            throw new StartupException("游戏窗口打不开。", $"The window cannot be opened ({SDL_GetError()}).");
        }

        SDL_SetWindowMinimumSize(window, WindowSize.Least, WindowSize.Least);
        screen = new Screen(window);
        DisplayWait = X11Wait.TryOpen(window);
        fcitx = SDL_GetCurrentVideoDriver() == "x11" ? FcitxInput.TryConnectAsync() : Task.FromResult<FcitxInput?>(null);
    }

    /// <summary>The input method that takes the keys before the game, while a field has them; nothing when SDL does that itself.</summary>
    public FcitxInput? KeysFirstTo => isTypingThroughFcitx ? fcitx.Join() : null;

    /// <summary>A wait on the display itself, where the pacer can sleep on it; nothing where SDL's own wait is used.</summary>
    public X11Wait? DisplayWait { get; }

    public bool IsVisible => (SDL_GetWindowFlags(window) & Unseen) == 0;

    public Viewport Viewport => screen.Viewport;

    /// <summary>In the points in which the window reports positions.</summary>
    public Vector2 Size => screen.Size / Viewport.Density;

    public void Show(Scene scene)
    {
        if (isResized)
        {
            isResized = false;
            screen.Dispose();
            screen = new Screen(window);
            PlaceCandidates();
        }

        if (recalled is not null)
        {
            screen.Adopt(recalled);
            recalled.Dispose();
            recalled = null;
        }

        screen.Show(scene);
    }

    /// <summary>The size in pixels has changed, and SDL no longer shows the old surface.</summary>
    public void Resize() => isResized = true;

    /// <summary>The system has lost what the window showed.</summary>
    public void Expose() => screen.Expose();

    /// <summary>Pictures made ahead for the first frame, which the window disposes of.</summary>
    /// <remarks>Taken as the frame is shown: a window is often told its size as it first appears, and makes its pixels again.</remarks>
    public void Adopt(PictureRecall recall) => recalled = recall;

    /// <summary>What the last frame drew, for the next launch to make ahead.</summary>
    public string DescribePictures() => screen.DescribePictures();

    public void SetIcon(Sprite? picture)
    {
        if (picture is not null)
        {
            fixed (byte* pixels = picture.ToPixels(IconSize, IconSize))
            {
                var icon = SDL_CreateSurfaceFrom(IconSize, IconSize, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, (nint)pixels, IconSize * 4);
                SDL_SetWindowIcon(window, icon);
                SDL_DestroySurface(icon);
            }
        }
    }

    void ITextInput.Start(Rect area)
    {
        textArea = area;
        isTypingThroughFcitx = fcitx is { IsCompletedSuccessfully: true } && fcitx.Join() is not null;
        PlaceCandidates();
        if (!isTypingThroughFcitx)
        {
            SDL_StartTextInput(window);
        }
    }

    void ITextInput.Stop()
    {
        textArea = null;
        if (isTypingThroughFcitx)
        {
            fcitx.Join()!.Blur();
            isTypingThroughFcitx = false;
        }
        else
        {
            SDL_StopTextInput(window);
        }
    }

    public void Dispose()
    {
        if (fcitx is { IsCompletedSuccessfully: true })
        {
            fcitx.Join()?.Dispose();
        }

        recalled?.Dispose();
        screen.Dispose();
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    private void PlaceCandidates()
    {
        if (textArea is not { } area)
        {
            return;
        }

        var place = Screen.Whole(Viewport.ToWindow(area));
        if (isTypingThroughFcitx)
        {
            int left, top;
            SDL_GetWindowPosition(window, &left, &top);
            fcitx.Join()!.Focus(new Rect(place.x + left, place.y + top, place.w, place.h));
        }
        else
        {
            SDL_SetTextInputArea(window, &place, 0);
        }
    }
}
