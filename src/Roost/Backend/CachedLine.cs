using System.Numerics;

namespace Roost.Backend;

/// <summary>A painted line in the text atlas: its texture region, pixel size and ink width at <see cref="PaintedSize"/>.</summary>
public readonly record struct CachedLine(uint Texture, Vector2 UvMin, Vector2 UvMax, Vector2 Pixels, float Width, int PaintedSize);
