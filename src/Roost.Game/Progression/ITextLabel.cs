namespace Roost.Game.Progression;

/// <summary>Anything that shows a line of text; the countdown helpers write into it.</summary>
public interface ITextLabel
{
    string text { get; set; }
}
