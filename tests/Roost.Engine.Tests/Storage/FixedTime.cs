namespace Roost.Engine.Tests.Storage;

/// <summary>A clock that stays where it is put.</summary>
public sealed class FixedTime(DateTimeOffset now) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => now;
}
