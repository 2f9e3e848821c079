/*
 * Checks the conversion of Arvs and character pieces into items and materials: how the yield is
 * summed, which ticks are needed before the start, when a possession limit is cautioned, and how a
 * piece's icon looks and behaves. The Arv tests build their dialog through Confirm and Arv,
 * without putting any Arv in the player's data. The piece tests write material counts into the
 * shared UserDataCache and refresh an IconRepository before they pick icons from it.
 */
using Velmar.Apis.Inventory.Sale;
using Velmar.Database;
using Velmar.Dialogs;
using Velmar.Enhance;
using Velmar.Items;
using Velmar.Units;
using ServerContent = Velmar.Apis.Contents.Content;

namespace Velmar.Client.Tests.Units;

public sealed class ConversionTests : IDisposable
{
    const int Rare = 10201;
    const int Plain = 10103;
    const int Item = (int)ContentCategory.Item;
    const int Material = (int)ContentCategory.Material;

    readonly TestGame game = TestContent.StartGame();

    public void Dispose() => game.Dispose();

    [Fact]
    public void An_item_and_a_material_of_one_id_stay_apart_and_each_sums()
    {
        var map = new List<ServerContent>();
        // The list passed in is itself changed. The third entry meets item 7 again and raises it
        // from 2 to 3 where it stands, while material 7 keeps its own line.
        foreach (var entry in new ServerContent[] { new(Item, 7, 2), new(Material, 7, 3), new(Item, 7, 1) })
            UnitConvertConfirmDialogModel.AddResultItemList(map, entry);

        Assert.Equal(
            [(Item, 7, 3), (Material, 7, 3)],
            map.Select(content => (content.ContentCategory, content.ContentId, content.ContentQuantity))
        );
    }

    /// <summary>
    /// A plain Arv at level 1 needs no tick, a rare one needs the SR tick, and a plain one at level
    /// 5 needs the tick for grown Arvs.
    /// </summary>
    [Theory]
    [InlineData(Plain, 1, false, false, true)]
    [InlineData(Rare, 1, true, false, false)]
    [InlineData(Plain, 5, false, true, false)]
    public void Rare_or_grown_Arvs_must_be_ticked_first(
        int arvId,
        int level,
        bool showsSr,
        bool showsGrown,
        bool canStart
    )
    {
        // The second Arv asks for no tick, so the boxes shown come from the first: one such Arv in
        // the selection is enough.
        var dialog = Confirm([Arv(arvId, level), Arv(Plain, 1)], ConvertConfirmAllowFlags.None);
        var boxes = dialog.ArvEnhanceCheckBoxModel;
        var started = 0;
        dialog.StartConvertSubject.Subscribe(_ => started++);

        Assert.Equal(
            (showsSr, false, showsGrown),
            (boxes.IsShowSrCheckBox, boxes.IsShowSsrCheckBox, boxes.IsShowCheckBox)
        );
        Assert.Equal(canStart, dialog.CanStart.CurrentValue);

        // Both boxes are clicked in every case, shown or not, and the decision must then start the
        // conversion exactly once.
        boxes.SrCheckBoxModel.Click();
        boxes.UseChackBoxModel.Click();
        dialog.OnDecision();

        Assert.Equal(1, started);
    }

    [Fact]
    public void Ticks_given_by_the_list_hold_and_the_yield_reaching_a_limit_is_cautioned()
    {
        // A rare Arv at level 3 needs both the SR and the grown tick. Both come with the flags, so
        // the dialog can start without a click.
        var dialog = Confirm([Arv(Rare, 3)], new(IsSrAllowed: true, IsSsrAllowed: false, IsGrownAllowed: true));

        Assert.True(dialog.CanStart.CurrentValue);
        Assert.False(dialog.ShowOverItemAttention.CurrentValue);

        // The yield is read from the dialog and the holding set to the limit less that yield. With
        // a limit of 100 and a yield of 5, say, 95 would be held, and the sum would land exactly
        // on the limit, which already has to raise the caution.
        var material = dialog.CreateConvertResultContentList()[0];
        var limit = DatabaseManager.Instance.MaterialParamMasterTable.FindByMaterialId(material.Id);
        UserDataCache.Instance.UserData.UserMaterialParameters =
        [
            new() { MaterialId = material.Id, Quantity = limit.MaterialLimitPossessions - material.Quantity },
        ];

        // A new dialog is built after the holdings change, and with no ticks given, as the caution
        // does not depend on them.
        Assert.True(Confirm([Arv(Rare, 3)], ConvertConfirmAllowFlags.None).ShowOverItemAttention.CurrentValue);
    }

    [Fact]
    public void Pieces_of_one_pilot_are_confirmed_while_another_pilot_s_pieces_are_held()
    {
        const int Chosen = 1006001;
        UserDataCache.Instance.UserData.UserMaterialParameters =
        [
            new() { MaterialId = Chosen, Quantity = 5 },
            new() { MaterialId = 1007001, Quantity = 20 },
        ];
        var pieces = new IconRepository(
            new MaterialIconFactory(ReferenceType.User, MaterialCategory.CharacterPiece, isDisplay: true)
        );
        pieces.Refresh();
        var piece = new CharacterPieceMaterialIconModel(
            (ItemIconDataBase)pieces.GetAllIconData().Single(data => data.Id == Chosen),
            isDisplay: true
        );
        // Two of the five held are chosen, and the dialog must list 2, not the 5 held, and nothing
        // of the other pilot's 20.
        piece.SetSelectMount(2);
        var dialog = new UnitConvertConfirmDialogModel(
            [piece],
            pieces,
            ConvertConfirmAllowFlags.None,
            onCloseNextDialog: null
        );

        game.Run(dialog.PreparesAsync());

        var shown = dialog.SelectionList.ItemModels.CurrentValue.Select(row =>
            (ItemIconDataBase)row.IconModel.IconData.CurrentValue
        );
        Assert.Equal([(Chosen, 2)], shown.Select(data => (data.Id, data.Quantity)));
    }

    // A piece's row shows the piece and its chosen quantity only: being chosen is the quantity's badge, not a frame.
    [Fact]
    public void A_piece_row_shows_no_frame_or_number_of_its_own()
    {
        UserDataCache.Instance.UserData.UserMaterialParameters = [new() { MaterialId = 1006001, Quantity = 5 }];
        var pieces = new IconRepository(
            new MaterialIconFactory(ReferenceType.User, MaterialCategory.None, isDisplay: true)
        );
        pieces.Refresh();
        var row = new IconScrollItemModel(
            new CharacterPieceMaterialIconModel((ItemIconDataBase)pieces.GetAllIconData()[0], isDisplay: true)
        );
        var view = new CharacterPieceMaterialIconScrollItemPresenter();
        game.Show(view.Node);
        view.Initialize();
        // The row is marked as chosen, with number 1, before the view draws it, so a missing frame
        // is the view's doing and not for want of a choice.
        row.SetViewSelected(true, 1);

        view.UpdateContent(row);

        var visible = view.Node.Subtree(includeInactive: false).Select(node => node.Name).ToHashSet();
        Assert.DoesNotContain("selected", visible);
        Assert.DoesNotContain("selectedNumber", visible);
        // The icon must be visible, or a view that drew nothing would pass the two checks above.
        Assert.Contains("iconImage", visible);
    }

    [Fact]
    public void A_piece_cell_knows_its_pilot_s_rarity_and_asks_for_the_popup_where_it_stands()
    {
        UserDataCache.Instance.UserData.UserMaterialParameters =
        [
            new() { MaterialId = 1006001, Quantity = 5 },
            new() { MaterialId = 2101, Quantity = 1 },
        ];
        var pieces = new IconRepository(
            new MaterialIconFactory(ReferenceType.User, MaterialCategory.None, isDisplay: true)
        );
        pieces.Refresh();
        // Material 2101 stands for a piece that leads to no pilot; its rarity is then given as 2.
        var (named, nameless) = (Piece(1006001), Piece(2101));
        var view = new CharacterPieceMaterialIconPresenter();
        game.Show(view.Node);
        ((RectNode)view.Node).At(Anchor.TopLeft, 40, -30);
        // The view has been moved off the origin, so the position it reports can be told from an
        // unset one.
        game.Step();
        view.UpdateContent(named);
        var asked = new List<Vector3>();
        named.RequestMountSelectModelSubject.Subscribe(piece => asked.Add(piece.IconPositionWhenClick));

        named.SetSelectMount(3);
        // The badge is read while 3 are chosen, because the next line sets the choice back to 0
        // and hides it.
        var badge = Shown("selectObjectRoot");
        named.SetSelectMount(0);
        named.RequestOpenMountSelect();

        Assert.Equal(
            (
                DatabaseManager
                    .Instance.CharacterParamMasterTable.All.First(pilot => pilot.CharacterPieceId == 1006001)
                    .Rarity,
                2
            ),
            (named.PilotRarity, nameless.PilotRarity)
        );
        // The quantity follows the choice, so it ends at 0 although 5 are held.
        Assert.Equal((true, false, 0), (badge, Shown("selectObjectRoot"), named.Content.Quantity));
        Assert.Equal([view.Node.Position], asked);
        Assert.NotEqual(Vector3.Zero, asked[0]);

        // A player with no material list at all gets an empty set of icons, not an exception.
        UserDataCache.Instance.UserData.UserMaterialParameters = null;
        var empty = new Velmar.CharacterPieces.MaterialIconFactory();
        empty.Refresh();
        Assert.Empty(empty.GetAllIconData());

        CharacterPieceMaterialIconModel Piece(int id) =>
            new((ItemIconDataBase)pieces.GetAllIconData().Single(data => data.Id == id), isDisplay: true);

        bool Shown(string name) => view.Node.Subtree(includeInactive: false).Any(node => node.Name == name);
    }

    static UnitConvertConfirmDialogModel Confirm(ArvMaterialIconModel[] arvs, ConvertConfirmAllowFlags flags) =>
        new(arvs, new IconRepository(new ArvIconFactory(ReferenceType.Master)), flags, onCloseNextDialog: null);

    /// <summary>
    /// The Arv's id doubles as its unique id, so two Arvs of one kind share it. The deck and skill
    /// flags stay off, which leaves rarity and level to decide the ticks.
    /// </summary>
    static ArvMaterialIconModel Arv(int arvId, int level) =>
        new(
            new(new ArvParameterFactory().CreateGrown(arvId, new(Level: level)), arvId, uniqueId: arvId),
            isDeck: false,
            isSkillUp: false,
            isPvpDeck: false
        );
}
