using static Velmar.Tests.ViewerKit;

namespace Velmar.Tests;

/// <summary>The player panel of the battle viewer: the acting unit's four commands, fired by hand.</summary>
public sealed class BattleViewPlayerCommandSelectPresenter : BattleViewCommandSelectPresenterBase
{
    readonly ButtonComponent normalSkill;
    readonly ButtonComponent skill_1;
    readonly ButtonComponent skill_2;
    readonly ButtonComponent extraSkill;
    BattleViewPlayerCommandSelectModel? playerModel;

    public BattleViewPlayerCommandSelectPresenter()
    {
        isPlayer = true;
        Build(
            Column(
                    Heading("Player side"),
                    Choice("Unit", out unitDropdown),
                    Choice("Acting", out actingUnit),
                    Choice("Target", out attackTarget),
                    Row(
                            SmallButton(out idle, "Idle"),
                            SmallButton(out attackStance, "Stance"),
                            SmallButton(out damage, "Flinch")
                        )
                        .Gap(Theme.Unit),
                    Row(
                            SmallButton(out normalSkill, "Attack"),
                            SmallButton(out skill_1, "Skill 1"),
                            SmallButton(out skill_2, "Skill 2"),
                            SmallButton(out extraSkill, "Extra")
                        )
                        .Gap(Theme.Unit)
                )
                .Gap(Theme.Unit)
        );
    }

    protected override void InitializeCore(BattleViewCommandSelectModelBase model) =>
        playerModel = model as BattleViewPlayerCommandSelectModel;

    protected override void RunCore()
    {
        if (playerModel is not { } own)
            return;
        normalSkill.OnClick.Subscribe(_ => own.PlayNormalSkill(unitDropdown.Value)).AddTo(this);
        skill_1.OnClick.Subscribe(_ => own.PlaySkill1(unitDropdown.Value)).AddTo(this);
        skill_2.OnClick.Subscribe(_ => own.PlaySkill2(unitDropdown.Value)).AddTo(this);
        extraSkill.OnClick.Subscribe(_ => own.PlayExtraSkill(unitDropdown.Value)).AddTo(this);
    }

    protected override void SetupDropdown()
    {
        if (playerModel is not { } own)
            return;
        Refill(actingUnit, own.PlayerUnits);
        Refill(attackTarget, own.EnemyUnits);
    }
}
