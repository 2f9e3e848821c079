namespace Velmar.Battles;

/// <summary>
/// Brings the units at the positions to 0 HP on a script's order, takes the fallen off the field and lets the battle
/// go on, unless the script takes over at one of the defeat hooks.
/// </summary>
public sealed class ForceKillArvSequence(EUnitPosition[]? killedArv) : BattleSequence
{
    public override async Task Play(BattleLocator locator)
    {
        if (killedArv is null)
            return;
        foreach (
            var unit in locator.CharacterManager.AllValidArv().Where(unit => killedArv.Contains(unit.Position)).ToList()
        )
            unit.State.AffectHp(-unit.State.CurrentHp.CurrentValue, locator, isAlreadyApplyDamageHp: false);
        var manipulator = locator.Manipulator!;
        if (await manipulator.OnBeforeArvDefeated(locator))
            return;
        await new CheckDeadUnitsSequence().Play(locator);
        if (await manipulator.OnAfterArvDefeated(locator))
            return;
        locator.CameraDriver?.ChangeState(ECameraState.FreeCamera);
        AdvanceBattle();
    }
}
