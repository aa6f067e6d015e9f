namespace Roost.Engine.Tweening;

/// <summary>Easing curves; <see cref="EaseFunctions.Evaluate"/> maps 0..1 progress onto them.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,
    OutBack,
    InBack,
    OutBounce,
    OutElastic,
}
