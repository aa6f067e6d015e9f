using Roost.Engine.Input;

namespace Roost.Game.Hosting;

/// <summary>One step of a play script, with the line it came from.</summary>
public readonly record struct ScriptCommand(ScriptCommandKind Kind, int Line, int Stand = 0, double Seconds = 0, Key Key = Key.None, string Button = "");
