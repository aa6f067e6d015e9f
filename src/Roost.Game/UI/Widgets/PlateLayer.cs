using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.UI.Widgets;

/// <summary>
/// One flat layer of a <see cref="PlateArt"/>: a rounded rectangle (or an ellipse filling the box)
/// at an offset from the plate's centre. <see cref="Grow"/> is how much of a wider variant's extra
/// width this layer takes.
/// </summary>
public readonly record struct PlateLayer(Vector2 Offset, Vector2 Size, float Radius, Color Color, float Grow = 1f, bool Ellipse = false, float Rotation = 0f);
