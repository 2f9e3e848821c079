using System.Globalization;
using Velmar.Battles;
using Velmar.Database.Battles;
using Velmar.Database.QORV;

namespace Velmar.Tests;

/// <summary>
/// The enemy panel: chooses the enemy entry, the enemy position that acts and the player position that is attacked,
/// and fires the acting enemy's skills. With big enemies it also calls a drone, blows up the parts and plays the
/// dying motion.
/// </summary>
public sealed class BattleViewEnemyCommandSelectModel : BattleViewCommandSelectModelBase
{
    EUnitPosition actingEnemy = EUnitPosition.Enemy1;

    /// <param name="playerTargetPosition">The panel's own enemy position, on which its motions play.</param>
    /// <param name="attackTarget">The player position its skills aim at first.</param>
    public BattleViewEnemyCommandSelectModel(
        BattleLocator locator,
        BattleViewLoopManager battleViewLoopManager,
        EUnitPosition playerTargetPosition,
        EUnitPosition attackTarget,
        ReactiveProperty<bool> showCommandUi
    )
        : base(locator, battleViewLoopManager, playerTargetPosition, attackTarget, showCommandUi) { }

    /// <summary>The enemy position whose unit carries out the panel's skills.</summary>
    public EUnitPosition ActingEnemy => actingEnemy;

    static BattleViewMode Mode =>
        BattleViewModeSelect.Instance?.Mode
        ?? throw new InvalidOperationException("The battle viewer's scene has no mode.");

    protected override void LoadUnitData() =>
        unitData = Mode switch
        {
            BattleViewMode.Arv =>
            [
                .. Tables
                    .EnemyMasterTable.All.Where(row => row.ArvAssetId != 0)
                    .DistinctBy(row => row.EnemyNameKey)
                    .OrderBy(row => row.ArvAssetId)
                    .Select(ArvEntry),
            ],
            BattleViewMode.Qorv =>
            [
                .. Tables
                    .EnemyMasterTable.All.Where(row => row.QorvId != 0)
                    .DistinctBy(row => row.QorvId)
                    .OrderBy(row => row.QorvId)
                    .Where(row => !IsSkelkMaster(row))
                    .Select(row => new BattleViewUnitData(
                        string.Format(
                            CultureInfo.InvariantCulture,
                            "[{0}] {1}",
                            row.QorvId,
                            GetText<QorvNameText>(row.EnemyNameKey)
                        ),
                        EWeaponAttribute.None,
                        EWeaponAttribute.None,
                        EWeaponAttribute.None,
                        EWeaponAttribute.None,
                        row.QorvId,
                        row.EnemyId,
                        row.QorvVariableParamId
                    )),
            ],
            var other => throw new InvalidOperationException($"The battle viewer has no mode {other}."),
        };

    static BattleViewUnitData ArvEntry(EnemyMaster row)
    {
        var parameters =
            row.ParamId != 0
                ? Tables.EnemyParamMasterTable.FindByParamId(row.ParamId)
                : Tables.EnemyParamMasterTable.FindByParamId(
                    Tables.QorvVariableParamMasterTable.FindByParamId(row.QorvVariableParamId).EnemyParamId
                );
        var skill = GetEnemyActiveSkillEWeaponAttribute(parameters);
        return new(
            string.Format(
                CultureInfo.InvariantCulture,
                "[{0}] {1}",
                row.ArvAssetId,
                GetText<ArvNameText>(row.EnemyNameKey)
            ),
            WeaponAttribute.GetWeaponAttribute((WeaponType)parameters.NormalSkillWeaponType),
            WeaponAttribute.GetWeaponAttribute((WeaponType)parameters.ExtraSkillWeaponType),
            skill,
            skill,
            row.ArvAssetId,
            row.EnemyId,
            0
        );
    }

    /// <summary>Whether the enemy is one of a drone group's members.</summary>
    public static bool IsSkelkMaster(EnemyMaster enemy) =>
        Tables.QorvSkelkGroupMasterTable.All.Any(member => member.EnemyId == enemy.EnemyId);

    /// <summary>The attribute of the weapon of the first of the enemy's skills that has a motion of its own.</summary>
    public static EWeaponAttribute GetEnemyActiveSkillEWeaponAttribute(EnemyParamMaster parameters) =>
        parameters
            .EnemySkillIds()
            .Where(id => id > 0)
            .Select(Tables.EnemyActiveSkillMasterTable.FindByEnemySkillId)
            .FirstOrDefault(skill => skill.EnemySkillMotionType > 0)
            is { } first
            ? WeaponAttribute.GetWeaponAttribute((WeaponType)first.EnemySkillWeaponType)
            : EWeaponAttribute.None;

    /// <summary>The command kind of a skill button: 1 and 2 are the command skills, 3 to 10 the further slots.</summary>
    public static ECommandSkillType GetSkillType(int index) =>
        index switch
        {
            1 => ECommandSkillType.SkillFirst,
            2 => ECommandSkillType.SkillSecond,
            >= 3 and <= 10 => ECommandSkillType.Skill3 + (index - 3),
            _ => ECommandSkillType.None,
        };

    /// <summary>The motion of the acting enemy's skill of the kind; 0 when it has none.</summary>
    public int GetSkillMotion(ECommandSkillType skillType)
    {
        var id = UnitAt(actingEnemy).Data.GetEnemySkillMaster(skillType);
        return Tables.EnemyActiveSkillMasterTable.TryFindByEnemySkillId(id, out var skill) ? skill.EnemySkillMotion : 0;
    }

    protected override void SelectUnitCore(int index)
    {
        if (UnitAt(actingEnemy).Data is not BattleUnitBase unit)
            return;
        var entry = unitData[index];
        if (Mode == BattleViewMode.Qorv)
            unit.SwapEnemyQorv(entry.Id, entry.VariableParamId);
        else
            unit.SwapEnemyArv(entry.Id);
    }

    protected override EWeaponAttribute GetEWeaponAttribute(
        BattleViewUnitData unitData,
        ECommandSkillType commandSkillType
    ) =>
        Mode switch
        {
            BattleViewMode.Arv => commandSkillType switch
            {
                ECommandSkillType.SkillNormal => unitData.NormalAttributeType,
                ECommandSkillType.SkillExtra => unitData.ExtraAttributeType,
                ECommandSkillType.SkillFirst => unitData.FirstAttributeType,
                ECommandSkillType.SkillSecond or (>= ECommandSkillType.Skill3 and <= ECommandSkillType.Skill10) =>
                    unitData.SecondAttributeType,
                _ => throw new ArgumentOutOfRangeException(nameof(commandSkillType), commandSkillType, null),
            },
            BattleViewMode.Qorv => WeaponAttribute.GetWeaponAttribute(
                (WeaponType)
                    Tables
                        .EnemyActiveSkillMasterTable.FindByEnemySkillId(
                            UnitAt(locator.BattleContext!.ActingArv)
                                .Data.GetSkillData(locator, commandSkillType)
                                .SkillId
                        )
                        .EnemySkillWeaponType
            ),
            var other => throw new InvalidOperationException($"The battle viewer has no mode {other}."),
        };

    /// <summary>Fires skill number 1 to 10 of the acting enemy, when it has that skill.</summary>
    public void PlaySkill(int index, int skillIndex)
    {
        locator.BattleContext!.SetActingArv(actingEnemy);
        if (skillIndex is < 1 or > 10)
            return;
        var skillType = GetSkillType(skillIndex);
        var motion = GetSkillMotion(skillType);
        if (motion == 0)
            return;
        Deliver(GetCommandInput(index, skillType, (CommandInput.EEnemySkillMotion)motion));
    }

    /// <summary>Fires skill number 1 to 10 of the acting big enemy on its own timelines; its parts fire nothing.</summary>
    public void PlayQorvSkill(int index, int skillIndex)
    {
        if (UnitAt(actingEnemy).Data is not QorvBattleUnit qorv)
            throw new InvalidOperationException($"The unit at {actingEnemy} is no big enemy.");
        if (qorv.IsParts)
            return;
        var skillType = GetSkillType(skillIndex);
        locator.BattleContext!.SetActingArv(actingEnemy);
        Deliver(GetCommandInput(index, skillType, CommandInput.EEnemySkillMotion.Qorv));
    }

    void Deliver(CommandInput command) =>
        battleViewLoopManager.TaskCompletionSource?.TrySetResult(new(command, actingEnemy));

    /// <summary>Calls the first drone of the big enemy at Enemy1 into the first free enemy position.</summary>
    public async Task SummonSkelk()
    {
        if (FindByNoneUnitPosition(locator) is not [var free, ..])
            return;
        var qorv = locator.CharacterManager.GetArvAtPosition(EUnitPosition.Enemy1)?.Data as QorvBattleUnit;
        // A big enemy whose skills call no drone, or none at Enemy1, has nothing to call.
        if (CreateSkelkData(qorv) is not { } drone)
            return;
        await locator.CharacterManager.CreateEnemy(free, drone);
        locator.Presenter2d?.ArvUiPresenterSetDisplay(free, true);
        battleViewLoopManager.ForceUpdateUnits();
    }

    /// <summary>
    /// The drone that the big enemy's first summoning effect with a drone group calls: the first member of that group. An
    /// effect whose group has no member calls nothing, and the next one is asked.
    /// </summary>
    public static IBattleUnit? CreateSkelkData(QorvBattleUnit? qorv)
    {
        foreach (var skillId in qorv?.EnemySkillMasterIds ?? [])
        {
            if (skillId == 0)
                continue;
            var skill = Tables.EnemyActiveSkillMasterTable.FindByEnemySkillId(skillId);
            foreach (var effectId in skill.EnemySkillEffectIds)
            {
                if (effectId == 0)
                    continue;
                var effect = Tables.EnemyActiveSkillEffectMasterTable.FindBySkillEffectId(effectId);
                if (!((EActiveSkillType)effect.ActiveSkillEffectId).IsSummonSkill())
                    continue;
                if (
                    Tables.QorvSkelkGroupMasterTable.All.FirstOrDefault(member =>
                        member.SkelkGroupId == effect.CustomizeValue_1
                    )
                    is not QorvSkelkGroupMaster first
                )
                    continue;
                var enemy = Tables.EnemyMasterTable.FindByEnemyId(first.EnemyId);
                var variable = Tables.QorvVariableParamMasterTable.FindByParamId(enemy.QorvVariableParamId);
                return BattleSceneDataFactory.GetEnemyBattleUnit(
                    enemy,
                    Tables.EnemyParamMasterTable.FindByParamId(variable.EnemyParamId)
                );
            }
        }
        return null;
    }

    public async Task PartsExplosion()
    {
        showCommandUi.Value = false;
        await new QorvPartsExplosionSequence(EUnitPosition.Enemy1).Play(locator);
        showCommandUi.Value = true;
    }

    public override void PlayIdleMotion()
    {
        var controller = UnitAt(playerTargetPosition).Controller;
        showCommandUi.Value = false;
        controller?.PlayIdleMotion(locator, false);
    }

    public override async Task PlayReadyStance()
    {
        var controller = UnitAt(playerTargetPosition).Controller;
        showCommandUi.Value = false;
        if (controller is not null)
            await controller.PlayReadyStanceMotion(0);
    }

    public override void PlayDamageMotion()
    {
        var controller = UnitAt(playerTargetPosition).Controller;
        showCommandUi.Value = false;
        controller?.PlayDamageMotion(locator, false);
    }

    /// <summary>A big enemy falls; a regular unit does nothing.</summary>
    public void PlayDownMotion()
    {
        var unit = UnitAt(playerTargetPosition);
        if (!unit.Data.IsQorv)
            return;
        showCommandUi.Value = false;
        Scope.Current.Start(() => (unit.Controller as QorvBattleController)?.PlayDyingMotion(0, forcePlay: true));
    }

    public override Task SwitchActingUnit(int index)
    {
        actingEnemy = EUnitPosition.Enemy1 + index;
        return Task.CompletedTask;
    }

    public override void SetAttackTarget(int index) => attackTarget.Value = EUnitPosition.Player1 + index;
}
