using Roost.Engine.Core;

namespace Roost.Game.Services;

/// <summary>
/// The game's one reading of the device clock. <see cref="Now"/> is the device's local
/// time minus <see cref="CorrectionSeconds"/>, so a clock the player has moved ahead can
/// be pulled back; tests swap in a fixed source.
/// </summary>
public sealed class ClockService
{
    private readonly Func<DateTime> _deviceTime;

    public ClockService()
        : this(null)
    {
    }

    public ClockService(Func<DateTime>? deviceTime) => _deviceTime = deviceTime ?? (() => DateTime.Now);

    /// <summary>The clock the profile of the game that <paramref name="world"/> runs reads; a host may set its own.</summary>
    public static ClockService CurrentIn(World world) => world.GetOrAddService<ClockService>();

    /// <summary>Seconds the device clock runs ahead of the trusted time.</summary>
    public double CorrectionSeconds { get; set; }

    /// <summary>The device's local time as it stands, uncorrected.</summary>
    public DateTime DeviceNow => _deviceTime();

    /// <summary>The corrected local time.</summary>
    public DateTime Now => DeviceNow.AddSeconds(-CorrectionSeconds);
}
