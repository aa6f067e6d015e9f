namespace Roost.Game.Services;

/// <summary>Where the start-up of the analytics and remote services stands.</summary>
public enum StartupStage
{
    WaitingForNetwork = 0,
    CheckingDependencies = 1,
    Fetching = 2,
    Succeeded = 3,
    Failed = 4,
}
