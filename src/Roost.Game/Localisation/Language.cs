namespace Roost.Game.Localisation;

/// <summary>
/// One language the game is translated into: its English name (as stored under "Language"),
/// its ISO 639-1 code (as LANG/LC_ALL name it) and its own name, shown in the language list.
/// </summary>
public sealed record Language(string Name, string Code, string NativeName)
{
    /// <summary>Written right to left: labels align to the right and rows mirror.</summary>
    public bool RightToLeft => Code == "ar";
}
