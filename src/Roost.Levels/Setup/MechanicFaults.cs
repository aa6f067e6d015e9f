namespace Roost.Levels.Setup;

/// <summary>The faults of one mechanic: each is reported under its label and leaves the mechanic unusable.</summary>
internal readonly struct MechanicFaults(MechanicPlan plan, SetupFaults faults)
{
    public void Report(string message)
    {
        plan.IsUsable = false;
        faults.Report($"{plan.Label}: {message}");
    }
}
