namespace Velmar.Tests;

/// <summary>
/// The enemy panel of the battle viewer: the acting enemy's skills by number; with big enemies their own skills, a
/// drone's call, the parts blown off and the fall.
/// </summary>
public sealed partial class BattleViewEnemyCommandSelectPresenter : BattleViewCommandSelectPresenterBase
{
    const int SkillButtons = 10;

    readonly ButtonComponent[] skills = new ButtonComponent[SkillButtons];
    readonly ButtonComponent[] qorvSkills = new ButtonComponent[SkillButtons];
    readonly RectNode[] qorvActiveRoots;
    BattleViewEnemyCommandSelectModel? enemyModel;

    static BattleViewMode Mode =>
        BattleViewModeSelect.Instance?.Mode
        ?? throw new InvalidOperationException("The battle viewer's scene has no mode.");

    protected override void InitializeCore(BattleViewCommandSelectModelBase model) =>
        enemyModel = model as BattleViewEnemyCommandSelectModel;

    protected override void RunCore()
    {
        if (enemyModel is not { } own)
            return;
        var mode = Mode;
        switch (mode)
        {
            case BattleViewMode.Arv:
                for (var i = 0; i < skills.Length; i++)
                {
                    var number = i + 1;
                    skills[i].OnClick.Subscribe(_ => own.PlaySkill(unitDropdown.Value, number)).AddTo(this);
                }
                break;
            case BattleViewMode.Qorv:
                for (var i = 0; i < qorvSkills.Length; i++)
                {
                    var number = i + 1;
                    qorvSkills[i].OnClick.Subscribe(_ => own.PlayQorvSkill(unitDropdown.Value, number)).AddTo(this);
                }
                summonSkelk.OnClick.Subscribe(_ => Start(() => own.SummonSkelk())).AddTo(this);
                partsExplosion.OnClick.Subscribe(_ => Start(() => own.PartsExplosion())).AddTo(this);
                down.OnClick.Subscribe(_ => own.PlayDownMotion()).AddTo(this);
                // The acting list follows the drones that come and go. It keeps its index, from which the model took
                // the acting enemy, as nothing tells the model of another.
                own.OnUpdateUnits.Subscribe(_ =>
                        actingUnit.Options = [.. own.EnemyUnits.Select(unit => unit.Position.ToString())]
                    )
                    .AddTo(this);
                break;
            default:
                throw new InvalidOperationException($"The battle viewer has no mode {mode}.");
        }
        arvActiveRoot.IsActive = mode == BattleViewMode.Arv;
        foreach (var root in qorvActiveRoots)
            root.IsActive = mode == BattleViewMode.Qorv;
    }

    protected override void SetupDropdown()
    {
        if (enemyModel is not { } own)
            return;
        Refill(actingUnit, own.EnemyUnits);
        Refill(attackTarget, own.PlayerUnits);
    }
}
