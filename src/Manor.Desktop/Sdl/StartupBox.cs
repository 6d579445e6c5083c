using System.Numerics;
using Manor.Engine.Drawing;
using Manor.Engine.Text;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Manor.Desktop.Sdl;

/// <summary>
/// Tells a player who started the game from a menu why it did not start; a terminal has already shown the line. The box is
/// drawn by the game, because the system's own box on X11 has no Chinese glyphs. Without a Chinese font the system's box
/// says it in English, and without a display there is nobody to tell.
/// </summary>
internal static unsafe class StartupBox
{
    public const int Width = 560;

    public static void Show(StartupException error)
    {
        if (!Console.IsErrorRedirected)
        {
            return;
        }

        try
        {
            Video.Start();
            if (!Fonts.HasChinese || !TryShowDrawn(error))
            {
                SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "庄园", error.Message, null);
            }
        }
        catch (StartupException)
        {
        }
        finally
        {
            SDL_Quit();
        }
    }

    private static bool TryShowDrawn(StartupException error)
    {
        var window = SDL_CreateWindow("庄园", Width, NoticeCard.HeightFor(Width, error.Chinese, error.Message), 0);
        var surface = window is null ? null : SDL_GetWindowSurface(window);
        if (surface is null || surface->format is not (SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888))
        {
            SDL_DestroyWindow(window);
            return false;
        }

        NoticeCard.Paint(surface->pixels, surface->w, surface->h, surface->pitch, error.Chinese, error.Message, "好 OK");
        var button = NoticeCard.ButtonArea(surface->w, surface->h);
        SDL_UpdateWindowSurface(window);
        for (SDL_Event next; SDL_WaitEvent(&next);)
        {
            var isAnswered = next.Type switch
            {
                SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED => true,
                SDL_EVENT_KEY_DOWN => next.key.key is SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER or SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_SPACE,
                SDL_EVENT_MOUSE_BUTTON_UP => button.Contains(new Vector2(next.button.x, next.button.y)),
                _ => false,
            };
            if (isAnswered)
            {
                break;
            }

            if (next.Type == SDL_EVENT_WINDOW_EXPOSED)
            {
                SDL_UpdateWindowSurface(window);
            }
        }

        SDL_DestroyWindow(window);
        return true;
    }
}
