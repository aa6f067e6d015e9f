using SkiaSharp;

namespace Roost.Backend;

/// <summary>
/// Cuts a line into runs that one font can shape in one direction, in the order they are
/// painted left to right. Enough bidi for our texts: a line that starts (in its first strong
/// letter) right to left is laid right to left, and numbers and Latin words inside it keep
/// their own left-to-right order; neutrals join the run around them.
/// </summary>
public sealed class TextRunSplitter
{
    private readonly SKTypeface _primary;
    private readonly Dictionary<int, SKTypeface?> _fallbacks = new();

    public TextRunSplitter(SKTypeface primary) => _primary = primary;

    /// <summary>The font that draws a character: the primary one, else fontconfig's best match, else null (no font has it).</summary>
    public SKTypeface? FontFor(int codepoint)
    {
        if (Has(_primary, codepoint))
        {
            return _primary;
        }

        if (!_fallbacks.TryGetValue(codepoint, out var face))
        {
            face = SKFontManager.Default.MatchCharacter(codepoint);
            if (face != null && !Has(face, codepoint))
            {
                face = null;
            }

            _fallbacks[codepoint] = face;
        }

        return face;
    }

    public void Split(string text, List<TextRun> runs)
    {
        runs.Clear();
        bool lineRtl = FirstStrongIsRtl(text);
        int i = 0;
        while (i < text.Length)
        {
            int start = i;
            var face = FontFor(char.ConvertToUtf32(text, i)) ?? _primary;
            bool? rtl = Strong(text, i);
            i += char.IsSurrogatePair(text, i) ? 2 : 1;
            while (i < text.Length)
            {
                int cp = char.ConvertToUtf32(text, i);
                var next = FontFor(cp) ?? _primary;
                bool? dir = Strong(text, i);
                bool neutral = dir == null;
                if ((!neutral && rtl != null && dir != rtl) || (next != face && !IsSpace(cp)))
                {
                    break;
                }

                rtl ??= dir;
                i += char.IsSurrogatePair(text, i) ? 2 : 1;
            }

            runs.Add(new TextRun(start, i - start, face, rtl ?? lineRtl));
        }

        if (lineRtl)
        {
            // Right-to-left line: the last logical run is painted first; left-to-right groups keep their order.
            runs.Reverse();
            for (int a = 0; a < runs.Count;)
            {
                int b = a;
                while (b < runs.Count && !runs[b].RightToLeft)
                {
                    b++;
                }

                runs.Reverse(a, b - a);
                a = b == a ? a + 1 : b;
            }
        }
    }

    private static bool FirstStrongIsRtl(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            if (Strong(text, i) is { } rtl)
            {
                return rtl;
            }
        }

        return false;
    }

    // true for right-to-left letters, false for other letters and digits, null for neutrals.
    private static bool? Strong(string text, int i)
    {
        char c = text[i];
        if (c is >= '\u0590' and <= '\u08FF' or >= '\uFB1D' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFF')
        {
            return char.IsLetter(c) || char.GetUnicodeCategory(c) is System.Globalization.UnicodeCategory.NonSpacingMark ? true : null;
        }

        return char.IsLetterOrDigit(text, i) ? false : null;
    }

    private static bool Has(SKTypeface face, int codepoint)
    {
        using var font = new SKFont(face);
        return font.ContainsGlyph(codepoint);
    }

    private static bool IsSpace(int cp) => cp is ' ' or '\u00A0';
}
