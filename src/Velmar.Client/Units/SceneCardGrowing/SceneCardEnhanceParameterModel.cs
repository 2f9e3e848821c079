using Stowmere;
using Velmar.Enhance;
using Velmar.Units;

namespace Velmar.SceneCardGrowing;

/// <summary>
/// A scene card's level panel: its level, experience and coin cost through the level panel of growth screens, and its
/// combat power and five bonuses with their change from the card as it is. While locked, only forced reports change it.
/// </summary>
public sealed class SceneCardEnhanceParameterModel
{
    readonly IIconRepository iconRepository;
    readonly ISceneCardGrowingRepository repository;
    readonly long selectSceneCardId;
    readonly CompositeDisposable disposables = [];
    SceneCardIconData? currentSceneCardData;
    SceneCardIconData? baseSceneCardData;

    public SceneCardEnhanceParameterModel(
        IIconRepository iconRepository,
        ISceneCardGrowingRepository repository,
        long selectSceneCardId
    )
    {
        (this.iconRepository, this.repository, this.selectSceneCardId) = (
            iconRepository,
            repository,
            selectSceneCardId
        );
        UnitLevelModel = new(repository, iconRepository, selectSceneCardId);
    }

    public UnitLevelModel UnitLevelModel { get; }

    public StrengthParameterModel CombatModel { get; } = new(Color.White);
    public StrengthParameterModel MainModel { get; } = new(Color.White);
    public StrengthParameterModel Sub1Model { get; } = new(Color.White);
    public StrengthParameterModel Sub2Model { get; } = new(Color.White);
    public StrengthParameterModel Sub3Model { get; } = new(Color.White);
    public StrengthParameterModel Sub4Model { get; } = new(Color.White);

    public bool IsLock { get; set; }

    /// <summary>The card as the lines show it now.</summary>
    public ScenecardParameter? ShownParameter { get; private set; }

    /// <summary>The card as it is stored now.</summary>
    public ScenecardParameter BaseParameter => baseSceneCardData!.Parameter;

    /// <summary>The level that the plan reaches.</summary>
    public int NextLevel => UnitLevelModel.NextLevel.CurrentValue;

    public int MaxLevel => UnitLevelModel.MaxLevel.CurrentValue;

    public bool IsLevelMax => UnitLevelModel.IsLevelMax.CurrentValue;

    StrengthParameterModel[] BonusLines => [MainModel, Sub1Model, Sub2Model, Sub3Model, Sub4Model];

    public void Prepare(IAssetManager assetManager)
    {
        currentSceneCardData = baseSceneCardData = (SceneCardIconData)iconRepository.GetIconData(selectSceneCardId);
        UnitLevelModel.Prepare(assetManager);
    }

    public void Run()
    {
        UnitLevelModel.Run();
        UnitLevelModel
            .UpdateParameter.Where(report => report.Parameter is ScenecardParameter)
            .Subscribe(report => UpdateParameter((ScenecardParameter)report.Parameter, report.ForceUpdate))
            .AddTo(disposables);
    }

    /// <summary>Reads the card again and drops the plan.</summary>
    /// <param name="uniqueId">0 for the card already shown.</param>
    public void Refresh(long uniqueId)
    {
        var id = uniqueId != 0 ? uniqueId : currentSceneCardData!.UniqueId;
        currentSceneCardData = baseSceneCardData = (SceneCardIconData)iconRepository.GetIconData(id);
        UnitLevelModel.SetData(currentSceneCardData);
        UnitLevelModel.Refresh(id);
        SetParameterTitle(currentSceneCardData.Parameter);
    }

    public void UpdateParameter(ScenecardParameter parameter, bool force)
    {
        if (IsLock && !force)
            return;
        var before = BaseParameter;
        ShownParameter = parameter;
        CombatModel.Refresh(parameter.Combat, parameter.Combat - before.Combat);
        foreach (var (line, index) in BonusLines.Select((line, index) => (line, index)))
        {
            var (bonus, was) = (parameter.BonusParameters[index], before.BonusParameters[index]);
            line.Refresh(bonus.GetValueText, bonus.Value, bonus.Value - was.Value);
            line.SetFixed(bonus.IsFixed);
        }
    }

    public void SetParameterTitle(ScenecardParameter parameter)
    {
        foreach (var (line, index) in BonusLines.Select((line, index) => (line, index)))
            line.SetName(parameter.BonusParameters[index].GetTypeText);
    }

    public void OnDestroy() => disposables.Clear();
}
