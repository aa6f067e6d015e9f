using SkiaSharp;

namespace Roost.Backend;

/// <summary>A piece of a line shaped with one font in one direction.</summary>
public readonly record struct TextRun(int Start, int Length, SKTypeface Face, bool RightToLeft);
