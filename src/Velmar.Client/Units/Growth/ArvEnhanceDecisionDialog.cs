using Velmar.Contents;
using Velmar.Enhance;
using Velmar.ItemList;
using Velmar.Items;
using Velmar.SortAndFilters;
using Velmar.Toast;
using Velmar.Units;

namespace Velmar.Dialogs;

/// <summary>
/// The items or cards that a unit is about to be levelled with, the experience that they give and what it costs in coins. Rare units, and cards that were grown, must be agreed to with a tick before the level-up may start. The
/// opener reads <see cref="IsStart"/> once it has closed.
/// </summary>
public sealed class ArvEnhanceDecisionDialogModel : DialogModelBase
{
    const float ToastSeconds = 2;
    const int Sr = 3;
    const int Ssr = 4;

    readonly ReactiveProperty<bool> canStart = new();
    readonly ReactiveProperty<bool> isInitialized = new();
    readonly CompositeDisposable disposables = [];
    readonly IIconRepository iconRepository;
    readonly IReadOnlyDictionary<ItemIconModel, int> itemData = new Dictionary<ItemIconModel, int>();
    readonly Action? onCloseDetail;
    readonly ContentDetail contentDetail = new(showObtainableRoot: false);
    readonly ContentFactory contentFactory = new();

    /// <param name="onCloseDetail">Runs when the details of an item, which took this dialog's place, have closed.</param>
    public ArvEnhanceDecisionDialogModel(
        IReadOnlyDictionary<ItemIconModel, int> itemData,
        int beforeCurrency,
        int nextCurrency,
        int getExp,
        IIconRepository itemIconRepository,
        Action? onCloseDetail
    )
        : this(
            beforeCurrency,
            nextCurrency,
            getExp,
            itemIconRepository,
            new ArvEnhanceCheckBoxModel(false, false, false, true, "", ConvertConfirmAllowFlags.None)
        )
    {
        (this.itemData, this.onCloseDetail) = (itemData, onCloseDetail);
        var chosen = itemData.Keys.Select(item => item.IconData.CurrentValue.Id);
        ItemIconListModel = new(AssetManager, itemIconRepository, CreateItemModel, [.. Others(chosen)]);
    }

    /// <param name="onCloseDetail">Opens the dialog again with the same Arvs.</param>
    public ArvEnhanceDecisionDialogModel(
        IReadOnlyList<ArvMaterialIconModel> iconModels,
        int beforeCurrency,
        int nextCurrency,
        int getExp,
        IIconRepository iconRepository,
        Action? onCloseDetail
    )
        : this(
            beforeCurrency,
            nextCurrency,
            getExp,
            iconRepository,
            new ArvEnhanceCheckBoxModel(
                false,
                iconModels.Any(arv => arv.ArvIconData.CurrentValue.Rarity == Sr),
                iconModels.Any(arv => arv.ArvIconData.CurrentValue.Rarity == Ssr),
                isEnhanceMode: true,
                GetText<UnitsText>("Arv"),
                ConvertConfirmAllowFlags.None
            )
        )
    {
        this.onCloseDetail = onCloseDetail;
        FollowCheckBoxes();
        ArvMaterialIconListModel = new(
            iconRepository,
            CreateArvModel,
            Others(iconModels.Select(arv => arv.IconData.CurrentValue.Id))
        );
    }

    public ArvEnhanceDecisionDialogModel(
        IReadOnlyList<SceneCardMaterialIconModel> iconModels,
        int beforeCurrency,
        int nextCurrency,
        int getExp,
        IIconRepository sceneCardIconRepository
    )
        : this(
            beforeCurrency,
            nextCurrency,
            getExp,
            sceneCardIconRepository,
            new ArvEnhanceCheckBoxModel(
                HasEnhancedSceneCard(iconModels),
                iconModels.Any(card => card.SceneCardIconData.CurrentValue.Rarity == Sr),
                iconModels.Any(card => card.SceneCardIconData.CurrentValue.Rarity == Ssr),
                isEnhanceMode: true,
                GetText<UnitsText>("SceneCard"),
                ConvertConfirmAllowFlags.None
            )
        )
    {
        FollowCheckBoxes();
        long[] chosen = [.. iconModels.Select(card => card.IconData.CurrentValue.Id)];
        // The cards keep the order in which the opener gave them, worn ones not moved down.
        SceneCardMaterialIconListModel = new(
            sceneCardIconRepository,
            CreateSceneCardModel,
            Others(chosen),
            isDownEquipSort: false,
            sortUnitIds: chosen
        );
    }

    ArvEnhanceDecisionDialogModel(
        int beforeCurrency,
        int nextCurrency,
        int getExp,
        IIconRepository iconRepository,
        ArvEnhanceCheckBoxModel checkBoxes
    )
        : base(shouldBackgroundClose: true)
    {
        (BeforeCurrency, NextCurrency, GetExp) = (beforeCurrency, nextCurrency, getExp);
        this.iconRepository = iconRepository;
        ArvEnhanceCheckBoxModel = checkBoxes;
        canStart.Value = true;
    }

    /// <summary>The ticks that rare or grown material asks for.</summary>
    public ArvEnhanceCheckBoxModel ArvEnhanceCheckBoxModel { get; }

    /// <summary>Every box shown is ticked, so the level-up may start.</summary>
    public ReadOnlyReactiveProperty<bool> CanStart => canStart;

    /// <summary>The materials are listed and their pictures loaded.</summary>
    public ReadOnlyReactiveProperty<bool> IsInitialized => isInitialized;

    /// <summary>The chosen items; none when the material is units.</summary>
    public ItemListIconListModel? ItemIconListModel { get; }

    /// <summary>The chosen Arvs; none unless the material is Arvs.</summary>
    public ArvMaterialIconListModel? ArvMaterialIconListModel { get; }

    /// <summary>The chosen cards; none unless the material is scene cards.</summary>
    public SceneCardMaterialIconListModel? SceneCardMaterialIconListModel { get; }

    /// <summary>Whether any of the cards has been levelled, or its first passive skill raised.</summary>
    public static bool HasEnhancedSceneCard(IEnumerable<SceneCardMaterialIconModel> cards) =>
        cards.Any(card =>
            card.SceneCardIconData.CurrentValue.Parameter is var parameter
            && (parameter.Level > 1 || parameter.PassiveSkill1.SkillLevel > 1)
        );

    public static TextToastModel CreateCheckBoxToastModel() =>
        new(GetText<UnitsText>("NotEnhanceCheckBox"), ToastSeconds);

    public int BeforeCurrency { get; }

    public int NextCurrency { get; }

    public int GetExp { get; }

    public bool IsStart { get; private set; }

    /// <summary>Set when the player left it for a card's details.</summary>
    public bool IsReopenDialog { get; private set; }

    /// <summary>Lists the chosen material, and waits for its pictures.</summary>
    public async Task InstantiateIcon()
    {
        foreach (
            var list in new IconListModel?[]
            {
                ArvMaterialIconListModel,
                ItemIconListModel,
                SceneCardMaterialIconListModel,
            }
        )
        {
            if (list is null)
                continue;
            await list.Refresh(AssetManager);
            await AssetManager.Wait();
        }
        await AssetManager.Wait();
        isInitialized.Value = true;
    }

    /// <summary>The decision: the level-up starts once every box shown is ticked, and a toast says so until then.</summary>
    public void Decision()
    {
        if (canStart.Value)
            StrengthenStart();
        else
            Scope.Current.Start(() => TextToastPresenter.Create(CreateCheckBoxToastModel()));
    }

    public void StrengthenStart()
    {
        IsStart = true;
        Close();
    }

    public override void Close()
    {
        base.Close();
        ArvEnhanceCheckBoxModel.Dispose();
        disposables.Clear();
    }

    /// <summary>The boxes decide whether the level-up may start; with none shown it may at once.</summary>
    void FollowCheckBoxes() =>
        ArvEnhanceCheckBoxModel.IsAllowEnhance.Subscribe(isAllowed => canStart.Value = isAllowed).AddTo(disposables);

    /// <summary>Every id of the repository but the chosen ones: the list then shows the chosen material alone.</summary>
    List<long> Others(IEnumerable<long> chosen)
    {
        var kept = chosen.ToHashSet();
        return [.. iconRepository.GetAllIconData().Select(data => data.Id).Where(id => !kept.Contains(id))];
    }

    /// <summary>
    /// An item's row shows how many are chosen; a tap or a long tap closes the dialog for the item's details, with what
    /// the player holds, and the opener's action follows once they have closed.
    /// </summary>
    IconScrollItemModel CreateItemModel(IconDataBase data)
    {
        var icon = new ItemIconModel(
            (ItemIconDataBase)iconRepository.GetIconData(data.Id),
            isDisplay: true,
            imageOffset: 0
        );
        var held = icon.Count.Value;
        var count = itemData.FirstOrDefault(item => item.Key.IconData.CurrentValue.Id == data.Id).Value;
        icon.SetCount(count);
        var entry = ItemListIconData.Of(
            (int)data.Id,
            icon.ItemIconData.CurrentValue,
            ContentCategory.Item,
            salePrice: 0,
            isSale: false
        );
        entry.SetSellQuantity(count);
        icon.OnClick.Merge(icon.OnLongTap)
            .Subscribe(_ => Scope.Current.Start(() => ShowItemDetail((int)data.Id, held)))
            .AddTo(disposables);
        return new(new ItemListIconModel(entry, icon));
    }

    async Task ShowItemDetail(int itemId, int held)
    {
        Close();
        await contentDetail.OpenDetail(new(contentFactory.GetContent(ContentCategory.Item, itemId, held)));
        onCloseDetail?.Invoke();
    }

    /// <summary>An Arv shown as material leads nowhere.</summary>
    IconScrollItemModel CreateArvModel(IconDataBase data) =>
        new(new ArvMaterialIconModel((ArvIconData)data, isDeck: false, isSkillUp: false, isPvpDeck: false));

    /// <summary>A card's row: its details take the dialog's place, and the opener opens it again on the way back.</summary>
    IconScrollItemModel CreateSceneCardModel(IconDataBase data) =>
        new(SceneCardMaterialIconModel.ShownInDialog((SceneCardIconData)data, LeaveForDetails, disposables));

    void LeaveForDetails()
    {
        IsReopenDialog = true;
        Close();
    }
}
