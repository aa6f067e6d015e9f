using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Roost.Backend;

/// <summary>
/// The game window: the board is painted into a 2x render texture each frame,
/// then letter-boxed into whatever size the player gives the window.
/// </summary>
public sealed class RaylibWindow : IDisposable
{
    // Standard GL blend factors; raylib's enum does not name them.
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    private RenderTexture2D _target;
    private Letterbox _letterbox;
    private bool _inFrame;
    private RenderTexture2D _half;
    private bool _hasHalf;
    private bool _disposed;
    private readonly FramePacer _pacer = new();

    private bool _halved;

    /// <summary>Quads the window itself drew to show the last frame: the board onto the screen, and its halving if shrunk.</summary>
    public int PresentDrawCalls => _halved ? 2 : 1;

    public RaylibWindow(string title = "Roost")
    {
        // GLFW segfaults instead of failing when there is no display to open.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            throw new InvalidOperationException("No display: set DISPLAY or run under xvfb-run");
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow((int)RaylibRenderer.BoardSize.X, (int)RaylibRenderer.BoardSize.Y, title);
        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException("Could not open the game window (no OpenGL 3.3 context?).");
        }

        // Escape is the game's Back key, not a quit.
        Raylib.SetExitKey(KeyboardKey.Null);
        // The loop waits for the next frame itself (WaitForNextFrame), so a frame's own cost can be measured apart from the wait.
        Raylib.SetWindowMinSize(270, 480);
        FitToMonitor();

        _target = Raylib.LoadRenderTexture(RaylibRenderer.TextureWidth, RaylibRenderer.TextureHeight);
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        Renderer = new RaylibRenderer(new RaylibFontCache(SystemFontLocator.Find()));
        UpdateLetterbox();
    }

    public RaylibRenderer Renderer { get; }

    /// <summary>Where the board was shown in the window last frame, in window pixels.</summary>
    public Letterbox Letterbox => _letterbox;

    public bool ShouldClose => Raylib.WindowShouldClose();

    /// <summary>Seconds the last frame took.</summary>
    public float FrameTime => Raylib.GetFrameTime();

    /// <summary>Starts painting the board; draw through <see cref="Renderer"/> until <see cref="EndFrame"/>.</summary>
    public void BeginFrame()
    {
        if (_inFrame)
        {
            throw new InvalidOperationException("BeginFrame called twice without EndFrame.");
        }

        _inFrame = true;
        Raylib.BeginTextureMode(_target);

        // Alpha adds up to opaque instead of being blended away, so the texture
        // stays solid where translucent shapes overlap (and screenshots too).
        // Text uses these factors; shapes and sprites blend premultiplied, which adds up the same way.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Renderer.BeginFrame();
    }

    /// <summary>Finishes the board and shows it letter-boxed with black bars.</summary>
    public void EndFrame()
    {
        FinishBoard();
        Present();
    }

    /// <summary>Sends the board's last draws into its texture; <see cref="Present"/> then shows it.</summary>
    public void FinishBoard()
    {
        if (!_inFrame)
        {
            throw new InvalidOperationException("EndFrame called without BeginFrame.");
        }

        Renderer.EndFrame();
        Raylib.EndTextureMode();
        QuadWriter.AfterFrame();
        _inFrame = false;
    }

    /// <summary>Shows the finished board letter-boxed with black bars.</summary>
    public void Present()
    {
        if (_inFrame)
        {
            throw new InvalidOperationException("Present called before FinishBoard.");
        }

        UpdateLetterbox();
        var shown = ShownTexture();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(RColor.Black);
        var dest = new Rectangle(_letterbox.X, _letterbox.Y, _letterbox.Width, _letterbox.Height);
        Raylib.DrawTexturePro(shown, Flipped(shown), dest, Vector2.Zero, 0f, RColor.White);
        Raylib.EndDrawing();
    }

    /// <summary>Waits until the next frame is due; a late frame starts the next one at once, with no burst to catch up.</summary>
    public void WaitForNextFrame() => _pacer.Wait();

    /// <summary>Writes the last finished frame as a PNG at board size (540x960).</summary>
    public void SaveScreenshot(string pngPath) => SaveScreenshot(pngPath, fullResolution: false);

    /// <summary>Writes the last finished frame; full resolution keeps the 2x texture size.</summary>
    public void SaveScreenshot(string pngPath, bool fullResolution)
    {
        if (_inFrame)
        {
            throw new InvalidOperationException("SaveScreenshot must be called after EndFrame, not during a frame.");
        }

        var full = Path.GetFullPath(pngPath);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir))
        {
            Directory.CreateDirectory(dir);
        }

        var image = Raylib.LoadImageFromTexture(_target.Texture);
        try
        {
            Raylib.ImageFlipVertical(ref image);
            if (!fullResolution)
            {
                // A filtered downscale: the 2x texture becomes anti-aliased edges.
                Raylib.ImageResize(ref image, (int)RaylibRenderer.BoardSize.X, (int)RaylibRenderer.BoardSize.Y);
            }

            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            if (!Raylib.ExportImage(image, full))
            {
                throw new IOException($"Could not write the screenshot '{full}'.");
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Borderless full screen at the desktop's resolution, or back to the window.</summary>
    public void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        Renderer.Dispose();
        Raylib.UnloadRenderTexture(_target);
        if (_hasHalf)
        {
            Raylib.UnloadRenderTexture(_half);
        }
        Raylib.CloseWindow();
    }

    private void UpdateLetterbox() =>
        _letterbox = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), RaylibRenderer.BoardSize);

    // Bilinear sampling only blends four texels: shrinking the 2x board more than about
    // 2:1 would shimmer. Then the board is first halved exactly (each pixel the mean of four
    // texels), which costs one quad a frame instead of rebuilding mipmaps every frame.
    private Texture2D ShownTexture()
    {
        var shrink = _letterbox.Height > 0 ? _target.Texture.Height / _letterbox.Height : 1f;
        _halved = shrink > 2.2f;
        if (!_halved)
        {
            return _target.Texture;
        }

        if (!_hasHalf)
        {
            _half = Raylib.LoadRenderTexture(_target.Texture.Width / 2, _target.Texture.Height / 2);
            Raylib.SetTextureFilter(_half.Texture, TextureFilter.Bilinear);
            _hasHalf = true;
        }

        Raylib.BeginTextureMode(_half);
        Raylib.ClearBackground(RColor.Black);
        var dest = new Rectangle(0, 0, _half.Texture.Width, _half.Texture.Height);
        Raylib.DrawTexturePro(_target.Texture, Flipped(_target.Texture), dest, Vector2.Zero, 0f, RColor.White);
        Raylib.EndTextureMode();
        return _half.Texture;
    }

    // Render textures are stored upside down: a negative source height flips them.
    private static Rectangle Flipped(Texture2D texture) => new(0, 0, texture.Width, -texture.Height);

    /// <summary>Shrinks a window taller than the monitor to fit it, centred.</summary>
    public static void FitToMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var mw = Raylib.GetMonitorWidth(monitor);
        var mh = Raylib.GetMonitorHeight(monitor);
        var board = RaylibRenderer.BoardSize;
        if (mh <= 0 || board.Y <= mh * 0.9f)
        {
            return;
        }

        // Leave room for the desktop's panels.
        var h = (int)(mh * 0.85f);
        var w = (int)(h * board.X / board.Y);
        Raylib.SetWindowSize(w, h);
        Raylib.SetWindowPosition(Math.Max(0, (mw - w) / 2), Math.Max(0, (mh - h) / 2));
    }
}
