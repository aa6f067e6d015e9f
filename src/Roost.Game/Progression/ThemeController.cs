using System.Numerics;
using Roost.Engine.Core;
using Roost.Engine.Drawing;
using Roost.Game.Art;

namespace Roost.Game.Progression;

/// <summary>
/// Paints the background theme behind the board and places its decorations: the corner and
/// side pieces follow the branch skin in use, the bottom strip and the sky the theme in use.
/// </summary>
public sealed class ThemeController : Component, IDrawable
{
    private float _time;

    // The same bad id arrives from the skin start and the decorations alike: it is said once.
    private int? _reportedTheme;
    private int? _reportedDecor;
    private ThemeDecorSlot _topLeft;
    private ThemeDecorSlot _left;
    private ThemeDecorSlot _topRight;
    private ThemeDecorSlot _right;
    private ThemeDecorSlot _bottom;

    public int DrawLayer => -100;

    public int themeId;

    /// <summary>The theme whose corner and side pieces are placed (the branch skin's id).</summary>
    public int decorThemeId;

    public ThemeDecorSlot TopLeft => _topLeft;
    public ThemeDecorSlot Left => _left;
    public ThemeDecorSlot TopRight => _topRight;
    public ThemeDecorSlot Right => _right;
    public ThemeDecorSlot Bottom => _bottom;

    /// <summary>Places the corner and side pieces of the theme whose id is the branch skin in use, where its record puts them unless told.</summary>
    public void InitStateTheme(int branchSkin, Vector2? leftPost = null, Vector2? scaleLeft = null, Vector2? rightPost = null, Vector2? scaleRight = null)
    {
        if (ThemeLooks.Known(branchSkin) != branchSkin && _reportedDecor != branchSkin)
        {
            _reportedDecor = branchSkin;
            World.Log.Error($"Theme decorations: no theme {branchSkin}; the default is used.");
        }

        decorThemeId = ThemeLooks.Known(branchSkin);
        var decor = ThemeLooks.Get(decorThemeId).Decor;
        SetUp(ref _topLeft, ref _left, leftPost ?? decor.PostLeft, scaleLeft ?? decor.ScaleLeft);
        SetUp(ref _topRight, ref _right, rightPost ?? decor.PostRight, scaleRight ?? decor.ScaleRight);
    }

    /// <summary>Shows the theme's sky and places its bottom strip, where its record puts it unless told.</summary>
    public void InitStateBG(int theme, Vector2? botPost = null, Vector2? botScale = null)
    {
        if (ThemeLooks.Known(theme) != theme && _reportedTheme != theme)
        {
            _reportedTheme = theme;
            World.Log.Error($"Background: no theme {theme}; the default is used.");
        }

        themeId = ThemeLooks.Known(theme);
        var decor = ThemeLooks.Get(themeId).Decor;
        _bottom.SetUp(themeId, ThemeDecorArt.Bottom, botPost ?? decor.PostBot, botScale ?? decor.ScaleBot);
    }

    protected override void Update() => _time += World.Clock.DeltaTime;

    public void Draw(IRenderer renderer)
    {
        BackgroundPainter.Draw(renderer, _time, themeId);
        _bottom.Draw(renderer);
        _left.Draw(renderer);
        _right.Draw(renderer);
        _topLeft.Draw(renderer);
        _topRight.Draw(renderer);
    }

    // One element: the corner piece at its anchor and the side piece below it, scaled together.
    private void SetUp(ref ThemeDecorSlot corner, ref ThemeDecorSlot side, Vector2 post, Vector2 scale)
    {
        corner.SetUp(decorThemeId, ThemeDecorArt.Corner, post, scale);
        side.SetUp(decorThemeId, ThemeDecorArt.Side, post, scale, ThemeDecor.SideDrop);
    }
}
