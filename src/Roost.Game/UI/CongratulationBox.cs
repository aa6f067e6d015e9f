using System.Numerics;
using Roost.Engine.Core;
using Roost.Engine.Drawing;
using Roost.Game.Localisation;

namespace Roost.Game.UI;

/// <summary>
/// An empty congratulation popup for rewards to fill; it has no behaviour of its own. The level
/// reward's popup (<see cref="Rewards.RewardCongratulationBox"/>) holds the prizes' resource name.
/// </summary>
public sealed class CongratulationBox : BaseBox
{
    public const string ResourcePath = "UI/Popups/CongratulationBox";

    private static readonly BoxPanel Panel = new(new Vector2(420f, 300f), BoxPanel.WarmRim, new Color(120, 70, 30));

    private string _title = "";

    /// <summary>The game's congratulation popup, made on first use, not shown; the arguments are not used.</summary>
    public static CongratulationBox Setup(World world, bool isSaveBox = false, Action? actionOpenBoxSave = null) =>
        PopupRegistry.In(world).Get<CongratulationBox>(world, ResourcePath);

    protected override void OnLocalize() => _title = Text(TextKeys.Congratulations);

    protected override void DrawPanel(IRenderer renderer, float scale) =>
        Panel.Draw(renderer, new Vector2(0f, 30f), scale, _title);
}
