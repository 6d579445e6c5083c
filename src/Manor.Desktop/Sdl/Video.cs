using Manor.Desktop.Configuration;
using Manor.Engine.Scenes;
using SDL;
using static SDL.SDL3;

namespace Manor.Desktop.Sdl;

/// <summary>Starts SDL the way the game needs it.</summary>
internal static unsafe class Video
{
    private const float ShareOfScreen = 0.9f;

    public static void Start()
    {
        SDL_SetAppMetadata("庄园", Program.Version, "manor");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_PEN_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        if (OperatingSystem.IsLinux())
        {
            // Left to choose, SDL falls back to a screen that nobody can see. The player's own SDL_VIDEO_DRIVER still holds.
            var hasWayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 };
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, hasWayland ? "wayland,x11" : "x11");
            X11Errors.Install();
        }

        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new StartupException("没有可以打开窗口的显示器。", $"There is no display to open the window on ({SDL_GetError()}).");
        }

        // These two take pixels as they are. Going through the GPU would only load its driver, slowly.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
        {
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        }
    }

    /// <summary>The largest window in the canvas's shape that sits comfortably on the main screen.</summary>
    public static WindowSize FittingSize()
    {
        SDL_Rect screen;
        var scale = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &screen)
            ? Math.Min(screen.w / Canvas.Width, screen.h / Canvas.Height) * ShareOfScreen
            : 0.5f;
        var ninth = (int)(Canvas.Width * scale / 9);
        return new WindowSize(9 * ninth, 16 * ninth);
    }
}
