using System.Numerics;
using Roost.Engine.Core;

namespace Roost.Game.Scenes;

/// <summary>Lowers the top edge of its panel out from under the screen's notch, once, when it is created.</summary>
public sealed class SafeAreaTop : Component
{
    /// <summary>Height of the panel in its own units.</summary>
    public float panelHeight;

    /// <summary>How far the panel's top was moved (negative is down); 0 on a screen without a notch.</summary>
    public float offsetTop { get; private set; }

    /// <summary>The top offset of a panel <paramref name="h"/> high on a screen <paramref name="screenHeight"/> pixels high whose safe area ends at <paramref name="safeTop"/>.</summary>
    public static float TopOffset(float h, float screenHeight, float safeTop) =>
        screenHeight > 0f ? -h * (screenHeight - safeTop) / screenHeight : 0f;

    protected override void Awake()
    {
        var screen = ScreenMetrics.In(World);
        offsetTop = TopOffset(panelHeight, screen.Height, screen.SafeTop);
        var p = transform.LocalPosition;
        transform.LocalPosition = p + new Vector3(0f, offsetTop, 0f);
    }
}
