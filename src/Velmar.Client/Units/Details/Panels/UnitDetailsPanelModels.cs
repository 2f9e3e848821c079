using Velmar.Lock;
using Velmar.Units.OptionEffect;

namespace Velmar.Units;

/// <summary>The named lines of one unit's stats; each details screen has its own set.</summary>
public interface IUnitStatusParam;

/// <summary>The stats block of a details screen.</summary>
public sealed class UnitDetailsStatusModel
{
    readonly ReactiveProperty<IUnitStatusParam?> unitStatusParam = new();
    readonly Subject<Unit> clickSubject = new();

    public ReadOnlyReactiveProperty<IUnitStatusParam?> UnitStatusParam => unitStatusParam;

    public Observable<Unit> ClickSubject => clickSubject;

    public void SetData(IUnitStatusParam statusParam) => unitStatusParam.Value = statusParam;

    public void Click() => clickSubject.OnNext(Unit.Default);
}

/// <summary>A unit's level, and how far its experience has come within it.</summary>
[ReadOnlyViews]
public sealed partial class UnitDetailsLevelModel
{
    readonly ReactiveProperty<int> currentLevel = new();
    readonly ReactiveProperty<int> maxLevel = new();
    readonly ReactiveProperty<bool> isMaxLevel = new();

    /// <summary>The start of the bar, which is always 0.</summary>
    readonly ReactiveProperty<int> currentLevelRequireExp = new();

    /// <summary>The experience that the current level spans.</summary>
    readonly ReactiveProperty<int> nextLevelRequireExp = new();

    /// <summary>The experience gained within the current level.</summary>
    readonly ReactiveProperty<int> currentExp = new();
    readonly ReactiveProperty<int> overLimitLevel = new();
    readonly ReactiveProperty<string> overLimitLevelStepImageName = new("");

    /// <summary>
    /// The thresholds are totals since level 1, the next level's before the current one's. The bar's end is set before
    /// its value, so that the value is never held to an old end.
    /// </summary>
    public void SetData(
        int currentLevel,
        int maxLevel,
        int nextLevelRequireExp,
        int currentLevelRequireExp,
        int currentExp,
        int overLimitLevel
    )
    {
        this.currentLevel.Value = currentLevel;
        this.maxLevel.Value = maxLevel;
        var isMax = currentLevel == maxLevel;
        isMaxLevel.Value = isMax;
        this.currentLevelRequireExp.Value = 0;
        this.nextLevelRequireExp.Value = isMax ? 1 : nextLevelRequireExp - currentLevelRequireExp;
        this.currentExp.Value = isMax ? 1 : currentExp - currentLevelRequireExp;
        this.overLimitLevel.Value = overLimitLevel;
        overLimitLevelStepImageName.Value = OverLimitBenefit.GetOverLimitBenefitMImage(overLimitLevel);
    }
}

/// <summary>A unit's link level, with the growth button that the link feature's lock keeps closed.</summary>
public sealed class UnitDetailsLinkLevelModel
{
    readonly ReactiveProperty<int> linkLevel = new();
    readonly Subject<Unit> clickSubject = new();

    public ReadOnlyReactiveProperty<int> LinkLevel => linkLevel;

    public Observable<Unit> ClickSubject => clickSubject;

    /// <summary>As the lock stood when the screen opened.</summary>
    public LockPopupModel StrengthenLockPopupModel { get; } =
        UnlockUtility.CreateLockPopupModel(MainContentsUnlockIds.UnitLinkEnhance);

    public void SetData(int level) => linkLevel.Value = level;

    public void Click() => clickSubject.OnNext(Unit.Default);
}

/// <summary>A battle type as its mark and its name.</summary>
[ReadOnlyViews]
public sealed partial class UnitDetailsBattleTypeModel
{
    public const string BattleTypeImageName = "weapon_attribute_{0}_s";
    public const string BattleTypeTextKey = "BattleType_{0}";

    readonly ReactiveProperty<string> battleType = new("");
    readonly ReactiveProperty<string> battleTypeText = new("");

    public void SetData(int type)
    {
        battleType.Value = string.Format(BattleTypeImageName, type);
        battleTypeText.Value = GetText<UnitsBattleTypeText>(string.Format(BattleTypeTextKey, type));
    }
}

/// <summary>A unit's story, which the profile page shows.</summary>
public sealed class UnitDetailsProfileModel
{
    readonly ReactiveProperty<string> flavorText = new("");

    public ReadOnlyReactiveProperty<string> FlavorText => flavorText;

    public void SetData(string text) => flavorText.Value = text;
}

/// <summary>A panel whose taps open a skill dialog with what it was given.</summary>
public interface IUnitOpenInfoDetailsModel
{
    Observable<IOpenInfoDetailsArgs> OpenSubject { get; }
}

/// <summary>
/// A row of skill buttons. Each entry given is kept under its own index, gaps included, and a tap that names an index
/// opens what is kept there.
/// </summary>
public sealed class UnitDetailsSkillsModel : IUnitOpenInfoDetailsModel
{
    /// <summary>The number of buttons that every skill row makes.</summary>
    public const int SkillCountMax = 3;

    readonly Dictionary<int, IOpenInfoDetailsArgs> skillDataList = [];
    readonly Subject<IOpenInfoDetailsArgs> openSubject = new();
    readonly Subject<IReadOnlyDictionary<int, IOpenInfoDetailsArgs>> skillViewApplySubject = new();
    readonly ReactiveProperty<bool> isVisible = new(true);

    public Observable<IOpenInfoDetailsArgs> OpenSubject => openSubject;

    public Observable<IReadOnlyDictionary<int, IOpenInfoDetailsArgs>> SkillViewApplySubject => skillViewApplySubject;

    public ReadOnlyReactiveProperty<bool> IsVisible => isVisible;

    public void SetData(params IOpenInfoDetailsArgs?[] infoArgsList)
    {
        skillDataList.Clear();
        for (var index = 0; index < infoArgsList.Length; index++)
            if (infoArgsList[index] is { } args)
                skillDataList[index] = args;
        skillViewApplySubject.OnNext(new Dictionary<int, IOpenInfoDetailsArgs>(skillDataList));
    }

    public void SetVisible(bool visible) => isVisible.Value = visible;

    public void OpenSkillDetails(int idx)
    {
        if (skillDataList.TryGetValue(idx, out var args))
            openSubject.OnNext(args);
    }
}

/// <summary>A unit's option effects, by the slot that holds each, with the growth button of the option feature.</summary>
public sealed class UnitDetailsOptionModel
{
    readonly Subject<Unit> clickSubject = new();
    readonly Subject<IReadOnlyDictionary<int, OptionEffectData>> applyOptionDataSubject = new();

    public Observable<Unit> ClickSubject => clickSubject;

    public Observable<IReadOnlyDictionary<int, OptionEffectData>> ApplyOptionDataSubject => applyOptionDataSubject;

    public LockPopupModel OptionLockPopupModel { get; } =
        UnlockUtility.CreateLockPopupModel(MainContentsUnlockIds.UnitOption);

    /// <summary>Empty slots are left out; the others keep their slot's index.</summary>
    public void SetData(params OptionEffectData[] dataList)
    {
        var held = new Dictionary<int, OptionEffectData>();
        for (var index = 0; index < dataList.Length; index++)
            if (dataList[index].HasData)
                held[index] = dataList[index];
        applyOptionDataSubject.OnNext(held);
    }

    public void Click() => clickSubject.OnNext(Unit.Default);
}
