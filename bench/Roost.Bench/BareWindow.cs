using System.Numerics;
using Raylib_cs;
using Roost.Backend;
using Roost.Perf;

namespace Roost.Bench;

/// <summary>
/// The floor a game frame is measured against: a window the game's size that only clears a
/// render texture the size of the game's and shows it, paced and timed as the game is.
/// </summary>
public static class BareWindow
{
    public static int Run(double seconds, string perfFile)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow((int)RaylibRenderer.BoardSize.X, (int)RaylibRenderer.BoardSize.Y, "bare");
        RaylibWindow.FitToMonitor();
        var target = Raylib.LoadRenderTexture(RaylibRenderer.TextureWidth, RaylibRenderer.TextureHeight);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        var pacer = new FramePacer();
        var perf = new FramePerf();
        var source = new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height);
        long frames = (long)(seconds / FramePacer.FramePeriod);
        for (long i = 0; i < frames && !Raylib.WindowShouldClose(); i++)
        {
            perf.BeginFrame();
            perf.Updated(0);
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(Color.SkyBlue);
            Raylib.EndTextureMode();
            perf.Drawn();
            var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), RaylibRenderer.BoardSize);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.DrawTexturePro(target.Texture, source, new Rectangle(box.X, box.Y, box.Width, box.Height), Vector2.Zero, 0f, Color.White);
            Raylib.EndDrawing();
            perf.EndFrame(1);
            pacer.Wait();
        }

        Raylib.UnloadRenderTexture(target);
        Raylib.CloseWindow();
        return perf.TryWrite(perfFile, Console.Error) ? 0 : 1;
    }
}
