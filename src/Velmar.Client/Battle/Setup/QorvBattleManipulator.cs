namespace Velmar.Battles;

/// <summary>
/// A manipulator for battles against big Qorv enemies. It steers nothing: the battle runs, saves and resumes as an
/// unscripted one. Its three animation hooks are where a Qorv script would step in.
/// </summary>
public sealed class QorvBattleManipulator : EmptyManipulator
{
    public Task OnBeforeArmorBreakAnimation(BattleLocator locator) => Task.CompletedTask;

    public Task OnAfterArmorBreakAnimation(BattleLocator locator) => Task.CompletedTask;
}
