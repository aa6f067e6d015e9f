using System.Numerics;
using Roost.Engine.Core;
using Roost.Engine.Drawing;
using Roost.Game.Art;
using Roost.Game.Localisation;
using Roost.Game.UI.Widgets;

namespace Roost.Game.Monetisation.Desktop;

/// <summary>
/// The desktop network's banner: a small card for the made-up product at the bottom centre of
/// the screen, drawn above the board and below the game's buttons, so a button it overlaps still
/// takes its taps. A tap on the card is a click. Like a real banner it stays up across scenes
/// until it is hidden.
/// </summary>
public sealed class AdBanner : Component, IDrawable, IPointerTarget
{
    public const float PhoneWidth = 320f;
    public const float TabletWidth = 520f;

    /// <summary>A banner is 50 units tall for every 320 of width.</summary>
    public const float Aspect = 50f / 320f;

    public const int Layer = UI.GameSceneBuilder.ButtonLayer - 10;

    private const float BottomY = -480f;

    // Drawn at width 320, then scaled to the width asked for.
    private static readonly PlateArt Card = new(
        new PlateLayer(new Vector2(0f, -2f), new Vector2(324f, 54f), 14f, new Color(0, 0, 0, 60)),
        new PlateLayer(Vector2.Zero, new Vector2(322f, 52f), 13f, new Color(90, 62, 40)),
        new PlateLayer(Vector2.Zero, new Vector2(316f, 46f), 11f, new Color(255, 250, 238)));

    private static readonly PlateArt BadgePlate = new(new PlateLayer(Vector2.Zero, new Vector2(44f, 18f), 6f, new Color(255, 196, 40)));

    private static readonly PlateArt PlayPill = new(
        new PlateLayer(new Vector2(0f, -3f), new Vector2(84f, 32f), 16f, RoundButtonPainter.Green.Shade(0.6f)),
        new PlateLayer(Vector2.Zero, new Vector2(84f, 32f), 16f, RoundButtonPainter.Green));

    private static readonly Color Ink = new(96, 58, 30);
    private static readonly Color SoftInk = new(140, 104, 76);

    private Action _onClicked = null!;
    private Localization? _table;
    private AdTexts _texts = AdTexts.Empty;
    private float _age;

    public float Width { get; set; } = PhoneWidth;

    public float Height => Width * Aspect;

    public Vector2 Center => new(0f, BottomY + Height * 0.5f);

    /// <summary>Taps on the card so far.</summary>
    public int Clicks { get; private set; }

    public int DrawLayer => Layer;

    public int PointerLayer => Layer;

    public bool Interactable => true;

    internal static AdBanner Create(World world, float width, Action onClicked)
    {
        var go = world.CreateObject("AdBanner");
        go.KeepAcrossScenes = true;
        go.ActiveSelf = false;
        return go.AddComponent(new AdBanner { Width = width, _onClicked = onClicked });
    }

    protected override void Awake()
    {
        _table = Localization.In(World);
        _table.Changed += Relabel;
        Relabel();
    }

    protected override void Update() => _age += World.Clock.UnscaledDeltaTime;

    protected override void OnDestroy()
    {
        if (_table != null)
        {
            _table.Changed -= Relabel;
        }
    }

    private void Relabel() => _texts = AdTexts.In(_table!);

    public bool HitTest(Vector2 designPoint)
    {
        var d = designPoint - Center;
        return MathF.Abs(d.X) <= Width * 0.5f && MathF.Abs(d.Y) <= Height * 0.5f;
    }

    public void OnPointerDown(Vector2 designPoint)
    {
        Clicks++;
        _onClicked();
    }

    public void Draw(IRenderer r)
    {
        float k = Width / PhoneWidth;
        var c = Center;
        Vector2 P(float x, float y) => c + new Vector2(x, y) * k;
        Card.Draw(r, c, k, 1f);

        var bird = BirdPose.Standing(P(-128f, -12f), 1, 0, facingRight: true);
        bird.Scale = 0.62f * k;
        bird.Time = _age;
        bird.EyeOpen = _age % 3.3f < 0.12f ? 0.1f : 1f;
        BirdPainter.Draw(r, bird);

        // Every picture first, then every text: the window draws each kind from its own atlas, so
        // keeping them apart is two batches instead of one per switch.
        BadgePlate.Draw(r, P(-78f, 10f), k, 1f);
        PlayPill.Draw(r, P(108f, 0f), k, 1f);

        FittedText.Draw(r, _texts.Badge, P(-78f, 10f), 12f * k, 40f * k, Ink, TextAlign.Center);
        r.DrawText(AdCardPainter.ProductTitle, P(-50f, 10f), 19f * k, Ink, TextAlign.Left);
        FittedText.Draw(r, _texts.Tagline, P(-100f, -11f), 12f * k, 150f * k, SoftInk, TextAlign.Left);
        FittedText.Draw(r, _texts.Play, P(108f, 1f), 16f * k, 70f * k, Color.White, TextAlign.Center);
    }
}
