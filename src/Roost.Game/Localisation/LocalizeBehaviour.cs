namespace Roost.Game.Localisation;

/// <summary>The base of the label components that localise themselves (see <see cref="LocalizedComponent"/>).</summary>
public abstract class LocalizeBehaviour : LocalizedComponent
{
}
