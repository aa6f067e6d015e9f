using Roost.Engine.Core;
using Roost.Engine.Drawing;
using Roost.Game.Art;

namespace Roost.Game.Progression;

/// <summary>Paints the background theme behind the board.</summary>
public sealed class ThemeController : Component, IDrawable
{
    private float _time;

    public int DrawLayer => -100;

    public int themeId;

    public void InitStateTheme(int branchSkin) { }

    public void InitStateBG(int theme) => themeId = theme;

    protected override void Update() => _time += World.Clock.DeltaTime;

    public void Draw(IRenderer renderer) => BackgroundPainter.Draw(renderer, _time);
}
