using System.Numerics;
using Raylib_cs;
using Roost.Perf;
using RColor = Raylib_cs.Color;

namespace Roost.Backend;

/// <summary>
/// Writes quads into raylib's batch and keeps the draw-call tally in step with it. Shapes are
/// quads on the atlas's white texels, so shapes and sprites of one page share a draw; colours
/// come premultiplied, as the atlas textures are.
/// </summary>
public sealed class QuadWriter
{
    private const int Quads = 0x0007;

    private uint _whiteTexture;
    private Vector2 _whiteUv;
    private bool _textBlend;

    public DrawCallTally Tally { get; } = new();

    /// <summary>The texel every solid shape samples: opaque white.</summary>
    public void SetWhite(uint texture, Vector2 uv)
    {
        _whiteTexture = texture;
        _whiteUv = uv;
    }

    /// <summary>Starts a board frame: premultiplied blending, no culling (mirrored sprites wind the other way).</summary>
    public void BeginFrame()
    {
        _textBlend = false;
        Tally.Flush();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableBackfaceCulling();
    }

    public void EndFrame()
    {
        Raylib.EndBlendMode();
        Tally.Flush();
    }

    /// <summary>Draws what is batched now, before a texture it uses is written over.</summary>
    public void FlushNow()
    {
        Rlgl.DrawRenderBatchActive();
        Tally.Flush();
    }

    /// <summary>Re-enables culling once the batch is drawn, as raylib expects outside the board.</summary>
    public static void AfterFrame() => Rlgl.EnableBackfaceCulling();

    /// <summary>Font atlases hold straight alpha: text blends that way, and everything else switches back.</summary>
    public void UseTextBlend(uint fontTexture, int glyphs)
    {
        if (!_textBlend)
        {
            _textBlend = true;
            Raylib.BeginBlendMode(BlendMode.CustomSeparate);
            Tally.Flush();
        }

        Tally.Add(fontTexture, Quads, glyphs * 4);
    }

    public void Solid(Vector2 a, Vector2 b, Vector2 c, Vector2 d, RColor color) => Solid(a, b, c, d, color, color, color, color);

    /// <summary>One quad with a colour per corner, on the white texels.</summary>
    public void Solid(Vector2 a, Vector2 b, Vector2 c, Vector2 d, RColor ca, RColor cb, RColor cc, RColor cd)
    {
        Begin(_whiteTexture);
        Vertex(a, _whiteUv, ca);
        Vertex(b, _whiteUv, cb);
        Vertex(c, _whiteUv, cc);
        Vertex(d, _whiteUv, cd);
        Rlgl.End();
    }

    /// <summary>A textured quad: corners and their texture coordinates in the same order.</summary>
    public void Textured(uint texture, Vector2 a, Vector2 b, Vector2 c, Vector2 d, Vector2 uvMin, Vector2 uvMax, RColor color)
    {
        Begin(texture);
        Vertex(a, new Vector2(uvMin.X, uvMax.Y), color);
        Vertex(b, uvMax, color);
        Vertex(c, new Vector2(uvMax.X, uvMin.Y), color);
        Vertex(d, uvMin, color);
        Rlgl.End();
    }

    private void Begin(uint texture)
    {
        if (_textBlend)
        {
            _textBlend = false;
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            Tally.Flush();
        }

        Tally.Add(texture, Quads, 4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(Quads);
    }

    private static void Vertex(Vector2 p, Vector2 uv, RColor c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
