namespace Roost.Engine.Drawing;

/// <summary>
/// Names one picture of an <see cref="ISpriteArt"/>: which part, which variant of it (a pose
/// step, an open or shut eye) and which look (a kind, a skin). A value type, so a frame can
/// ask for thousands of sprites without allocating.
/// </summary>
public readonly record struct SpriteKey(int Part, int Variant = 0, int Look = 0);
