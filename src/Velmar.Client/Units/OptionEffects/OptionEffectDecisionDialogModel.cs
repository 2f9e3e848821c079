using Velmar.Contents;
using Velmar.ItemList;
using Velmar.Items;
using Velmar.Stamina;
using Velmar.Units.OptionEffect;

namespace Velmar.Dialogs;

/// <summary>The last question before option effects are drawn. The opener reads <see cref="IsStart"/> when it has closed.</summary>
public sealed class OptionEffectDecisionDialogModel : DialogModelBase
{
    readonly ReactiveProperty<bool> isInitialized = new();
    readonly IIconRepository itemIconRepository;
    readonly (ItemIconModel IconModel, int Count)[] itemIconModelAndCounts;
    readonly CompositeDisposable disposables = [];
    readonly ContentDetail contentDetailFactory = new(showObtainableRoot: false);
    readonly ContentFactory contentFactory = new();
    readonly Action onCloseNextDialog;

    /// <summary>A draw paid with items: each with the count it takes.</summary>
    /// <param name="optionEffectData1">The first of the unit's four slots as they are.</param>
    /// <param name="onCloseNextDialog">Opens this dialog again, after it has given way to another.</param>
    public OptionEffectDecisionDialogModel(
        (ItemIconModel IconModel, int Count)[] itemIconModelAndCounts,
        IIconRepository itemIconRepository,
        OptionEffectData optionEffectData1,
        OptionEffectData optionEffectData2,
        OptionEffectData optionEffectData3,
        OptionEffectData optionEffectData4,
        Action onCloseNextDialog
    )
        : this(
            itemIconModelAndCounts,
            itemIconRepository,
            [optionEffectData1, optionEffectData2, optionEffectData3, optionEffectData4],
            isShowStone: false,
            onCloseNextDialog
        ) { }

    /// <summary>A draw paid with stones: the paid and the free stones held now and after paying.</summary>
    public OptionEffectDecisionDialogModel(
        IIconRepository itemIconRepository,
        OptionEffectData optionEffectData1,
        OptionEffectData optionEffectData2,
        OptionEffectData optionEffectData3,
        OptionEffectData optionEffectData4,
        int noneFreeCurrentStone,
        int noneFreePayedStone,
        int freeCurrentStone,
        int freePayedStone,
        Action onCloseNextDialog
    )
        : this(
            [],
            itemIconRepository,
            [optionEffectData1, optionEffectData2, optionEffectData3, optionEffectData4],
            isShowStone: true,
            onCloseNextDialog
        ) =>
        (NoneFreeCurrentStone, NoneFreePayedStone, FreeCurrentStone, FreePayedStone) = (
            noneFreeCurrentStone,
            noneFreePayedStone,
            freeCurrentStone,
            freePayedStone
        );

    OptionEffectDecisionDialogModel(
        (ItemIconModel IconModel, int Count)[] itemIconModelAndCounts,
        IIconRepository itemIconRepository,
        OptionEffectData[] effects,
        bool isShowStone,
        Action onCloseNextDialog
    )
        : base(shouldBackgroundClose: true)
    {
        (OptionEffectData1, OptionEffectData2, OptionEffectData3, OptionEffectData4) = (
            effects[0],
            effects[1],
            effects[2],
            effects[3]
        );
        (this.itemIconModelAndCounts, this.itemIconRepository, IsShowStone) = (
            itemIconModelAndCounts,
            itemIconRepository,
            isShowStone
        );
        this.onCloseNextDialog = onCloseNextDialog;
        // The list is the whole repository with every other item left out: for stones, every item.
        var costs = itemIconModelAndCounts.Select(pair => pair.IconModel.IconData.CurrentValue.Id).ToHashSet();
        var others = itemIconRepository.GetAllIconData().Select(data => data.Id).Where(id => !costs.Contains(id));
        ItemIconListModel = new(AssetManager, itemIconRepository, CreateModel, [.. others]);
    }

    public ReadOnlyReactiveProperty<bool> IsInitialized => isInitialized;

    /// <summary>The cost items, each showing the count the draw takes.</summary>
    public ItemListIconListModel ItemIconListModel { get; }

    public OptionEffectData OptionEffectData1 { get; }

    public OptionEffectData OptionEffectData2 { get; }

    public OptionEffectData OptionEffectData3 { get; }

    public OptionEffectData OptionEffectData4 { get; }

    public bool IsShowStone { get; }

    /// <summary>Stones held now, paid and free.</summary>
    public int CurrentStone => NoneFreeCurrentStone + FreeCurrentStone;

    /// <summary>Stones left after paying.</summary>
    public int PayedStone => NoneFreePayedStone + FreePayedStone;

    /// <summary>Paid stones held now.</summary>
    public int NoneFreeCurrentStone { get; }

    /// <summary>Paid stones left after the draw.</summary>
    public int NoneFreePayedStone { get; }

    public int FreeCurrentStone { get; }

    public int FreePayedStone { get; }

    /// <summary>None of the unit's slots holds an effect.</summary>
    public bool IsOptionNone =>
        !(
            OptionEffectData1.HasData
            || OptionEffectData2.HasData
            || OptionEffectData3.HasData
            || OptionEffectData4.HasData
        );

    /// <summary>The paid and the free stones held, apart.</summary>
    public string GetStoneDetail() =>
        string.Format(
            GetText<ExchangeText>(ExchangeText.StoneCountDetailFormat),
            Formats.Count(NoneFreeCurrentStone),
            Formats.Count(FreeCurrentStone)
        );

    public bool IsStart { get; private set; }

    public string GetConsumeStoneText(int stoneCount) =>
        string.Format(GetText<UnitsText>(UnitsText.GetOptionEffectConsumeMetalMessage), Formats.Count(stoneCount));

    public async Task Prepare()
    {
        await ItemIconListModel.Refresh(AssetManager);
        await AssetManager.Wait();
        isInitialized.Value = true;
    }

    /// <summary>
    /// A cost item's row, with the count the draw takes; a tap or a long tap gives way to its details, with what the
    /// player holds, and this dialog comes back after them.
    /// </summary>
    IconScrollItemModel CreateModel(IconDataBase data)
    {
        var icon = (ItemIconModel)itemIconRepository.CreateIconModel(data.Id);
        var held = icon.Count.Value;
        var required = itemIconModelAndCounts
            .FirstOrDefault(pair => pair.IconModel.IconData.CurrentValue.Id == data.Id)
            .Count;
        // The shown count only: the repository's data keeps what is held.
        icon.Count.Value = required;
        icon.SetIsDisplayCount(true);
        var entry = ItemListIconData.Of(
            (int)data.Id,
            (ItemIconDataBase)itemIconRepository.GetIconData(data.Id),
            ContentCategory.Item,
            salePrice: 0,
            isSale: false
        );
        icon.OnClick.Merge(icon.OnLongTap)
            .Subscribe(_ =>
                Scope.Current.Start(async () =>
                {
                    Close();
                    await contentDetailFactory.OpenDetail(
                        new(contentFactory.GetContent(ContentCategory.Item, (int)data.Id, held))
                    );
                    onCloseNextDialog();
                })
            )
            .AddTo(disposables);
        return new(new ItemListIconModel(entry, icon));
    }

    public void Decision()
    {
        IsStart = true;
        Close();
    }

    /// <summary>Closes, and ends the dialog's subscriptions.</summary>
    public override void Close()
    {
        base.Close();
        disposables.Clear();
    }

    public async Task ShowSpecifiedCommercialCode()
    {
        Close();
        await OnCloseEnd.WaitAsync();
        await StaminaCureService.ShowSpecifiedCommercialCode();
        onCloseNextDialog();
    }
}
