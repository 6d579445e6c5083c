using System.Diagnostics;
using Manor.Desktop;
using SkiaSharp;
using static SDL.SDL3;

// The least that a program can do to draw a busy scene in a window, what the benchmark holds the game against: a background and
// 250 sprites, each drawn from a picture already scaled to its size on screen, moving every frame at 60 a second.
//   Manor.BareWindow [--size WxH] [--frames N]    it quits after N frames, one unless told otherwise
const int Sprites = 250;

// Small sprites, about an icon's size in a list: 40 of 1080 across. That is the busy scene that the game's targets were set
// against; at three times the size the yardstick cost about twice as much, and every ratio to it read about half as high.
const float SpriteShare = 40f / 1080;
const ulong Period = 1_000_000_000 / 60;

var (width, height, frames) = (540, 960, 1);
for (var i = 0; i + 1 < args.Length; i += 2)
{
    switch (args[i])
    {
        case "--size" when args[i + 1].Split('x') is [var across, var down]:
            (width, height) = (int.Parse(across), int.Parse(down));
            break;
        case "--frames":
            frames = int.Parse(args[i + 1]);
            break;
        default:
            Console.Error.WriteLine($"unknown option {args[i]}");
            return 2;
    }
}

SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, OperatingSystem.IsMacOS() ? "1" : "0");
if (!SDL_Init(SDL.SDL_InitFlags.SDL_INIT_VIDEO))
{
    return 1;
}

unsafe
{
    var window = SDL_CreateWindow("bare", width, height, default);
    var pixels = SDL_GetWindowSurface(window);
    var info = new SKImageInfo(pixels->w, pixels->h, SKColorType.Bgra8888);
    using var surface = SKSurface.Create(info, pixels->pixels, pixels->pitch);
    var folder = Path.Combine(AppContext.BaseDirectory, "Pictures");
    var pictures = Directory.GetFiles(folder, "*.png").Order(StringComparer.Ordinal).Select(SKImage.FromEncodedData).ToArray();
    using var background = Scaled(pictures[0], info.Width, info.Height, SKAlphaType.Opaque);
    var side = (int)(SpriteShare * info.Width);
    var sprites = pictures.Select(picture => Scaled(picture, side, side, SKAlphaType.Premul)).ToArray();
    var random = new Random(1);
    var places = Enumerable.Range(0, Sprites)
        .Select(_ => (X: random.NextSingle() * info.Width, Y: random.NextSingle() * info.Height, Angle: random.NextSingle() * 6.3f))
        .ToArray();

    var due = SDL_GetTicksNS();
    var firstShown = 0L;
    for (var frame = 0; frame < frames; frame++)
    {
        var now = SDL_GetTicksNS();
        due = Math.Max(due + Period, now);
        if (frame > 0 && due > now)
        {
            SDL_DelayNS(due - now);
        }

        FrameEvents.Log.Begin();
        SDL.SDL_Event happened;
        while (SDL_PollEvent(&happened))
        {
        }

        var canvas = surface.Canvas;
        canvas.DrawImage(background, 0, 0, default(SKSamplingOptions));
        for (var i = 0; i < places.Length; i++)
        {
            var (x, y, angle) = places[i];
            var turned = angle + frame * 0.02f;
            canvas.DrawImage(sprites[i % sprites.Length], MathF.Round(x + 40 * MathF.Cos(turned)), MathF.Round(y + 40 * MathF.Sin(turned)), default(SKSamplingOptions));
        }

        canvas.Flush();
        SDL_UpdateWindowSurface(window);
        firstShown = frame == 0 ? Stopwatch.GetTimestamp() : firstShown;
        FrameEvents.Log.End();
    }

    FrameEvents.TellFirstShown(firstShown);

    Array.ForEach(sprites, sprite => sprite.Dispose());
    Array.ForEach(pictures, picture => picture.Dispose());
}

SDL_Quit();
return 0;

// Once, as the game does: every frame then copies pixels without filtering them.
// An opaque background is copied rather than blended.
static SKImage Scaled(SKImage picture, int width, int height, SKAlphaType alpha)
{
    using var scaled = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, alpha));
    scaled.Canvas.DrawImage(picture, new SKRect(0, 0, width, height), new SKSamplingOptions(SKFilterMode.Linear));
    return scaled.Snapshot();
}
