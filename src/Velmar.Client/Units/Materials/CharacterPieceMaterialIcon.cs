using Velmar.Contents;
using Velmar.Database;
using Velmar.Items;
using Velmar.Scroll;
using Velmar.Units;

namespace Velmar;

/// <summary>A pilot's pieces in the conversion list, and how many of them are chosen.</summary>
public class CharacterPieceMaterialIconModel(ItemIconDataBase iconData, bool isDisplay, float imageOffset = 0)
    : ItemIconModel(iconData, isDisplay, imageOffset),
        ISellable
{
    readonly Subject<CharacterPieceMaterialIconModel> requestMountSelectModel = new();
    readonly Subject<Unit> requestPositionInfo = new();
    readonly ReactiveProperty<int> selectMount = new();

    /// <summary>Asks the list to open the quantity popup at <see cref="IconPositionWhenClick"/>.</summary>
    public Observable<CharacterPieceMaterialIconModel> RequestMountSelectModelSubject => requestMountSelectModel;

    /// <summary>Asks the view where the icon is.</summary>
    public Observable<Unit> RequestPositionInfoSubject => requestPositionInfo;

    public ReadOnlyReactiveProperty<int> SelectMount => selectMount;

    public Vector3 IconPositionWhenClick { get; private set; }

    public Content Content => field ??= Game.ContentFactory.GetContent(ContentCategory.Material, (int)UniqueId, 1);

    public long UniqueId => IconData.CurrentValue.Id;

    /// <summary>The lowest rarity, if no pilot has these pieces.</summary>
    public int PilotRarity { get; } =
        DatabaseManager
            .Instance.CharacterParamMasterTable.All.FirstOrDefault(pilot => pilot.CharacterPieceId == iconData.Id)
            ?.Rarity
        ?? (int)Rarity.R;

    /// <summary>Its place in the list.</summary>
    public int Idx { get; private set; }

    public void SetIdx(int index) => Idx = index;

    public void SetSelectMount(int quantity) => selectMount.Value = Content.Quantity = quantity;

    public void SetPositionInfo(Vector3 position) => IconPositionWhenClick = position;

    public void RequestOpenMountSelect()
    {
        requestPositionInfo.OnNext(Unit.Default);
        requestMountSelectModel.OnNext(this);
    }
}

/// <summary>An item icon with the chosen quantity in its corner.</summary>
public sealed class CharacterPieceMaterialIconPresenter : ItemIconPresenter
{
    readonly RectNode selectObjectRoot;
    readonly Label selectMountText;

    public CharacterPieceMaterialIconPresenter() =>
        Node.Holding(
            Pane(
                    Surface.Selection,
                    Row(Line(out selectMountText, TextLook.PlateValue))
                        .Padded(new(10, 0))
                        .On(Surface.Tag(Theme.Amber))
                        .At(Anchor.TopRight)
                )
                .Fill()
                .As(out selectObjectRoot)
        );

    public override void UpdateContent(IconModelBase icon)
    {
        base.UpdateContent(icon);
        var pieces = (CharacterPieceMaterialIconModel)icon;
        Follow(
            pieces.SelectMount,
            quantity => (selectObjectRoot.IsActive, selectMountText.Text) = (quantity != 0, $"{quantity}")
        );
        Follow(pieces.RequestPositionInfoSubject, _ => pieces.SetPositionInfo(Node.Position));
    }
}

/// <summary>A list's row of pieces: the piece's view and nothing more, as its badge says what is chosen.</summary>
public sealed class CharacterPieceMaterialIconScrollItemPresenter : ScrollItemPresenterBase
{
    readonly CharacterPieceMaterialIconPresenter icon = new();

    public CharacterPieceMaterialIconScrollItemPresenter() => Build(Box(icon.Node));

    public override void Initialize()
    {
        base.Initialize();
        icon.Initialize();
    }

    public override void UpdateContent(ScrollItemModelBase model)
    {
        var (row, index) = ((IconScrollItemModel)model, CellObject?.Index ?? 0);
        row.SetIndex(index);
        ((CharacterPieceMaterialIconModel)row.IconModel).SetIdx(index);
        icon.UpdateContent(row.IconModel);
    }
}
