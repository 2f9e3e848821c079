using Velmar.Contents;
using Velmar.Items;
using Velmar.Rewards;

namespace Velmar.Dialogs;

/// <summary>Asks whether to spend pieces on a pilot. It stays open on a yes, for its opener to close.</summary>
public sealed class CharacterReleaseDecisionDialogModel : DialogModelBase
{
    public static readonly Color NotEnoughItemAttentionColor = Color.FromBytes(178, 7, 20);

    readonly Subject<Unit> onExecute = new();
    readonly ReactiveProperty<int> hasShardsNum = new();
    readonly ReactiveProperty<int> resultShardsNum = new();
    readonly ReactiveProperty<bool> releasable = new();
    readonly ReactiveProperty<IconListModel?> itemListIconListModel = new();

    public Observable<Unit> OnExecute => onExecute;

    public ReadOnlyReactiveProperty<int> HasShardsNum => hasShardsNum;

    /// <summary>The pieces that would be left.</summary>
    public ReadOnlyReactiveProperty<int> ResultShardsNum => resultShardsNum;

    public ReadOnlyReactiveProperty<bool> Releasable => releasable;

    public ReadOnlyReactiveProperty<IconListModel?> ItemListIconListModel => itemListIconListModel;

    public async Task SetData(int shardsItemId, int heldShardsNum, int requireShardsNum)
    {
        (releasable.Value, hasShardsNum.Value, resultShardsNum.Value) = (
            heldShardsNum >= requireShardsNum,
            heldShardsNum,
            Math.Max(0, heldShardsNum - requireShardsNum)
        );
        var materials = new IconRepository(
            new MaterialIconFactory(ReferenceType.MasterAndUser, MaterialCategory.None, isDisplay: false)
        );
        materials.Refresh();
        var list = new IconListModel(
            materials,
            data => CharacterEnhanceDecisionDialogModel.CostRow(data, requireShardsNum)
        );
        await list.RefreshCore([materials.GetIconData(shardsItemId)], AssetManager);
        await AssetManager.Wait();
        itemListIconListModel.Value = list;
    }

    public void Execute() => onExecute.OnNext(Unit.Default);

    public ItemDetailDialogModel CreateItemDetailDialogModel(IconDataBase pieces) =>
        new(ContentFactory.GetContent(ContentCategory.Material, (int)pieces.Id, hasShardsNum.Value));
}

public sealed class CharacterReleaseDecisionDialogPresenter
    : DialogPresenterBase<CharacterReleaseDecisionDialogPresenter, CharacterReleaseDecisionDialogModel>
{
    readonly IconListPresenter shardsIconListPresenter;
    readonly RectNode affordableRow;
    readonly Label hasShardsNumText;
    readonly Label resultShardsNumText;
    readonly RectNode shortage;
    readonly Label tooFewText;
    readonly ButtonComponent okButton;
    readonly ButtonComponent cancelButton;

    public CharacterReleaseDecisionDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<UnitsText>("ReleaseTitle"),
                body: Column(
                        IconStrip(out _, () => new IconScrollItemPresenter(new ItemIconPresenter()), mostInSight: 1)
                            .With(out shardsIconListPresenter),
                        BeforeAfterRow(TextOf<UnitsText>("Held"), out hasShardsNumText, out resultShardsNumText)
                            .As(out affordableRow),
                        Column(
                                StatRow(TextOf<UnitsText>("Held"), out tooFewText),
                                Paragraph(TextOf<UnitsText>("ReleaseTooFew"), TextLook.Alert)
                            )
                            .Gap(16)
                            .As(out shortage)
                    )
                    .Gap(20),
                footer: Row(
                    NegativeButton(out cancelButton, TextOf<CommonText>(CommonText.Close)),
                    PositiveButton(out okButton, TextOf<UnitsText>("Release"))
                )
            )
        );

    protected override void Run()
    {
        tooFewText.Color = CharacterReleaseDecisionDialogModel.NotEnoughItemAttentionColor;
        model.Releasable.Subscribe(SetReleasable).AddTo(this);
        model.HasShardsNum.Subscribe(held => hasShardsNumText.Text = tooFewText.Text = Formats.Count(held)).AddTo(this);
        model.ResultShardsNum.Subscribe(left => resultShardsNumText.Text = Formats.Count(left)).AddTo(this);
        model.ItemListIconListModel.WhereNotNull().Subscribe(ShowPieces).AddTo(this);
        okButton.OnClick.Subscribe(this, model.Execute);
        cancelButton.OnClick.Subscribe(this, model.Close);
    }

    void SetReleasable(bool isReleasable) =>
        (affordableRow.IsActive, okButton.Node.IsActive, shortage.IsActive) = (
            isReleasable,
            isReleasable,
            !isReleasable
        );

    void ShowPieces(IconListModel pieces)
    {
        shardsIconListPresenter.Initialize(pieces);
        shardsIconListPresenter.Run();
        pieces.OnIconClick.Subscribe(OpenItemDetailDialog).AddTo(this);
    }

    void OpenItemDetailDialog(IconDataBase pieces) =>
        ItemDetailDialogPresenter.PrepareAndCreate(model.CreateItemDetailDialogModel(pieces)).Forget();
}
