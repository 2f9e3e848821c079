using Velmar.Battles;

namespace Velmar.Tests;

/// <summary>
/// The player panel: puts any Arv at the acting player position, moves the turn to another player position, picks the
/// enemy that is attacked and fires the acting unit's normal attack, command skills and extra skill.
/// </summary>
public sealed class BattleViewPlayerCommandSelectModel : BattleViewCommandSelectModelBase
{
    readonly ReactiveProperty<EUnitPosition> actingUnit;

    public BattleViewPlayerCommandSelectModel(
        BattleLocator locator,
        BattleViewLoopManager battleViewLoopManager,
        ReactiveProperty<EUnitPosition> actingUnit,
        EUnitPosition attackTarget,
        ReactiveProperty<bool> showCommandUi
    )
        : base(locator, battleViewLoopManager, actingUnit.Value, attackTarget, showCommandUi) =>
        this.actingUnit = actingUnit;

    /// <summary>The acting player position, shared with the loop, which lets the unit there act.</summary>
    public ReadOnlyReactiveProperty<EUnitPosition> ActingUnit => actingUnit;

    protected override void SelectUnitCore(int index)
    {
        if (locator.BattleData!.PlayerUnits[(int)actingUnit.Value] is ArvBattleUnit unit)
            unit.SwapPlayerArv(unitData[index].Id);
    }

    protected override EWeaponAttribute GetEWeaponAttribute(
        BattleViewUnitData unitData,
        ECommandSkillType commandSkillType
    ) =>
        commandSkillType switch
        {
            ECommandSkillType.SkillNormal => unitData.NormalAttributeType,
            ECommandSkillType.SkillExtra => unitData.ExtraAttributeType,
            ECommandSkillType.SkillFirst => unitData.FirstAttributeType,
            ECommandSkillType.SkillSecond => unitData.SecondAttributeType,
            _ => throw new ArgumentOutOfRangeException(nameof(commandSkillType), commandSkillType, null),
        };

    public void PlayNormalSkill(int index) => Fire(index, ECommandSkillType.SkillNormal);

    public void PlaySkill1(int index) => Fire(index, ECommandSkillType.SkillFirst);

    public void PlaySkill2(int index) => Fire(index, ECommandSkillType.SkillSecond);

    public void PlayExtraSkill(int index) => Fire(index, ECommandSkillType.SkillExtra);

    /// <summary>A step that has its command already keeps it.</summary>
    void Fire(int index, ECommandSkillType skillType) =>
        battleViewLoopManager.TaskCompletionSource?.TrySetResult(
            new(GetCommandInput(index, skillType), actingUnit.Value)
        );

    ArvInstanceData Acting => UnitAt(locator.BattleContext!.ActingArv);

    public override void PlayIdleMotion()
    {
        showCommandUi.Value = false;
        Acting.Controller?.PlayIdleMotion(locator, false);
    }

    public override async Task PlayReadyStance()
    {
        showCommandUi.Value = false;
        if (Acting.Controller is { } controller)
            await controller.PlayReadyStanceMotion(0);
    }

    public override void PlayDamageMotion()
    {
        showCommandUi.Value = false;
        Acting.Controller?.PlayDamageMotion(locator, false);
    }

    /// <summary>The turn goes to another player position: the waiting step ends and the next one is that unit's.</summary>
    public override async Task SwitchActingUnit(int index)
    {
        var position = EUnitPosition.Player1 + index;
        if (actingUnit.Value == position)
            return;
        actingUnit.Value = position;
        await battleViewLoopManager.EndTurn();
        locator.FreeCamera?.ResetLerpAmount();
        locator.FreeCamera?.RefreshSecondaryTarget(locator);
    }

    public override void SetAttackTarget(int index)
    {
        attackTarget.Value = EUnitPosition.Enemy1 + index;
        locator.BattleContext!.SetPlayerAutoTargetEnemy(locator, locator.BattleContext.ActingArv, attackTarget.Value);
        locator.FreeCamera?.RefreshSecondaryTarget(locator);
    }
}
