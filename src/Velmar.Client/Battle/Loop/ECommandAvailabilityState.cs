namespace Velmar;

/// <summary>How a command button of the battle stands.</summary>
public enum ECommandAvailabilityState
{
    Normal = 0,
    Disabled = 1,
    Enabled = 2,
    Hidden = 3,
    Seal = 4,
}
