using Roost.Game.Localisation;
using SkiaSharp;

namespace Roost.Backend;

/// <summary>
/// Asks the same font fallback the text painter uses whether a character can be drawn; the
/// fonts are looked at only when the game first asks.
/// </summary>
public sealed class SystemGlyphLookup : IGlyphLookup
{
    private readonly Lazy<TextRunSplitter> _splitter = new(() =>
    {
        var path = SystemFontLocator.Find();
        return new TextRunSplitter((path != null ? SKTypeface.FromFile(path) : null) ?? SKTypeface.Default);
    });

    public bool Draws(int codepoint) => _splitter.Value.FontFor(codepoint) != null;
}
