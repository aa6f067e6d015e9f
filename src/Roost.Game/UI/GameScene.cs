using System.Globalization;
using System.Numerics;
using Roost.Engine.Core;
using Roost.Engine.Drawing;
using Roost.Game.Gameplay;

namespace Roost.Game.UI;

/// <summary>The gameplay screen over the board: for now the level caption.</summary>
public sealed class GameScene : Component, IDrawable
{
    private static readonly Color CaptionColor = new(255, 255, 255);
    private static readonly Color CaptionShadow = new(30, 50, 80, 120);
    private static readonly Color PlateColor = new(20, 40, 70, 70);

    public string txtLevel = "";

    public int DrawLayer => 500;

    public void Init()
    {
        int level = GameController.Instance?.useProfile.CurrentLevelPlay ?? 1;
        txtLevel = "Level " + level.ToString(CultureInfo.InvariantCulture);
    }

    public void Draw(IRenderer renderer)
    {
        var at = new Vector2(0f, 420f);
        float width = renderer.MeasureText(txtLevel, 40f) + 56f;
        renderer.FillRoundedRect(at, new Vector2(width, 62f), 31f, PlateColor);
        renderer.DrawText(txtLevel, at + new Vector2(2f, -3f), 40f, CaptionShadow, TextAlign.Center);
        renderer.DrawText(txtLevel, at, 40f, CaptionColor, TextAlign.Center);
    }
}
