/*
 * Asks for one to five stars and acts on the choice when the rate button is pressed. Setup fetches
 * the box from PopupRegistry and shows it; OnAwake builds the stars and buttons, and Show clears
 * the last choice before the box appears. A star press goes through ClickStar, which keeps
 * countStar and the filled pictures in step, and RateAction reads countStar to pick its outcome.
 * ClickStar needs the pictures made in OnAwake, so OnAwake has to run before Show.
 */
using System.Numerics;
using Roost.Engine.Core;
using Roost.Engine.Drawing;
using Roost.Engine.UI;
using Roost.Game.Localisation;
using Roost.Game.UI.Widgets;

namespace Roost.Game.UI;

/// <summary>
/// The star-rating popup, shown after some wins in place of the win popup. Five stars
/// stop it for good and open the rating page; fewer get a thank-you; none does nothing.
/// </summary>
public sealed class DialogueRate : BaseBox
{
    public const string ResourcePath = "UI/Popups/RateGameBox";

    /// <summary>The setting that holds the address of the game's rating page.</summary>
    public const string RateLinkKey = "OPEN_LINK_RATE";

    public const int StarCount = 5;

    public static readonly Vector2 ConfirmButtonCenter = new(0f, -80f);
    public static readonly Vector2 ConfirmButtonSize = new(220f, 80f);
    public static readonly Vector2 CloseButtonCenter = new(212f, 212f);
    public static readonly Vector2 CloseButtonSize = new(64f, 64f);
    public static readonly Vector2 StarButtonSize = new(76f, 76f);

    private static readonly BoxPanel Panel = new(new Vector2(440f, 380f), BoxPanel.WarmRim, new Color(120, 70, 30));

    private readonly LabelButtonPainter _rateLabel = new(RoundButtonPainter.Green, ConfirmButtonSize);
    private readonly StarButtonPainter[] lstImgStar = new StarButtonPainter[StarCount];
    private string _title = "";
    private string _line = "";

    public UiButton btnClose = null!;
    public UiButton btnConfirm = null!;
    public readonly UiButton[] lstBtnStar = new UiButton[StarCount];

    /// <summary>Stars chosen, 0 to 5.</summary>
    public int countStar;

    /// <summary>Where star <paramref name="number"/> (1 to 5) sits on the panel.</summary>
    public static Vector2 StarCenter(int number) => new((number - 3) * 80f, 40f);

    /// <summary>The game's rating popup, made on first use and shown.</summary>
    public static DialogueRate Setup(World world)
    {
        var box = PopupRegistry.In(world).Get<DialogueRate>(world, ResourcePath);
        box.Show();
        return box;
    }

    /// <summary>
    /// Takes a star number from 1 to 5, so star 1 reads slot 0; 0 or 6 falls outside the array and
    /// throws.
    /// </summary>
    public bool IsStarFilled(int number) => lstImgStar[number - 1].Filled;

    protected override void OnAwake()
    {
        for (int i = 0; i < StarCount; i++)
        {
            // The handler captures this copy because i is shared by the whole loop and would read
            // 5 for every star once the loop ends.
            int number = i + 1;
            lstImgStar[i] = new StarButtonPainter();
            lstBtnStar[i] = AddButton("Star" + number, StarCenter(number), StarButtonSize, lstImgStar[i], () => ClickStar(number));
        }

        btnConfirm = AddButton("ConfirmBtn", ConfirmButtonCenter, ConfirmButtonSize, _rateLabel, RateAction);
        btnClose = AddCloseButton(CloseButtonCenter, CloseButtonSize, CloseAction);
    }

    public override void Show()
    {
        InitState();
        base.Show();
    }

    protected override void OnLocalize()
    {
        _title = Text(TextKeys.RateTitle);
        _line = Text(TextKeys.RateLine);
        _rateLabel.Text = Text(TextKeys.Rate);
    }

    public void ClickStar(int index)
    {
        // Star 3 fills slots 0 to 2 and empties 3 and 4, so choosing fewer stars also clears those
        // filled earlier.
        countStar = Math.Clamp(index, 0, StarCount);
        for (int i = 0; i < StarCount; i++)
        {
            lstImgStar[i].Filled = i < countStar;
        }
    }

    public void InitState() => ClickStar(0);

    public void RateAction()
    {
        Click();
        // With no star chosen the box stays open, so the player can still pick one or use the
        // close button.
        if (countStar == 0)
        {
            return;
        }

        if (countStar == StarCount)
        {
            // The flag is cleared before the link is tried, so it stays off even when the page
            // can't be opened.
            if (Game is { } game)
            {
                game.useProfile.CanShowRate = false;
            }

            // A link that doesn't open falls back to the thank-you, so five stars still get a
            // visible answer.
            if (!LinkOpener.TryOpen(World, RateLinkKey))
            {
                ThankYou();
            }
        }
        else
        {
            ThankYou();
        }

        CloseAction();
    }

    public void CloseAction()
    {
        Click();
        Close();
    }

    protected override void DrawPanel(IRenderer renderer, float scale) =>
        Panel.Draw(renderer, new Vector2(0f, 30f), scale, _title, _line);

    private void ThankYou() =>
        Game?.moneyEffectController.SpawnEffectText_FlyUp(btnConfirm.transform.Position2, Text(TextKeys.ThankYouReview), Color.White, true, false, null);
}
