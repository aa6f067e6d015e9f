using System.Numerics;
using Roost.Engine.Core;
using Roost.Engine.Drawing;
using Roost.Engine.UI;
using Roost.Game.Localisation;
using Roost.Game.UI.Widgets;

namespace Roost.Game.UI;

/// <summary>
/// The generic message box: a title, a message and a yes button, with a no button or a
/// close button in its other forms. Each button closes the box, then runs its action.
/// </summary>
public sealed class ConfirmBox : BaseBox
{
    public const string ResourcePath = "UI/Popups/ConfirmBox";

    public static readonly Vector2 ButtonSize = new(180f, 80f);
    public static readonly Vector2 YesAlone = new(0f, -70f);
    public static readonly Vector2 YesBeside = new(-100f, -70f);
    public static readonly Vector2 NoBeside = new(100f, -70f);
    public static readonly Vector2 CloseButtonCenter = new(212f, 187f);
    public static readonly Vector2 CloseButtonSize = new(64f, 64f);

    private static readonly BoxPanel Panel = new(new Vector2(440f, 330f), BoxPanel.BlueRim, new Color(40, 70, 120));

    private readonly LabelButtonPainter _yesLabel = new(RoundButtonPainter.Green, ButtonSize);
    private readonly LabelButtonPainter _noLabel = new(RoundButtonPainter.Red, ButtonSize);
    private Action? _yes;
    private Action? _no;

    public UiButton yesBtn = null!;
    public UiButton noBtn = null!;
    public UiButton closeBtn = null!;
    public string titleText = "";
    public string messegerText = "";

    public string textYes => _yesLabel.Text;

    public string textNo => _noLabel.Text;

    /// <summary>The game's message box, made on first use and shown every time.</summary>
    public static ConfirmBox Setup(World world)
    {
        var box = PopupRegistry.In(world).Get<ConfirmBox>(world, ResourcePath);
        box.Show();
        return box;
    }

    protected override void OnAwake()
    {
        yesBtn = AddRowButton("YesBtn", YesAlone, ButtonSize, _yesLabel, () => Answer(_yes));
        noBtn = AddRowButton("NoBtn", NoBeside, ButtonSize, _noLabel, () => Answer(_no));
        closeBtn = AddCloseButton(CloseButtonCenter, CloseButtonSize, Close);
        _yesLabel.Text = Text(TextKeys.Ok);
    }

    /// <summary>A question with yes and no; empty labels read "Yes" and "No".</summary>
    public void AddMessageYesNo(string str, string message, Action? actionYes, Action? actionNo, string stringYes = "", string stringNo = "")
    {
        Fill(str, message, actionYes);
        _no = actionNo;
        noBtn.gameObject.ActiveSelf = true;
        closeBtn.gameObject.ActiveSelf = false;
        PlaceInRow(yesBtn.transform, YesBeside);
        _yesLabel.Text = stringYes.Length > 0 ? stringYes : Text(TextKeys.Yes);
        _noLabel.Text = stringNo.Length > 0 ? stringNo : Text(TextKeys.No);
    }

    /// <summary>A message with one button; its label is left as it was.</summary>
    public void AddMessageYes(string str, string message, Action? actionYes)
    {
        Fill(str, message, actionYes);
        noBtn.gameObject.ActiveSelf = false;
        closeBtn.gameObject.ActiveSelf = false;
        PlaceInRow(yesBtn.transform, YesAlone);
    }

    /// <summary>A message with one button and a close button.</summary>
    public void AddMessageYesHasCloseBtn(string str, string message, Action? actionYes)
    {
        Fill(str, message, actionYes);
        noBtn.gameObject.ActiveSelf = false;
        closeBtn.gameObject.ActiveSelf = true;
        PlaceInRow(yesBtn.transform, YesAlone);
    }

    protected override void DrawPanel(IRenderer renderer, float scale) =>
        Panel.Draw(renderer, new Vector2(0f, 30f), scale, titleText, messegerText);

    private void Fill(string title, string message, Action? actionYes)
    {
        titleText = title;
        messegerText = message;
        _yes = actionYes;
        yesBtn.gameObject.ActiveSelf = true;
    }

    private void Answer(Action? action)
    {
        Close();
        action?.Invoke();
    }
}
