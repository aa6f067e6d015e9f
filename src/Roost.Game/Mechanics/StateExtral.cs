namespace Roost.Game.Mechanics;

/// <summary>Life of one mechanic: placed, in play, released, or failed (a bomb that went off).</summary>
public enum StateExtral
{
    Appear = 0,
    Life = 1,
    Success = 2,
    Fail = 3,
}
