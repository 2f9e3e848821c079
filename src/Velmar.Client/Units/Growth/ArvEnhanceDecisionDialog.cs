using Velmar.Contents;
using Velmar.Enhance;
using Velmar.Items;
using Velmar.ScenecardDetails;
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

    readonly IReadOnlyList<(IconDataBase Data, int Count)> materials;
    readonly ReactiveProperty<bool> canStart = new();
    readonly ReactiveProperty<bool> isInitialized = new();
    readonly CompositeDisposable disposables = [];
    readonly Action? onCloseDetail;

    /// <param name="onCloseDetail">Runs when the details of an item, which took this dialog's place, have closed.</param>
    public ArvEnhanceDecisionDialogModel(
        IReadOnlyList<(ItemIconModel Item, int Count)> items,
        int beforeCoin,
        int afterCoin,
        int getExp,
        IIconRepository itemIconRepository,
        Action? onCloseDetail
    )
        : this(
            [.. items.Select(item => ((IconDataBase)item.Item.IconData.CurrentValue, item.Count))],
            beforeCoin,
            afterCoin,
            getExp,
            itemIconRepository,
            new ArvEnhanceCheckBoxModel(false, false, false, true, "", ConvertConfirmAllowFlags.None)
        ) => this.onCloseDetail = onCloseDetail;

    /// <param name="onCloseDetail">Opens the dialog again with the same Arvs.</param>
    public ArvEnhanceDecisionDialogModel(
        IReadOnlyList<ArvMaterialIconModel> iconModels,
        int beforeCoin,
        int afterCoin,
        int getExp,
        IIconRepository iconRepository,
        Action? onCloseDetail
    )
        : this(
            [.. iconModels.Select(arv => ((IconDataBase)arv.ArvIconData.CurrentValue, 1))],
            beforeCoin,
            afterCoin,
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
        ) => this.onCloseDetail = onCloseDetail;

    public ArvEnhanceDecisionDialogModel(
        IReadOnlyList<SceneCardMaterialIconModel> cards,
        int beforeCoin,
        int afterCoin,
        int getExp,
        IIconRepository sceneCardIconRepository
    )
        : this(
            [.. cards.Select(card => ((IconDataBase)card.SceneCardIconData.CurrentValue, 1))],
            beforeCoin,
            afterCoin,
            getExp,
            sceneCardIconRepository,
            new ArvEnhanceCheckBoxModel(
                HasEnhancedSceneCard(cards),
                cards.Any(card => card.SceneCardIconData.CurrentValue.Rarity == Sr),
                cards.Any(card => card.SceneCardIconData.CurrentValue.Rarity == Ssr),
                isEnhanceMode: true,
                GetText<UnitsText>("SceneCard"),
                ConvertConfirmAllowFlags.None
            )
        ) { }

    ArvEnhanceDecisionDialogModel(
        IReadOnlyList<(IconDataBase Data, int Count)> materials,
        int beforeCoin,
        int afterCoin,
        int getExp,
        IIconRepository iconRepository,
        ArvEnhanceCheckBoxModel checkBoxes
    )
    {
        this.materials = materials;
        (BeforeCoin, AfterCoin, GetExp) = (beforeCoin, afterCoin, getExp);
        MaterialListModel = new(iconRepository, Row);
        ArvEnhanceCheckBoxModel = checkBoxes;
        checkBoxes.IsAllowEnhance.Subscribe(isAllowed => canStart.Value = isAllowed).AddTo(disposables);
    }

    /// <summary>The ticks that rare or grown material asks for.</summary>
    public ArvEnhanceCheckBoxModel ArvEnhanceCheckBoxModel { get; }

    /// <summary>Every box shown is ticked, so the level-up may start.</summary>
    public ReadOnlyReactiveProperty<bool> CanStart => canStart;

    /// <summary>The materials are listed and their pictures loaded.</summary>
    public ReadOnlyReactiveProperty<bool> IsInitialized => isInitialized;

    /// <summary>Whether any of the cards has been levelled, or its first passive skill raised.</summary>
    public static bool HasEnhancedSceneCard(IEnumerable<SceneCardMaterialIconModel> cards) =>
        cards.Any(card =>
            card.SceneCardIconData.CurrentValue.Parameter is var parameter
            && (parameter.Level > 1 || parameter.PassiveSkill1.SkillLevel > 1)
        );

    public static TextToastModel CreateCheckBoxToastModel() =>
        new(GetText<UnitsText>("NotEnhanceCheckBox"), ToastSeconds);

    public int BeforeCoin { get; }

    public int AfterCoin { get; }

    public int GetExp { get; }

    public IconListModel MaterialListModel { get; }

    /// <summary>Whether the materials are scene cards.</summary>
    public bool IsCards => materials.Any(material => material.Data is SceneCardIconData);

    /// <summary>Whether the materials are Arvs.</summary>
    public bool IsArvs => materials.Any(material => material.Data is ArvIconData);

    public bool IsStart { get; private set; }

    /// <summary>Set when the player left it for a card's details.</summary>
    public bool IsReopenDialog { get; private set; }

    public async Task InstantiateIcon()
    {
        await MaterialListModel.RefreshCore(materials.Select(material => material.Data), AssetManager);
        await AssetManager.Wait();
        // An Arv shown as material leads nowhere.
        MaterialListModel
            .OnIconClick.Merge(MaterialListModel.OnIconLongTap)
            .Where(data => data is not ArvIconData)
            .Take(1)
            .Subscribe(data => Scope.Current.Start(() => ShowDetail(data)));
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

    IconScrollItemModel Row(IconDataBase data) =>
        data is ItemIconDataBase item
            ? new(
                new ItemIconModel(item, isDisplay: true)
                {
                    Count = { Value = materials.First(material => material.Data.Id == item.Id).Count },
                }
            )
        : data is ArvIconData arv
            ? new(new ArvMaterialIconModel(arv, isDeck: false, isSkillUp: false, isPvpDeck: false))
        : new(new SceneCardIconModel((SceneCardIconData)data));

    async Task ShowDetail(IconDataBase data)
    {
        if (data is ItemIconDataBase item)
        {
            Close();
            await new ContentDetail(showObtainableRoot: false).OpenDetail(
                new(Game.ContentFactory.GetContent(ContentCategory.Item, (int)item.Id, item.Quantity))
            );
            onCloseDetail?.Invoke();
            return;
        }
        // The caller reads this when the dialog has closed, and opens it again on its way back from the card.
        IsReopenDialog = true;
        Close();
        await UnitNormalStatusFacade.OpenScenecard(
            ((SceneCardIconData)data).UniqueId,
            ScenecardDetailsSceneData.ScenecardDetailsSceneType.NormalWithoutEnhanceLock
        );
    }
}
