using Stowmere;
using Velmar.Enhance;
using Velmar.PassiveSkillIcon;
using Velmar.Units;

namespace Velmar.ArvGrowing;

/// <summary>
/// The overlimit tab's panel: the level cap, overlimit level, passive skills and combat power, at the unit's own level
/// or at the open node's while one is previewed.
/// </summary>
[ReadOnlyViews]
public abstract partial class OverLimitParameterModel
{
    /// <summary>The level shown; every change but the first is news even when equal.</summary>
    readonly ReactiveProperty<int> overLimitLevel = new();
    readonly ReactiveProperty<string> overLimitPhaseImage = new("");
    readonly ReactiveProperty<int> nextMaxLevel = new();
    readonly ReactiveProperty<bool> isShowMaxLevelUpArrow = new();
    readonly ReactiveProperty<bool> isCompleteEvolve = new();
    readonly ReactiveProperty<bool> isCurrentTabEvolve = new();

    /// <summary>The overlimit mark of the other tabs is shown: neither this tab nor the option tab is open.</summary>
    readonly ReactiveProperty<bool> isShowCommonOverLimit = new();
    readonly Subject<Unit> onUpdateData = new();
    readonly IIconRepository iconRepository;

    protected OverLimitParameterModel(GrowingUnit unit)
    {
        Unit = unit;
        iconRepository = unit.CreateUnitIcons();
        PassiveSkill1Model = new(null, 0, false, unit.IsArv, 1);
        PassiveSkill2Model = new(null, 0, false, unit.IsArv, 2);
    }

    protected GrowingUnit Unit { get; }

    /// <summary>The unit's icon, whose data is the unit as last read.</summary>
    public UnitIconModelBase? IconModel { get; private set; }

    public IconDataBase IconData => iconRepository.GetIconData(IconId);

    long IconId => Unit is ArvGrowingUnit arv ? arv.UniqueId : Unit.UnitId;

    /// <summary>The phase picture of the unit's own level, which a preview leaves alone.</summary>
    public string BaseOverLimitPhaseImage { get; private set; } = "";

    public OverLimitPassiveSkillModel PassiveSkill1Model { get; }

    public OverLimitPassiveSkillModel PassiveSkill2Model { get; }

    public int CurrentMaxLevel => Unit.MaxLevel;

    /// <summary>The unit's own overlimit level, whatever is previewed.</summary>
    public int CurrentOverLimit => Unit.OverLimitLevel;

    /// <summary>Experience into the current level, and what the level needs; both 0 at the level cap.</summary>
    public int CurrentExp { get; private set; }

    public int MaxExp { get; private set; }

    public StrengthParameterModel CombatParameterModel { get; } = new(Color.White);

    public Observable<Unit> OnUpdateData => onUpdateData;

    public void Prepare(IAssetManager assetManager)
    {
        iconRepository.Refresh();
        IconModel = (UnitIconModelBase)iconRepository.CreateIconModel(IconData);
        IconModel.Prepare(assetManager);
        overLimitLevel.Value = Unit.OverLimitLevel;
        overLimitPhaseImage.Value = BaseOverLimitPhaseImage = OverLimitBenefit.GetOverLimitBenefitMImage(
            Unit.OverLimitLevel
        );
        Refresh();
    }

    /// <summary>Shows the unit as it now stands, with nothing previewed.</summary>
    public void Refresh()
    {
        nextMaxLevel.Value = Unit.MaxLevel;
        isShowMaxLevelUpArrow.Value = false;
        isCompleteEvolve.Value = Unit.OverLimitLevel >= Unit.MaxOverLimit;
        UpdateExp();
        var (first, second) = Unit.PassiveSkills;
        foreach (var (slot, skill) in Slots(first, second))
            slot.Refresh(new PassiveSkillIconData(skill), skill.Level, false);
        SetOverLimitLevel(Unit.OverLimitLevel);
        BaseOverLimitPhaseImage = overLimitPhaseImage.Value;
        CombatParameterModel.Refresh(Unit.CombatPower, 0);
        onUpdateData.OnNext(default);
    }

    /// <summary>The unit was read again: its icon and its experience.</summary>
    public void SetData()
    {
        iconRepository.Refresh();
        IconModel?.SetData(IconData);
        UpdateExp();
        onUpdateData.OnNext(default);
    }

    public void SetCurrentTabEvolve(bool isEvolve, bool isOptionEffect)
    {
        isCurrentTabEvolve.Value = isEvolve;
        isShowCommonOverLimit.Value = !isEvolve && !isOptionEffect;
        SetOverLimitLevel(Unit.OverLimitLevel);
        BaseOverLimitPhaseImage = overLimitPhaseImage.Value;
    }

    /// <summary>Shows a level cap, an overlimit level and passive-skill levels; arrows where they rise.</summary>
    public void Update(int maxLevel, int overLimit, int level1, bool isShowArrow1, int level2, bool isShowArrow2)
    {
        SetOverLimitLevel(overLimit);
        nextMaxLevel.Value = maxLevel;
        isShowMaxLevelUpArrow.Value = Unit.MaxLevel < maxLevel;
        UpdatePassiveSkill(level1, isShowArrow1, level2, isShowArrow2);
        var combat = Unit.CombatPowerWithPassives(level1, level2);
        CombatParameterModel.Refresh(combat, combat - Unit.CombatPower);
    }

    public void UpdatePassiveSkill(int level1, bool isShowArrow1, int level2, bool isShowArrow2)
    {
        var (first, second) = Unit.PassiveSkills;
        foreach (
            var (slot, skill, level, arrow) in new[]
            {
                (PassiveSkill1Model, first, level1, isShowArrow1),
                (PassiveSkill2Model, second, level2, isShowArrow2),
            }
        )
        {
            if (skill.PassiveSkillId <= 0)
                continue;
            slot.Refresh(new PassiveSkillIconData(skill), level, arrow);
            slot.SetPerform(arrow);
        }
    }

    IEnumerable<(OverLimitPassiveSkillModel Slot, Database.Skill.PassiveSkillMaster Skill)> Slots(
        Database.Skill.PassiveSkillMaster first,
        Database.Skill.PassiveSkillMaster second
    ) =>
        new[] { (PassiveSkill1Model, first), (PassiveSkill2Model, second) }.Where(pair =>
            pair.Item2.PassiveSkillId > 0
        );

    void SetOverLimitLevel(int level)
    {
        overLimitLevel.Publish(level);
        overLimitPhaseImage.Value = OverLimitBenefit.GetOverLimitBenefitMImage(level);
    }

    void UpdateExp()
    {
        var (level, curve) = (Unit.Level, Unit.Curve);
        (CurrentExp, MaxExp) =
            level >= Unit.MaxLevel
                ? (0, 0)
                : (Unit.ExpTotal - curve.ExpFor(level), curve.ExpFor(level + 1) - curve.ExpFor(level));
    }
}

/// <summary>The Arv's panel of the overlimit tab.</summary>
public sealed class EvolveArvParameterModel(ArvGrowingUnit unit) : OverLimitParameterModel(unit)
{
    public void SetArvData() => SetData();
}
