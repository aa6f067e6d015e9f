namespace Roost.Tools.Checking;

/// <summary>One problem the checker found in a level: the designers' line, exactly as they know it, and what it means in English.</summary>
public sealed record CheckFinding(int Level, string Text, string Reason)
{
    public override string ToString() => $"{Text} ({Reason})";
}
