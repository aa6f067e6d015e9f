namespace Roost.Game.Hosting;

/// <summary>A play script that cannot be read or run; the message is one line naming the place.</summary>
public sealed class ScriptException(string message) : Exception(message);
