using Velmar.Battles;

namespace Velmar.Tests;

/// <summary>
/// A panel of the battle viewer: its unit list, the positions it may act from and aim at, and the idle, stance and
/// damage motions, bound to its model. The lists are filled again whenever the loop says that the units changed.
/// </summary>
public abstract class BattleViewCommandSelectPresenterBase : RectComponent
{
    protected Dropdown unitDropdown = null!;
    protected ButtonComponent idle = null!;
    protected ButtonComponent attackStance = null!;
    protected ButtonComponent damage = null!;
    protected Dropdown attackTarget = null!;
    protected Dropdown actingUnit = null!;
    protected BattleViewCommandSelectModelBase? model;
    public bool isPlayer;

    public BattleViewCommandSelectModelBase? Model => model;

    public void Initialize(BattleViewCommandSelectModelBase model)
    {
        this.model = model;
        InitializeCore(model);
    }

    /// <summary>
    /// Fills the lists and binds every widget. The unit list opens on the unit in place, so that only a choice made
    /// afterwards swaps the unit and rebuilds the battle.
    /// </summary>
    public void Run()
    {
        var own = model ?? throw new InvalidOperationException("The panel runs only once it has its model.");
        unitDropdown.Options = [.. own.UnitData.Select(entry => entry.UnitName)];
        // The sides as they stand now; the loop's first step may have said so before the panel was listening.
        SetupDropdown();
        unitDropdown.SetWithoutNotify(own.FirstViewUnit);
        unitDropdown.Changed.Subscribe(index => Start(() => own.SelectUnit(index))).AddTo(this);
        idle.OnClick.Subscribe(_ => own.PlayIdleMotion()).AddTo(this);
        attackStance.OnClick.Subscribe(_ => Start(() => own.PlayReadyStance())).AddTo(this);
        damage.OnClick.Subscribe(_ => own.PlayDamageMotion()).AddTo(this);
        attackTarget.Changed.Subscribe(own.SetAttackTarget).AddTo(this);
        actingUnit.Shown.Subscribe(index => Start(() => own.SwitchActingUnit(index))).AddTo(this);
        own.OnUpdateUnits.Subscribe(_ => SetupDropdown()).AddTo(this);
        RunCore();
    }

    public void SetAttackTarget(int index) => attackTarget.Value = index;

    protected abstract void InitializeCore(BattleViewCommandSelectModelBase model);

    protected abstract void RunCore();

    protected abstract void SetupDropdown();

    /// <summary>Refills a list with the names of the units' positions, keeping the entry it stood on.</summary>
    protected static void Refill(Dropdown dropdown, IEnumerable<IBattleUnit> units)
    {
        var index = dropdown.Value;
        dropdown.Options = [.. units.Select(unit => unit.Position.ToString())];
        dropdown.SetWithoutNotify(index);
    }
}
