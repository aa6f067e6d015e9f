using System.Globalization;
using System.Numerics;
using Roost.Engine.Core;
using Roost.Engine.Drawing;
using Roost.Engine.Particles;
using Roost.Engine.Routines;
using Roost.Engine.Tweening;
using Roost.Game.Progression.Catalogues;
using Roost.Game.UI.Widgets;

namespace Roost.Game.UI;

/// <summary>
/// One tile of a reward popup: the gift's picture on a turning glow and its amount. Tiles
/// are pooled by their popup and reused; everything runs on real time.
/// </summary>
public sealed class RewardElement : Component, IDrawable
{
    public const float PopSeconds = 0.3f;
    public const float AuraDegreesPerSecond = 30f;
    public const float X2StepSeconds = 0.02f;

    /// <summary>The side of a look's picture at the plain icon scale.</summary>
    public const float PictureSize = 72f;

    private static readonly PlateArt Tile = new(
        new PlateLayer(new Vector2(0f, -5f), new Vector2(120f, 130f), 22f, new Color(60, 40, 20, 60)),
        new PlateLayer(Vector2.Zero, new Vector2(120f, 130f), 22f, new Color(246, 214, 150)),
        new PlateLayer(Vector2.Zero, new Vector2(110f, 120f), 18f, new Color(255, 250, 238)));

    private static readonly Color Glow = new(255, 214, 90, 90);
    private static readonly Color Ink = new(120, 70, 30);

    private float _scale = 1f;
    private float _pulse = 1f;

    /// <summary>The gift's picture, or none.</summary>
    public ISpriteArt? iconImg;

    /// <summary>The look the gift grants, painted when the gift brings no picture of its own.</summary>
    public GiftPicture? giftPicture;

    public float iconScale = 1.5f;

    public string valueTxt = "";

    /// <summary>Shown once the tile has popped in.</summary>
    public bool rotateObj;

    /// <summary>The glow's turn in degrees.</summary>
    public float aura;

    public int value;

    /// <summary>The number the tile shows now (the doubling count-up raises it).</summary>
    public int Shown { get; private set; }

    public float Scale => _scale;

    /// <summary>Set by the popup so the tiles sit just above it.</summary>
    public int Layer { get; set; }

    public int DrawLayer => Layer;

    public void Init(ISpriteArt? iconSpr, int value, object? rewardAnim, bool isAnim)
    {
        this.value = value;
        iconImg = iconSpr;
        SetShown(value);
        rotateObj = false;
        gameObject.ActiveSelf = true;
        World.Tweens.Kill(this);
        if (!isAnim)
        {
            _scale = 1f;
            rotateObj = true;
            return;
        }

        _scale = 0f;
        World.Tweens.Float(this, 0f, 1f, PopSeconds, s => _scale = s).SetEase(Ease.InBack).SetUpdate(realTime: true)
            .OnComplete(() => rotateObj = true);
    }

    /// <summary>Hides the picture, the number and the tile.</summary>
    public void Init(int playerId)
    {
        iconImg = null;
        giftPicture = null;
        valueTxt = "";
        gameObject.ActiveSelf = false;
    }

    /// <summary>Counts the number up to twice the amount in ten steps, 0.02 s apart.</summary>
    public Routine MakeX2() => StartRoutine(CountToDouble());

    protected override void Update() => aura = (aura + AuraDegreesPerSecond * World.Clock.UnscaledDeltaTime) % 360f;

    public void Draw(IRenderer r)
    {
        var at = transform.Position2;
        float s = _scale;
        if (s <= 0.01f)
        {
            return;
        }

        if (rotateObj)
        {
            // The glow breathes as it turns, four beats a turn.
            float turn = aura * MathF.PI / 180f;
            BasicSprites.DrawDisc(r, at, (70f + 6f * MathF.Sin(turn * 4f)) * s, Glow);
        }

        Tile.Draw(r, at, s, 1f);
        if (iconImg != null)
        {
            r.DrawSprite(iconImg, new SpriteKey(0, 0), Matrix3x2.CreateScale(s * iconScale * 0.5f) * Matrix3x2.CreateTranslation(at + new Vector2(0f, 14f) * s), Color.White);
        }
        else
        {
            giftPicture?.Draw(r, at + new Vector2(0f, 14f) * s, PictureSize * s, Color.White);
        }

        if (valueTxt.Length > 0)
        {
            r.DrawText(valueTxt, at + new Vector2(0f, -42f) * s, 30f * s * _pulse, Ink, TextAlign.Center);
        }
    }

    private IEnumerator<Wait> CountToDouble()
    {
        int target = value * 2;
        int step = Math.Max(1, (target - value) / 10);
        int shown = value;
        while (shown < target)
        {
            yield return Wait.RealSeconds(X2StepSeconds);
            shown = Math.Min(target, shown + step);
            SetShown(shown);
            _pulse = 1.1f;
            World.Tweens.Float(this, 1.1f, 1f, 0.01f, p => _pulse = p).SetDelay(0.01f).SetUpdate(realTime: true);
        }
    }

    private void SetShown(int number)
    {
        Shown = number;
        valueTxt = number == 0 ? "" : number.ToString(CultureInfo.InvariantCulture);
    }
}
