using Roost.Engine.Core;
using Roost.Levels;

namespace Roost.Game.Mechanics;

/// <summary>The recipe of one kind of mechanic; the type tells which entries of a level it builds.</summary>
public sealed record ExtralTemplate(ExtralPlayType type, Template template);
