using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>
/// One placed decoration: whose picture (a theme id, or none), the anchored position and the
/// scale it was given, and its transform, worked out once when it is placed.
/// </summary>
public struct ThemeDecorSlot
{
    public int Theme;
    public int Part;
    public bool Shown;
    public Vector2 Post;
    public Vector2 Scale;
    public Matrix3x2 Transform;

    public void SetUp(int theme, int part, Vector2 post, Vector2 scale, Vector2 offset = default)
    {
        Theme = ThemeLooks.Known(theme);
        Part = part;
        Shown = ThemeDecorArt.Has(Theme, part);
        Post = post;
        Scale = scale;
        Transform = Matrix3x2.CreateTranslation(offset) * Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(post);
    }

    public readonly void Draw(IRenderer r)
    {
        if (Shown)
        {
            r.DrawSprite(ThemeDecorArt.Instance, new SpriteKey(Part, 0, Theme), Transform, Color.White);
        }
    }
}
