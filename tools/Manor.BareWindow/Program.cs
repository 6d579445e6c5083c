using SkiaSharp;
using static SDL.SDL3;

// The least that a program can do to show one picture in a window: what the benchmark holds the game's launch against.
SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, OperatingSystem.IsMacOS() ? "1" : "0");
if (!SDL_Init(SDL.SDL_InitFlags.SDL_INIT_VIDEO))
{
    return 1;
}

unsafe
{
    var window = SDL_CreateWindow("bare", 540, 960, default);
    var pixels = SDL_GetWindowSurface(window);
    using var surface = SKSurface.Create(new SKImageInfo(pixels->w, pixels->h, SKColorType.Bgra8888), pixels->pixels, pixels->pitch);
    using var picture = SKImage.FromEncodedData(Path.Combine(AppContext.BaseDirectory, "picture.png"));
    surface.Canvas.DrawImage(picture, new SKRect(0, 0, pixels->w, pixels->h), new SKSamplingOptions(SKFilterMode.Linear));
    SDL_UpdateWindowSurface(window);
}

SDL_Quit();
return 0;
