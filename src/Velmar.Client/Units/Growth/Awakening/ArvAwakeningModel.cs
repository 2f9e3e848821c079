using Stowmere;
using Velmar.Dialogs;
using Velmar.Enhance;
using Velmar.Networks;
using Velmar.Scroll;
using Velmar.Toast;
using Velmar.Units;

namespace Velmar.ArvGrowing;

/// <summary>
/// The awakening panel of the Arv growth screen: the Arv's points in a row, the details of the chosen one, its cost and
/// the button that takes the Arv to its next point, paid in coins and copies of itself.
/// </summary>
public sealed class ArvAwakeningModel
{
    const float ToastSeconds = 2;

    /// <summary>Why the button does not awaken, as the toast that it shows then.</summary>
    public enum ToastType
    {
        Rarity = 0,
        GameCoin = 1,
        Item = 2,
        NextPoint = 3,
        PreviousPoint = 4,
    }

    /// <summary>The text keys of the refusals; a lack of coins has a dialog of its own.</summary>
    static readonly IReadOnlyDictionary<ToastType, string> ToastTexts = new Dictionary<ToastType, string>
    {
        [ToastType.Rarity] = "AwakeningLowRarity",
        [ToastType.Item] = "AwakeningNoCopy",
        [ToastType.NextPoint] = "AwakeningStepBefore",
        [ToastType.PreviousPoint] = "AwakeningStepDone",
    };

    readonly ArvGrowingRepository repository;
    readonly IIconRepository arvIconRepository;
    readonly long openedUniqueId;
    readonly ReactiveProperty<Color> awakeningButtonColor = new(ButtonComponent.DisableColor);
    readonly ReactiveProperty<int> cost = new();
    readonly ReactiveProperty<bool> overCost = new();
    readonly ReactiveProperty<bool> canAwakening = new();
    readonly ReactiveProperty<bool> isRaycastBlock = new();
    readonly Subject<Unit> onRefresh = new();
    readonly CompositeDisposable disposables = [];
    ToastType toastType = ToastType.Rarity;
    IAssetManager? assetManager;

    /// <param name="materialIconRepository">Not kept: the details make their own icons of master Arvs.</param>
    public ArvAwakeningModel(
        ArvGrowingSceneData sceneData,
        ArvGrowingRepository repository,
        IIconRepository arvIconRepository,
        IIconRepository? materialIconRepository = null
    )
    {
        _ = materialIconRepository;
        (this.repository, this.arvIconRepository, openedUniqueId) = (repository, arvIconRepository, sceneData.Id);
        DetailsModel = new(repository);
        TreeViewModel = new(repository, sceneData.Id);
    }

    public ArvAwakeningDetailsModel DetailsModel { get; }

    public ArvAwakeningTreeViewModel TreeViewModel { get; }

    public ReadOnlyReactiveProperty<Color> AwakeningButtonColor => awakeningButtonColor;

    public ReadOnlyReactiveProperty<int> Cost => cost;

    public ReadOnlyReactiveProperty<bool> OverCost => overCost;

    /// <summary>True from the moment the request goes until the result dialog is opening.</summary>
    public ReadOnlyReactiveProperty<bool> IsRaycastBlock => isRaycastBlock;

    /// <summary>The Arv has changed: the screen reads it again.</summary>
    public Observable<Unit> OnRefresh => onRefresh;

    public ArvIconData? EnhanceArvData { get; private set; }

    /// <summary>Whether the Arv has awakening points at all; the screen offers the panel only then.</summary>
    public bool IsAwakenable => EnhanceArvData?.Parameter.AwakeningEffectId > 0;

    public void Prepare(IAssetManager assets)
    {
        assetManager = assets;
        var arv = (ArvIconData)arvIconRepository.GetIconData(openedUniqueId);
        DetailsModel.Prepare(arv, assets);
        TreeViewModel.Prepare(arv.Parameter.AwakeningEffectId);
        SetArvData(arv);
    }

    public void Run()
    {
        TreeViewModel.SelectPoint.Subscribe(SelectPoint).AddTo(disposables);
        TreeViewModel.Run();
        canAwakening
            .Subscribe(can =>
                awakeningButtonColor.Value = can ? ButtonComponent.EnableColor : ButtonComponent.DisableColor
            )
            .AddTo(disposables);
    }

    public void SetArvData(ArvIconData arv)
    {
        EnhanceArvData = arv;
        TreeViewModel.ChangeArv(arv.Id, arv.Parameter.AwakeningEffectId);
        DetailsModel.SetArvData(arv);
        Refresh();
    }

    public void Refresh()
    {
        TreeViewModel.Refresh();
        DetailsModel.Refresh();
        if (TreeViewModel.SelectModel is { } point)
            SelectPoint(point);
    }

    public void SelectPoint(ArvAwakeningPointModel point)
    {
        if (EnhanceArvData is not { } arv)
            return;
        DetailsModel.ChangeAwakeningPoint(point.Id);
        var (arvId, uniqueId) = (arv.ArvId, arv.Id);
        cost.Value = repository.GetAwakeningPriceCost(arvId, point.Id);
        overCost.Value = repository.GetGameCoin() < cost.Value;
        switch (point.State)
        {
            case ArvAwakeningPointModel.ReleaseState.Previous:
                (canAwakening.Value, toastType) = (false, ToastType.PreviousPoint);
                break;
            case ArvAwakeningPointModel.ReleaseState.Next:
                (canAwakening.Value, toastType) = (false, ToastType.NextPoint);
                break;
            default:
                if (!repository.GetHaveAwakeningItem(uniqueId, point.Id))
                    (canAwakening.Value, toastType) = (false, ToastType.Item);
                else if (overCost.Value)
                    (canAwakening.Value, toastType) = (false, ToastType.GameCoin);
                else
                    canAwakening.Value = true;
                break;
        }
    }

    /// <summary>The button: awakens, or says why it cannot.</summary>
    public void OnAwakening()
    {
        if (canAwakening.Value)
        {
            Scope.Current.Start(() => Awakening());
            return;
        }
        if (toastType == ToastType.GameCoin)
            Scope.Current.Start(() => ShowLackGameCoinDialog());
        else
            Scope.Current.Start(() =>
                TextToastPresenter.Create(new(GetText<UnitsText>(ToastTexts[toastType]), ToastSeconds))
            );
    }

    /// <summary>Chooses the copies that the point consumes, asks the server, and shows what was reached.</summary>
    public async Task Awakening()
    {
        if (EnhanceArvData is not { } arv || TreeViewModel.SelectModel is not { } point)
            return;
        var need = repository.GetAwakeningUseMaterialCount(arv.ArvId, point.Id);
        long[] copies = [];
        if (need > 0)
        {
            var choice = new ArvEvolveSelectUseArvDialogModel(
                [.. repository.FreeCopies(arv.Id, arv.ArvId)],
                need,
                repository.GetDeckArvIds(),
                repository.GetPvpDeckArvIds(),
                arvIconRepository
            );
            if (await choice.ChooseAsync() is not { } chosen)
                return;
            copies = chosen;
        }
        var before = arv.Parameter.AwakeningLevel;
        isRaycastBlock.Value = true;
        try
        {
            await repository.Awakening(arv.Id, copies);
            await ShowReached(before, point.Id);
        }
        catch (RequestFailedException)
        {
            // The transport has said why; the panel shows the Arv as the cache has it.
            onRefresh.OnNext(default);
        }
        finally
        {
            isRaycastBlock.Value = false;
        }
        Refresh();
    }

    /// <summary>Takes in the server's answer: the screen reads the Arv again, the result opens and the panel moves on.</summary>
    public async Task ShowReached(int beforeLevel, int pointId)
    {
        onRefresh.OnNext(default);
        arvIconRepository.Refresh();
        await ShowResultDialog(beforeLevel, pointId);
        Refresh();
    }

    /// <summary>Offers the quests, where coins are earned.</summary>
    public async Task ShowLackGameCoinDialog()
    {
        var dialog = new TwoButtonDialogModel(
            GetText<CommonText>("Validate"),
            GetText<UnitsText>("NotEnoughGameCoin"),
            GetText<UnitsText>("TransitionQuestTop"),
            GetText<CommonText>(CommonText.Cancel)
        );
        var accepted = false;
        dialog.OnExecute.Subscribe(_ => accepted = true);
        await TwoButtonDialogPresenter.Create(dialog);
        await dialog.OnCloseEnd.FirstAsync();
        if (accepted)
            await TransitionInstructor.Instance.LoadScene(SceneDefine.QuestTop, null);
    }

    /// <summary>Opens the result, the Arv as it now stands with the point reached, once its icon has loaded.</summary>
    public async Task ShowResultDialog(int beforeLevel, int pointId)
    {
        var arv = (ArvIconData)arvIconRepository.GetIconData(EnhanceArvData!.Id);
        var icon = (ArvIconModel)arvIconRepository.CreateIconModel(arv);
        if (assetManager is not null)
        {
            icon.Prepare(assetManager);
            await assetManager.Wait();
        }
        var dialog = new ArvAwakeningResultDialogModel(
            icon,
            repository,
            repository.GetIsActiveAwakeningParameter_2(arv.Parameter, pointId),
            beforeLevel,
            pointId
        );
        Scope.Current.Start(() => ArvAwakeningResultDialogPresenter.Create(dialog));
    }

    public void Dispose() => disposables.Dispose();
}

/// <summary>The row of the Arv's awakening points; the one to reach next is chosen, or else the last.</summary>
public sealed class ArvAwakeningTreeViewModel(ArvGrowingRepository repository, long uniqueId)
{
    readonly Subject<ArvAwakeningPointModel> selectPoint = new();
    readonly ReactiveProperty<List<ArvAwakeningPointModel>> awakeningPointModels = new([]);
    int awakeningEffectId;

    public Observable<ArvAwakeningPointModel> SelectPoint => selectPoint;

    public ReadOnlyReactiveProperty<List<ArvAwakeningPointModel>> AwakeningPointModels => awakeningPointModels;

    public ArvAwakeningPointModel? SelectModel { get; private set; }

    public void Prepare(int effectId) => awakeningEffectId = effectId;

    /// <summary>Points the row at another Arv: its points are built again from its own awakening.</summary>
    public void ChangeArv(long otherUniqueId, int effectId)
    {
        if (otherUniqueId == uniqueId)
            return;
        (uniqueId, awakeningEffectId) = (otherUniqueId, effectId);
        foreach (var point in awakeningPointModels.Value)
            point.Disposables.Dispose();
        SelectModel = null;
        Run();
    }

    public void Run()
    {
        var ids = repository.GetAwakeningEffectIds(awakeningEffectId);
        List<ArvAwakeningPointModel> points = [];
        var isCurrentMet = false;
        foreach (var (index, id) in ids.Index())
        {
            var point = new ArvAwakeningPointModel(
                id,
                index + 1,
                repository.GetPointState(uniqueId, id),
                // Each point asks about itself: only the last has no line on to a next one.
                repository.GetIsLastAwakeningPoint(awakeningEffectId, id)
            );
            point
                .OnSelect.Subscribe(_ =>
                {
                    if (point != SelectModel)
                    {
                        SelectModel?.Clear();
                        SelectModel = point;
                    }
                    selectPoint.OnNext(point);
                })
                .AddTo(point.Disposables);
            if (point.State == ArvAwakeningPointModel.ReleaseState.Current)
            {
                point.Select();
                isCurrentMet = true;
            }
            else if (!isCurrentMet && id == ids[^1])
                point.Select();
            points.Add(point);
        }
        awakeningPointModels.Value = points;
    }

    /// <summary>The points' states as the Arv now stands; the one to reach next is chosen again.</summary>
    public void Refresh()
    {
        foreach (var point in awakeningPointModels.Value)
        {
            point.SetState(repository.GetPointState(uniqueId, point.Id));
            if (point.State == ArvAwakeningPointModel.ReleaseState.Current)
                point.Select();
        }
    }
}

/// <summary>One awakening point of the row.</summary>
[ReadOnlyViews]
public sealed partial class ArvAwakeningPointModel : ScrollItemModelBase
{
    public const string AwakeningImageNameTemplate = "awakening_no";

    readonly ReactiveProperty<bool> isSelect = new();
    readonly ReactiveProperty<bool> isEnd = new();
    readonly ReactiveProperty<bool> isLock = new();
    readonly ReactiveProperty<bool> isCurrentAwakening = new();
    readonly Subject<Unit> onSelect = new();

    public enum ReleaseState
    {
        Previous = 0,
        Current = 1,
        Next = 2,
    }

    public ArvAwakeningPointModel(int id, int number, ReleaseState state, bool isLast)
    {
        (Id, Number, IsLast) = (id, number, isLast);
        AwakeningImageName = $"{AwakeningImageNameTemplate}{number}";
        SetState(state);
    }

    public int Id { get; }

    /// <summary>Counted from 1, as the point's roman numeral shows it.</summary>
    public int Number { get; }

    /// <summary>The sprite of the point's numeral.</summary>
    public string AwakeningImageName { get; }

    public bool IsLast { get; }

    public ReleaseState State { get; private set; }

    public Observable<Unit> OnSelect => onSelect;

    public CompositeDisposable Disposables { get; } = [];

    public void SetState(ReleaseState state)
    {
        State = state;
        (isEnd.Value, isLock.Value, isCurrentAwakening.Value) = (
            state == ReleaseState.Previous,
            state == ReleaseState.Next,
            state == ReleaseState.Current
        );
    }

    public void Select()
    {
        isSelect.Value = true;
        onSelect.OnNext(default);
    }

    public void Clear() => isSelect.Value = false;
}

/// <summary>The chosen point: the awakening level now, next and highest, the copies, and what the point adds.</summary>
[ReadOnlyViews]
public sealed partial class ArvAwakeningDetailsModel(ArvGrowingRepository repository)
{
    readonly IIconRepository masterArvIcons = new IconRepository(new ArvIconFactory(ReferenceType.Master));
    readonly ReactiveProperty<string> currentAwakeningLevel = new("");
    readonly ReactiveProperty<string> nextAwakeningLevel = new("");
    readonly ReactiveProperty<string> maxAwakeningLevel = new("");
    readonly ReactiveProperty<bool> awakeningCompleted = new();
    readonly ReactiveProperty<int> useArvCount = new();
    readonly ReactiveProperty<int> haveArvCount = new();
    readonly ReactiveProperty<bool> isActiveParameter_2 = new();
    ArvIconData? arv;
    int pointId;

    public ArvAwakeningParameterModel ParameterModel_1 { get; } =
        new(repository, ArvAwakeningParameterModel.ParameterType.Parameter_1);

    public ArvAwakeningParameterModel ParameterModel_2 { get; } =
        new(repository, ArvAwakeningParameterModel.ParameterType.Parameter_2);

    /// <summary>The Arv that the copies are of, as an icon of its kind.</summary>
    public ArvIconModel? MaterialArvIconModel { get; private set; }

    /// <summary>
    /// The material icon, once its picture has loaded: that of the Arv the screen opened with, also after a switch.
    /// </summary>
    public async Task<ArvIconModel?> LoadMaterialArvIcon()
    {
        if (assetManager is { } assets)
            await assets.Wait();
        return MaterialArvIconModel;
    }

    IAssetManager? assetManager;

    public void Prepare(ArvIconData opened, IAssetManager assets)
    {
        assetManager = assets;
        masterArvIcons.Refresh();
        MaterialArvIconModel = (ArvIconModel)masterArvIcons.CreateIconModel(opened.ArvId);
        MaterialArvIconModel.Prepare(assets);
        SetArvData(opened);
    }

    public void SetArvData(ArvIconData data)
    {
        arv = data;
        ParameterModel_1.SetArvData(data);
        ParameterModel_2.SetArvData(data);
        Refresh();
    }

    public void Refresh()
    {
        if (arv is null)
            return;
        var (level, max) = (arv.Parameter.AwakeningLevel, repository.GetAwakeningLevelMax(arv.ArvId));
        awakeningCompleted.Value = max > 0 && level >= max;
        currentAwakeningLevel.Value = NumberToRoman.GetRoman(level);
        maxAwakeningLevel.Value = NumberToRoman.GetRoman(max);
        nextAwakeningLevel.Value = level < max ? NumberToRoman.GetRoman(level + 1) : "";
    }

    public void ChangeAwakeningPoint(int id)
    {
        pointId = id;
        if (arv is null)
            return;
        useArvCount.Value = repository.GetAwakeningUseMaterialCount(arv.ArvId, pointId);
        haveArvCount.Value = repository.GetAwakeningHaveMaterialCount(arv.ArvId);
        isActiveParameter_2.Value = repository.GetIsActiveAwakeningParameter_2(arv.Parameter, pointId);
        if (isActiveParameter_2.Value)
            ParameterModel_2.UpdateAwakeningPoint(pointId);
        ParameterModel_1.UpdateAwakeningPoint(pointId);
    }
}

/// <summary>One line of what a point adds: its name and its value.</summary>
[ReadOnlyViews]
public sealed partial class ArvAwakeningParameterModel(
    ArvGrowingRepository repository,
    ArvAwakeningParameterModel.ParameterType parameterType
)
{
    readonly ReactiveProperty<string> name = new("");
    readonly ReactiveProperty<string> value = new("");
    ArvIconData? arv;

    public enum ParameterType
    {
        Parameter_1 = 1,
        Parameter_2 = 2,
    }

    public ParameterType Type => parameterType;

    public void SetArvData(ArvIconData data) => arv = data;

    public void UpdateAwakeningPoint(int pointId)
    {
        if (arv is null)
            return;
        name.Value = repository.GetAwakeningParameterName(arv.Parameter, parameterType);
        value.Value = repository.GetAwakeningParameterValue(arv.Parameter, parameterType, pointId);
    }
}

/// <summary>What an awakening reached: the Arv, the levels before and after, the highest, and what it added.</summary>
public sealed class ArvAwakeningResultDialogModel : DialogModelBase
{
    public ArvAwakeningResultDialogModel(
        ArvIconModel iconModel,
        ArvGrowingRepository repository,
        bool isActiveParameter_2,
        int beforeLevel,
        int pointId
    )
        : base(shouldBackgroundClose: true)
    {
        IconModel = iconModel;
        var arv = ((ArvIconData)iconModel.IconData.CurrentValue).Parameter;
        (ParameterName_1, ParameterValue_1) = (
            repository.GetAwakeningParameterName(arv, ArvAwakeningParameterModel.ParameterType.Parameter_1),
            repository.GetAwakeningParameterValue(arv, ArvAwakeningParameterModel.ParameterType.Parameter_1, pointId)
        );
        IsActiveParameter_2 = isActiveParameter_2;
        if (isActiveParameter_2)
            (ParameterName_2, ParameterValue_2) = (
                repository.GetAwakeningParameterName(arv, ArvAwakeningParameterModel.ParameterType.Parameter_2),
                repository.GetAwakeningParameterValue(
                    arv,
                    ArvAwakeningParameterModel.ParameterType.Parameter_2,
                    pointId
                )
            );
        (BeforeLevel, AfterLevel, MaxLevel) = (
            NumberToRoman.GetRoman(beforeLevel),
            NumberToRoman.GetRoman(arv.AwakeningLevel),
            NumberToRoman.GetRoman(repository.GetAwakeningLevelMax(arv.ArvId))
        );
        Name = arv.Name;
    }

    public ArvIconModel IconModel { get; }

    public string Name { get; }

    public string ParameterName_1 { get; }

    public string ParameterValue_1 { get; }

    public string ParameterName_2 { get; } = "";

    public string ParameterValue_2 { get; } = "";

    public bool IsActiveParameter_2 { get; }

    public string BeforeLevel { get; }

    public string AfterLevel { get; }

    public string MaxLevel { get; }
}
