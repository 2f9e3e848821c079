/*
 * Tracks one Arv, pilot or scene card on a growth screen, keeping its stored state beside a plan
 * of added experience. SetData, directly or through Prepare, loads the unit; Run then sets the
 * experience limit and the gauge, and Refresh puts the plan back at the stored total. AddExp and
 * GreatSuccess move the plan, and UpdateExp turns the new total into levels, flags and a parameter
 * for subscribers. Each public constructor supplies one growing repository, and unitType decides
 * which one the switches call, so the two must stay paired.
 */
using Stowmere;
using Velmar.ArvGrowing;
using Velmar.CharacterGrowing;
using Velmar.Enhance;
using Velmar.Units;

namespace Velmar;

/// <summary>
/// A growth screen's level panel: the unit's level and experience, and the level that the chosen materials would
/// reach. It tells the screen the unit's parameter at that level, so that the stat rows can show the change.
/// </summary>
[ReadOnlyViews]
public sealed partial class UnitLevelModel
{
    /// <summary>The colour of a level or an experience that the plan raises.</summary>
    public static readonly Color UpValueColor = Theme.GrowthRise;

    /// <summary>
    /// Set from the stored level in SetData; a plan moves nextLevel and leaves this one alone.
    /// </summary>
    readonly ReactiveProperty<int> currentLevel = new();

    /// <summary>The level that the plan reaches: the stored level while it does not raise it.</summary>
    readonly ReactiveProperty<int> nextLevel = new();
    readonly ReactiveProperty<int> maxLevel = new();

    /// <summary>The experience inside the level shown; 0 at the highest level.</summary>
    readonly ReactiveProperty<int> currentExp = new();

    /// <summary>The span of the level shown; 0 at the highest level.</summary>
    readonly ReactiveProperty<int> nextExp = new();
    readonly ReactiveProperty<int> userGameCoin = new();
    /// <summary>
    /// A running sum: UpdateCost adds to it, SetCost replaces it and Refresh returns it to 0.
    /// </summary>
    readonly ReactiveProperty<int> sumCost = new();
    /// <summary>
    /// Follows the planned level as well as the stored one, so GreatSuccess does nothing once the
    /// plan has reached the highest level.
    /// </summary>
    readonly ReactiveProperty<bool> isLevelMax = new();
    readonly ReactiveProperty<bool> canEvolve = new();
    readonly ReactiveProperty<bool> isUpLevel = new();
    /// <summary>
    /// Can be true while isUpLevel is false, when the added experience stays inside the stored
    /// level.
    /// </summary>
    readonly ReactiveProperty<bool> isExpUp = new();
    readonly Subject<Unit> startGreatSuccess = new();
    readonly Subject<Unit> endGreatSuccess = new();
    /// <summary>
    /// A subject keeps no last value, so a screen must subscribe before Refresh to receive the
    /// parameter sent there.
    /// </summary>
    readonly Subject<(object Parameter, bool ForceUpdate)> updateParameter = new();

    readonly UnitType unitType;
    readonly IArvGrowingRepository? arvGrowingRepository;
    readonly ICharacterGrowingRepository? characterGrowingRepository;
    readonly ISceneCardGrowingRepository? sceneCardGrowingRepository;
    readonly IIconRepository? iconRepository;
    readonly long selectId;
    readonly GaugeModel gaugeModel = new();
    UnitIconData? unitIconData;
    IAssetManager? assetManager;
    /// <summary>
    /// The stored experience over all levels, without the plan; UpdateExp compares the planned
    /// total with it to set isExpUp.
    /// </summary>
    int totalExp;
    /// <summary>
    /// The level that the effect animation starts from, copied from currentLevel by Run and
    /// Refresh. Load the unit before Run, or it is copied as 0.
    /// </summary>
    int baseLevel;

    public UnitLevelModel(IArvGrowingRepository repository, IIconRepository iconRepository, long selectId)
        : this(UnitType.Arv, iconRepository, selectId) => arvGrowingRepository = repository;

    /// <summary>
    /// With no icon repository and an id of 0, Prepare loads nothing for a pilot; the caller has to
    /// pass the unit to SetData.
    /// </summary>
    public UnitLevelModel(ICharacterGrowingRepository repository)
        : this(UnitType.Pilot, null, 0) => characterGrowingRepository = repository;

    /// <param name="iconRepository">None on the passive-skill screen, which shows its card by <see cref="SetData"/>.</param>
    public UnitLevelModel(ISceneCardGrowingRepository repository, IIconRepository? iconRepository, long selectId)
        : this(UnitType.SceneCard, iconRepository, selectId) => sceneCardGrowingRepository = repository;

    UnitLevelModel(UnitType type, IIconRepository? iconRepository, long selectId) =>
        (unitType, this.iconRepository, this.selectId) = (type, iconRepository, selectId);

    public enum UnitType
    {
        Arv,
        Pilot,
        SceneCard,
    }

    public Observable<Unit> StartGreatSuccess => startGreatSuccess;

    /// <summary>When the great success has been shown; the panel never says so itself.</summary>
    public Observable<Unit> EndGreatSuccess => endGreatSuccess;

    /// <summary>The <see cref="ArvParameter"/> or <see cref="ScenecardParameter"/> at the level that the plan reaches.</summary>
    public Observable<(object Parameter, bool ForceUpdate)> UpdateParameter => updateParameter;

    public UnitType Kind => unitType;

    /// <summary>The experience gauge over all levels.</summary>
    public GaugeModel GaugeModel => gaugeModel;

    public ExpParameterModel ExpParamModel { get; } = new();

    public EnhanceEffectGaugeModel EnhanceEffectGaugeModel { get; } = new();

    public UnitIconData? UnitIconData => unitIconData;

    public IAssetManager? AssetManager => assetManager;

    /// <summary>
    /// Null for a pilot, which makes the helpers below fall through to characterGrowingRepository.
    /// The cast gives the ?? operator a type that both repositories convert to.
    /// </summary>
    IGrowingExpTable? Table => (IGrowingExpTable?)arvGrowingRepository ?? sceneCardGrowingRepository;

    List<int> TableExpList(int maxLevel) =>
        Table?.GetExpList(maxLevel) ?? characterGrowingRepository!.GetExpList(maxLevel);

    int TableNextExp(int level) => Table?.GetNextExp(level) ?? characterGrowingRepository!.GetNextExp(level);

    int TableCurrentNextExp(int level, int total) =>
        Table?.GetCurrentNextExp(level, total) ?? characterGrowingRepository!.GetCurrentNextExp(level, total);

    int TableGameCoin() => Table?.GetGameCoin() ?? characterGrowingRepository!.GetGameCoin();

    public void Prepare(IAssetManager assets)
    {
        assetManager = assets;
        if (selectId >= 1 && iconRepository is not null)
            SetData((UnitIconData)iconRepository.GetIconData(selectId));
    }

    /// <summary>Shows the unit as it is stored.</summary>
    public void SetData(UnitIconData data)
    {
        unitIconData = data;
        var (level, max) = Levels(data);
        totalExp = GetCurrentExp(data);
        gaugeModel.Initialize(totalExp, TableExpList(max));
        (nextExp.Value, currentExp.Value) =
            level != max ? (TableNextExp(level), TableCurrentNextExp(level, totalExp)) : (0, 0);
        (currentLevel.Value, maxLevel.Value) = (level, max);
        gaugeModel.SetBaseDuration(0);
        // Takes plain values, not the properties, so the current and highest levels have to be
        // assigned before this call.
        EnhanceEffectGaugeModel.Initialize(gaugeModel, currentLevel.Value, nextLevel.Value, maxLevel.Value);
    }

    public void Run()
    {
        // Without a loaded unit the experience limit and the gauge's range are left as they are;
        // the steps after this block still run.
        if (unitIconData is { } data)
        {
            totalExp = GetCurrentExp(data);
            ExpParamModel.SetMaxParam(GetMaxExp(data));
            gaugeModel.Initialize(totalExp, TableExpList(Levels(data).Max));
        }
        gaugeModel.SetBaseDuration(0);
        EnhanceEffectGaugeModel.Run();
        baseLevel = currentLevel.Value;
    }

    /// <summary>Reads the unit again, after the server has grown it, and clears the plan.</summary>
    /// <param name="uniqueId">0 for the unit already shown.</param>
    public void Refresh(long uniqueId)
    {
        // A pilot is not read again: only the plan's flags, cost and total are reset below, from
        // the totalExp that SetData or Run last read.
        if (unitType != UnitType.Pilot)
        {
            var id = uniqueId != 0 ? uniqueId : unitIconData!.Id;
            var data = (UnitIconData)iconRepository!.GetIconData(id);
            unitIconData = data;
            var (level, max) = Levels(data);
            totalExp = GetCurrentExp(data);
            ExpParamModel.SetMaxParam(GetMaxExp(data));
            gaugeModel.Initialize(totalExp, TableExpList(max));
            (maxLevel.Value, nextLevel.Value, isLevelMax.Value) = (max, level, level == max);
            nextExp.Value = level == max ? 0 : TableNextExp(nextLevel.Value);
            userGameCoin.Value = TableGameCoin();
            canEvolve.Value = level != max;
            currentExp.Value = level == max ? 0 : TableCurrentNextExp(nextLevel.Value, totalExp);
            updateParameter.OnNext((StoredParameter(data), false));
        }
        (isExpUp.Value, isUpLevel.Value, sumCost.Value) = (false, false, 0);
        // AddExp counts from this value, so resetting it is what drops the planned experience.
        ExpParamModel.SetCurrentParam(totalExp);
        baseLevel = currentLevel.Value;
    }

    /// <summary>Plans more experience, or takes some back when it is negative.</summary>
    public void AddExp(int exp, bool forceUpdate)
    {
        if (unitIconData is null)
            return;
        var (before, max) = (ExpParamModel.CurrentParam, ExpParamModel.MaxParam);
        ExpParamModel.AddCurrenParam(exp);
        var after = ExpParamModel.CurrentParam;
        // While the plan stays past the highest level, taking some of it back changes nothing that is shown.
        if (exp < 0 && after >= max)
            return;
        // Experience past the highest level has no place on the gauge, so it is left out of what
        // is taken back. With a maximum of 1000, a plan of 1200 and exp of -300, the plan falls to
        // 900 and the gauge moves by -300 + 200 = -100, from 1000 to 900.
        gaugeModel.AddValue(exp + (before > max && after < max ? before - max : 0));
        UpdateExp(after, forceUpdate);
    }

    public void GreatSuccess(int upExp)
    {
        if (isLevelMax.Value)
            return;
        // The bonus is cut to what is left below the maximum: at 950 of 1000, an upExp of 200 adds
        // 50.
        AddExp(Math.Min(upExp, ExpParamModel.MaxParam - ExpParamModel.CurrentParam), forceUpdate: true);
        startGreatSuccess.OnNext(Unit.Default);
    }

    public void UpdateCost(int cost) => sumCost.Value += cost;

    public void SetCost(int cost) => sumCost.Value = cost;

    public void UpdateEnhanceEffectGaugeModel() =>
        EnhanceEffectGaugeModel.AnimationSetup(baseLevel, nextLevel.Value, maxLevel.Value);

    void UpdateExp(int value, bool forceUpdate)
    {
        // Set ahead of the pilot's early return below, so it is the one property here that a
        // pilot's plan changes.
        isExpUp.Value = ExpParamModel.CurrentParam > totalExp;
        // The plan itself may run past the maximum, but the parameter is looked up at the capped
        // total.
        var reached = Math.Min(value, ExpParamModel.MaxParam);
        var data = unitIconData!;
        var (stored, storedLevel, storedMax) = (StoredParameter(data), Levels(data).Level, Levels(data).Max);
        (object Parameter, int Level) preview = unitType switch
        {
            UnitType.Arv => Of(arvGrowingRepository!.GetArvParamDataOfExp((ArvParameter)stored, reached)),
            UnitType.SceneCard => Of(
                sceneCardGrowingRepository!.GetSceneCardParamDataOfExp((ScenecardParameter)stored, reached, data.Rarity)
            ),
            _ => (stored, 0),
        };
        if (unitType == UnitType.Pilot)
            return;
        isLevelMax.Value = preview.Level == storedMax;
        nextExp.Value = isLevelMax.Value ? 0 : TableNextExp(preview.Level);
        currentExp.Value = isLevelMax.Value ? 0 : TableCurrentNextExp(preview.Level, ExpParamModel.CurrentParam);
        // Tuple assignments run left to right. On a rise, nextLevel changes before isUpLevel turns
        // true; otherwise isUpLevel turns false before nextLevel drops back. A subscriber to the
        // flag therefore sees the raised level in both cases.
        if (preview.Level > storedLevel)
            (nextLevel.Value, isUpLevel.Value) = (preview.Level, true);
        else
        {
            (isUpLevel.Value, nextLevel.Value) = (false, storedLevel);
            // With no level gained, the stored parameter is sent in place of the preview, so the
            // stat rows have no change to show.
            preview.Parameter = stored;
        }
        updateParameter.OnNext((preview.Parameter, forceUpdate));

        static (object, int) Of(object parameter) =>
            (parameter, parameter is ArvParameter arv ? arv.Level : ((ScenecardParameter)parameter).Level);
    }

    /// <summary>
    /// An Arv or a scene card is looked up by the icon's Id, a pilot by the CharacterId in its
    /// parameter. GetMaxExp uses the same keys, so change them together.
    /// </summary>
    int GetCurrentExp(UnitIconData data) =>
        unitType switch
        {
            UnitType.Arv => arvGrowingRepository!.GetCurrentExp(data.Id),
            UnitType.Pilot => characterGrowingRepository!.GetCurrentExp(((PilotIconData)data).Parameter.CharacterId),
            _ => sceneCardGrowingRepository!.GetCurrentExp(data.Id),
        };

    int GetMaxExp(UnitIconData data) =>
        unitType switch
        {
            UnitType.Arv => arvGrowingRepository!.GetMaxExp(data.Id),
            UnitType.Pilot => characterGrowingRepository!.GetMaxExp(((PilotIconData)data).Parameter.CharacterId),
            _ => sceneCardGrowingRepository!.GetMaxExp(data.Id),
        };

    /// <summary>
    /// Reading an Arv's Parameter may work out its stats the first time; the icon data then keeps
    /// the result, so repeated calls here and in Levels are cheap.
    /// </summary>
    static object StoredParameter(UnitIconData data) =>
        data switch
        {
            ArvIconData arv => arv.Parameter,
            SceneCardIconData card => card.Parameter,
            PilotIconData pilot => pilot.Parameter,
            _ => throw new ArgumentOutOfRangeException(nameof(data)),
        };

    static (int Level, int Max) Levels(UnitIconData data) =>
        data switch
        {
            ArvIconData arv => (arv.Parameter.Level, arv.Parameter.MaxLevel),
            SceneCardIconData card => (card.Parameter.Level, card.Parameter.MaxLevel),
            PilotIconData pilot => (pilot.Parameter.Level, pilot.Parameter.MaxLevel),
            _ => throw new ArgumentOutOfRangeException(nameof(data)),
        };
}
