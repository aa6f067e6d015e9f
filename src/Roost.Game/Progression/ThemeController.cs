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

    /// <summary>Places the corner and side pieces of the theme whose id is the branch skin in use, at the anchors and scales given.</summary>
    public void InitStateTheme(int branchSkin, Vector2 leftPost, Vector2 rightPost, Vector2 scaleLeft, Vector2 scaleRight)
    {
        decorThemeId = Known(branchSkin, ref _reportedDecor, "Theme decorations");
        SetUp(ref _topLeft, ref _left, leftPost, scaleLeft);
        SetUp(ref _topRight, ref _right, rightPost, scaleRight);
    }

    /// <summary>Paints the theme's sky, hills and scenery behind the board.</summary>
    public void SpawnBackground(int theme) => themeId = Known(theme, ref _reportedTheme, "Background");

    /// <summary>Places the theme's bottom strip at the anchor and scale given.</summary>
    public void InitStateBG(int theme, Vector2 botPost, Vector2 botScale) =>
        _bottom.SetUp(Known(theme, ref _reportedTheme, "Background"), ThemeDecorArt.Bottom, botPost, botScale);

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

    private int Known(int id, ref int? reported, string what)
    {
        if (ThemeLooks.Known(id) != id && reported != id)
        {
            reported = id;
            World.Log.Error($"{what}: no theme {id}; the default is used.");
        }

        return ThemeLooks.Known(id);
    }

    // One element: the corner piece at its anchor and the side piece below it, scaled together.
    private void SetUp(ref ThemeDecorSlot corner, ref ThemeDecorSlot side, Vector2 post, Vector2 scale)
    {
        corner.SetUp(decorThemeId, ThemeDecorArt.Corner, post, scale);
        side.SetUp(decorThemeId, ThemeDecorArt.Side, post, scale, ThemeDecor.SideDrop);
    }
}
