namespace Roost.Tests;

/// <summary>Window tests open a real window each: they run alone, so the display and the CPU stay calm.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
