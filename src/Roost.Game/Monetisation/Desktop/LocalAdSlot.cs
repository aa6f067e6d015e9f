namespace Roost.Game.Monetisation.Desktop;

/// <summary>One unit of the desktop network: what it has loaded and when a load in flight answers.</summary>
internal sealed class LocalAdSlot
{
    public LocalAdSlot(AdFormat format, double revenue)
    {
        Format = format;
        Revenue = revenue;
    }

    public AdFormat Format { get; }

    public double Revenue { get; }

    public string UnitId { get; set; } = "";

    public bool IsLoaded { get; set; }

    /// <summary>Real time at which the load in flight answers; NaN when none is.</summary>
    public double AnswerAt { get; set; } = double.NaN;

    public bool IsLoading => !double.IsNaN(AnswerAt);

    public AdInfo Info(double revenue = 0) => new(UnitId, Format, LocalAdNetwork.NetworkName, revenue);
}
