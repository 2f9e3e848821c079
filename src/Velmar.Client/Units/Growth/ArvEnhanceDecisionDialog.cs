using Velmar.Contents;
using Velmar.Items;
using Velmar.Units;

namespace Velmar.Dialogs;

/// <summary>
/// The items or the cards that a unit is about to be levelled with, the experience that they give and the coins before and
/// after. The opener reads <see cref="IsStart"/> once it has closed.
/// </summary>
public sealed class ArvEnhanceDecisionDialogModel : DialogModelBase
{
    readonly IReadOnlyList<(IconDataBase Data, int Count)> materials;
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
            itemIconRepository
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
            sceneCardIconRepository
        ) { }

    ArvEnhanceDecisionDialogModel(
        IReadOnlyList<(IconDataBase Data, int Count)> materials,
        int beforeCoin,
        int afterCoin,
        int getExp,
        IIconRepository iconRepository
    )
    {
        this.materials = materials;
        (BeforeCoin, AfterCoin, GetExp) = (beforeCoin, afterCoin, getExp);
        MaterialListModel = new(iconRepository, Row);
    }

    public int BeforeCoin { get; }

    public int AfterCoin { get; }

    public int GetExp { get; }

    public IconListModel MaterialListModel { get; }

    /// <summary>Whether the materials are scene cards rather than items.</summary>
    public bool IsCards => materials.Any(material => material.Data is not ItemIconDataBase);

    public bool IsStart { get; private set; }

    /// <summary>Set when the player left it for a card's details.</summary>
    public bool IsReopenDialog { get; private set; }

    public async Task InstantiateIcon()
    {
        await MaterialListModel.RefreshCore(materials.Select(material => material.Data), AssetManager);
        await AssetManager.Wait();
        MaterialListModel
            .OnIconClick.Merge(MaterialListModel.OnIconLongTap)
            .Take(1)
            .Subscribe(data => ShowDetail(data).Forget());
    }

    public void Execute()
    {
        IsStart = true;
        Close();
    }

    IconScrollItemModel Row(IconDataBase data) =>
        data is ItemIconDataBase item
            ? new(
                new ItemIconModel(item, isDisplay: true)
                {
                    Count = { Value = materials.First(material => material.Data.Id == item.Id).Count },
                }
            )
            : new(new SceneCardIconModel((SceneCardIconData)data));

    async Task ShowDetail(IconDataBase data)
    {
        Close();
        if (data is ItemIconDataBase item)
        {
            await new ContentDetail(showObtainableRoot: false).OpenDetail(
                new(ContentFactory.GetContent(ContentCategory.Item, (int)item.Id, item.Quantity))
            );
            onCloseDetail?.Invoke();
            return;
        }
        IsReopenDialog = true;
        NotBuilt.Show("The screen of a unit's details");
    }
}

public sealed class ArvEnhanceDecisionDialogPresenter
    : DialogPresenterBase<ArvEnhanceDecisionDialogPresenter, ArvEnhanceDecisionDialogModel>
{
    readonly IconListPresenter itemList;
    readonly IconListPresenter cardList;
    readonly Label getExp;
    readonly Label beforeCoin;
    readonly Label afterCoin;
    readonly ButtonComponent cancel;
    readonly ButtonComponent decision;

    public ArvEnhanceDecisionDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<UnitsText>("ConfirmStrengthen"),
                body: Column(
                        Paragraph(TextOf<UnitsText>("EnhanceBody")),
                        IconStrip(out _, () => new IconScrollItemPresenter(new ItemIconPresenter()), 5)
                            .With(out itemList),
                        IconStrip(out _, () => new IconScrollItemPresenter(new SceneCardIconPresenter()), 5)
                            .With(out cardList),
                        StatRow(TextOf<UnitsText>("ExperienceGained"), out getExp),
                        BeforeAfterRow(TextOf<UnitsText>("GameCoin"), out beforeCoin, out afterCoin)
                    )
                    .Gap(16),
                footer: Row(
                    NegativeButton(out cancel, TextOf<CommonText>(CommonText.Cancel)),
                    PositiveButton(out decision, TextOf<UnitsText>("Enhance"))
                )
            )
        );

    protected override void Run()
    {
        getExp.Text = $"{model.GetExp:N0}";
        (beforeCoin.Text, afterCoin.Text) = ($"{model.BeforeCoin:N0}", $"{model.AfterCoin:N0}");
        cancel.OnClick.Subscribe(this, model.Close);
        decision.OnClick.Subscribe(this, model.Execute);
        var (shown, hidden) = model.IsCards ? (cardList, itemList) : (itemList, cardList);
        hidden.Node.IsActive = false;
        shown.Initialize(model.MaterialListModel);
        model.InstantiateIcon().Forget();
        shown.Run();
    }
}
