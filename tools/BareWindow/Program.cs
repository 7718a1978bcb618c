// The benchmark's yardstick for the game's launch: the least that a window with one line of Chinese can cost.
using SDL;
using SkiaSharp;
using static SDL.SDL3;

unsafe
{
    SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
    if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO)) return 1;

    var window = SDL_CreateWindow("三扇门", 540, 960, 0);
    var pixels = SDL_GetWindowSurface(window);
    var format = new SKImageInfo(pixels->w, pixels->h, SKColorType.Bgra8888);
    using var surface = SKSurface.Create(format, pixels->pixels, pixels->pitch);
    using var font = new SKFont(SKFontManager.Default.MatchCharacter('你'), 32);
    using var ink = new SKPaint();
    surface.Canvas.Clear(SKColors.White);
    surface.Canvas.DrawText("推开一扇，过完一生", 100, 480, SKTextAlign.Left, font, ink);
    SDL_UpdateWindowSurface(window);
    return 0;
}
