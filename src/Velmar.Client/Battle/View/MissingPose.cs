namespace Velmar.Battles;

/// <summary>
/// A layout may lack the places of the last enemies or of the support unit: what stands or plays there is left out,
/// said in the log, and the battle goes on.
/// </summary>
static class MissingPose
{
    public static void Warn(EUnitPosition position, string what) =>
        Log.Warning($"The battle layout has no place for {position}; {what} is left out.");
}
