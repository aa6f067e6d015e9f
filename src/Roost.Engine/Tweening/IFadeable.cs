namespace Roost.Engine.Tweening;

/// <summary>Anything with an opacity a fade tween can drive.</summary>
public interface IFadeable
{
    float Alpha { get; set; }
}
