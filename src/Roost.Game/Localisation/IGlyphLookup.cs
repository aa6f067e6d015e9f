namespace Roost.Game.Localisation;

/// <summary>Whether some font on this machine draws a character; the window's backend offers it as a service.</summary>
public interface IGlyphLookup
{
    bool Draws(int codepoint);
}
