/*
 * Connects the panel to its model: InitializeCore has to store the model before RunCore subscribes
 * the skill buttons and SetupDropdown fills the lists, since both return early without one.
 */
namespace Velmar.Tests;

/// <summary>The player panel of the battle viewer: the acting unit's four commands, fired by hand.</summary>
public sealed partial class BattleViewPlayerCommandSelectPresenter : BattleViewCommandSelectPresenterBase
{
    new BattleViewPlayerCommandSelectModel? model;

    /// <summary>
    /// A model of another type becomes null here, which leaves the skill buttons unsubscribed.
    /// </summary>
    protected override void InitializeCore(BattleViewCommandSelectModelBase model) =>
        this.model = model as BattleViewPlayerCommandSelectModel;

    protected override void RunCore()
    {
        if (model is not { } own)
            return;
        // The selection is read at each click, so a later choice of unit counts.
        normalSkill.OnClick.Subscribe(_ => own.PlayNormalSkill(unitDropdown.Value)).AddTo(this);
        skill_1.OnClick.Subscribe(_ => own.PlaySkill1(unitDropdown.Value)).AddTo(this);
        skill_2.OnClick.Subscribe(_ => own.PlaySkill2(unitDropdown.Value)).AddTo(this);
        extraSkill.OnClick.Subscribe(_ => own.PlayExtraSkill(unitDropdown.Value)).AddTo(this);
    }

    protected override void SetupDropdown()
    {
        if (model is not { } own)
            return;
        Refill(actingUnit, own.PlayerUnits);
        Refill(attackTarget, own.EnemyUnits);
    }
}
