namespace Roost.Game.UI;

/// <summary>A scene that answers the back key when no box is open (the home scene asks to quit, say).</summary>
public interface IEscapeScene
{
    void OnEscapeWhenStackBoxEmpty();
}
