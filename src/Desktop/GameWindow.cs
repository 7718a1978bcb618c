using System.Drawing;
using SkiaSharp;

namespace ThreeDoors.Desktop;

/// <summary>The window. Skia paints straight into its surface, so no graphics card is needed.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    /// <summary>Room for the title bar, whose height nobody can tell before the window exists.</summary>
    private const int FrameAllowance = 64;

    private const int IconPixels = 128;

    private readonly SDL_Window* window;
    private Painter? painter;
    private SDL_Rect? caret;

    public GameWindow()
    {
        SDL_SetAppMetadata(GameEntry.Title, GameEntry.Version, "ThreeDoors");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // The last window's closing is the game's to answer, once: it may have to stay and report a failed save.
        SDL_SetHint(SDL_HINT_QUIT_ON_LAST_WINDOW_CLOSE, "0");

        // With XInput2, a window manager that watches clicks makes a quick one, such as a touchpad's tap, arrive twice.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");

        // Left to itself, SDL falls back to a driver that shows nothing.
        if (OperatingSystem.IsLinux())
        {
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "x11,wayland", SDL_HintPriority.SDL_HINT_DEFAULT);
        }
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO)) throw CannotStartException.NoDisplay(SDL_GetError() ?? "");

        // X11 has a plain surface of its own; going through OpenGL would double the start-up time and the memory.
        if (SDL_GetCurrentVideoDriver() == "x11") SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");

        var height = OpeningHeight();
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        var width = (int)MathF.Round(height * World.CanvasWidth / World.CanvasHeight);
        window = SDL_CreateWindow(GameEntry.Title, width, height, flags);
        if (window is null) throw CannotStartException.NoDisplay(SDL_GetError() ?? "");

        SDL_SetWindowMinimumSize(window, (int)World.CanvasWidth / 2, (int)World.CanvasHeight / 2);
    }

    private Viewport Viewport
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return new Viewport(width, height);
        }
    }

    /// <summary>Pixels to one of the window system's units.</summary>
    private float Density => SDL_GetWindowPixelDensity(window);

    public PointF ToCanvas(float x, float y) => Viewport.ToCanvas(new PointF(x * Density, y * Density));

    public void Present(World world)
    {
        var surface = SDL_GetWindowSurface(window);
        if (surface is null) throw new InvalidOperationException("The window has no surface: " + SDL_GetError());

        var isBgra = surface->format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;
        if (isBgra) Paint(world, surface);
        else
        {
            var plain = SDL_CreateSurface(surface->w, surface->h, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            Paint(world, plain);
            SDL_BlitSurface(plain, null, surface, null);
            SDL_DestroySurface(plain);
        }

        SDL_UpdateWindowSurface(window);
    }

    /// <summary>Turns the system's text input on while a field has the focus, with the candidate window at its caret.</summary>
    public void FollowCaret(TextInput? focus)
    {
        if (focus is null)
        {
            if (caret is not null) SDL_StopTextInput(window);
            caret = null;
            return;
        }

        var pixels = Viewport.ToPixels(focus.CaretBounds);
        int Units(float length) => (int)(length / Density);
        var area = new SDL_Rect { x = Units(pixels.X), y = Units(pixels.Y), w = 1, h = Units(pixels.Height) };
        if (!area.Equals(caret)) SDL_SetTextInputArea(window, &area, 0);
        if (caret is null) SDL_StartTextInput(window);
        caret = area;
    }

    public void SetIcon(Sprite icon)
    {
        using var image = icon.Rasterize(IconPixels, IconPixels);
        var surface = SDL_CreateSurface(IconPixels, IconPixels, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        var format = new SKImageInfo(IconPixels, IconPixels, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        image.ReadPixels(format, surface->pixels, surface->pitch);
        SDL_SetWindowIcon(window, surface);
        SDL_DestroySurface(surface);
    }

    /// <summary>A player who started the game from an icon has no terminal to read the reason in.</summary>
    public CannotStartException Explain(CannotStartException reason)
    {
        if (OperatingSystem.IsLinux()) return reason;

        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "Three Doors", reason.English, window);
        return reason;
    }

    /// <summary>
    /// The window itself goes with the process. Taking it down by hand means talking to X11 while the window manager is
    /// taking its frame away, and any X11 error ends the process as a failure.
    /// </summary>
    public void Dispose() => painter?.Dispose();

    private static int OpeningHeight()
    {
        var display = SDL_GetPrimaryDisplay();
        var scale = Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect usable;
        var tallest = SDL_GetDisplayUsableBounds(display, &usable) ? usable.h - FrameAllowance * scale : float.MaxValue;
        return (int)Math.Min(World.CanvasHeight * scale, tallest);
    }

    private void Paint(World world, SDL_Surface* surface)
    {
        var format = new SKImageInfo(surface->w, surface->h, SKColorType.Bgra8888, SKAlphaType.Opaque);
        using var target = SKSurface.Create(format, surface->pixels, surface->pitch);
        (painter ??= new Painter()).Paint(world, target.Canvas, new Viewport(surface->w, surface->h));
    }
}
