/*
 * Lets the player set how many of a pilot piece to convert. Each row made by CreatePieceRow passes
 * its request to OpenSelectMount, which fills the one shared MountSelectModel, opens it and, on
 * close, writes the number back to the piece and its list. The popup can also ask for the item
 * dialog, which is prepared before it is shown.
 */
using Velmar.Items;
using Velmar.Rewards;

namespace Velmar.UnitList;

/// <summary>Pilot pieces: their rows, the quantity popup and their details.</summary>
public sealed partial class UnitListModel
{
    readonly CompositeDisposable openingSubscriptions = [];

    public UnitListMountSelectModel MountSelectModel { get; } = new();

    /// <summary>Opens the popup over a piece, with its quantity so far or 1.</summary>
    public void OpenSelectMount(CharacterPieceMaterialIconModel piece)
    {
        // The popup model is shared, so a subscription left from an earlier piece would write this
        // quantity to that piece too.
        openingSubscriptions.Clear();
        var data = (MaterialItemIconData)piece.IconData.CurrentValue;
        MountSelectModel.SetHasMount(data.Quantity);
        MountSelectModel.SetSelectMount(piece.SelectMount.CurrentValue is not 0 and var chosen ? chosen : 1);
        MountSelectModel.SetPositionInfo(piece.IconPositionWhenClick);
        // True in the last of the nine columns: Idx 8 gives 9 % 9 = 0, while Idx 7 gives 8 and so
        // false.
        MountSelectModel.Open((piece.Idx + 1) % convertListColumnCount == 0);
        MountSelectModel
            .CloseSubject.Take(1)
            .Subscribe(_ =>
            {
                piece.SetSelectMount(MountSelectModel.SelectMont.CurrentValue);
                CharacterListPieceMaterialIconListModel.SetSelectModel(piece);
                // Closing also drops the details subscription, which has no Take to end it.
                openingSubscriptions.Clear();
            })
            .AddTo(openingSubscriptions);
        MountSelectModel
            .RequestOpenDetailsSubject.Subscribe(_ => Scope.Current.Start(() => ShowItemDetailsDialog(data)))
            .AddTo(openingSubscriptions);
    }

    public ItemDetailDialogModel? CreateItemDetailDialogModel(IconDataBase data) =>
        data is MaterialItemIconData piece
            ? new(
                Game.ContentFactory.GetContent(ContentCategory.Material, (int)piece.Id, piece.Quantity),
                showObtainableRoot: false,
                shouldBackgroundClose: true
            )
            : null;

    public async Task ShowItemDetailsDialog(IconDataBase data)
    {
        // Data that is not a material gives null, and no dialog opens.
        if (CreateItemDetailDialogModel(data) is not { } dialog)
            return;
        await dialog.Prepare();
        Scope.Current.Start(() => ItemDetailDialogPresenter.Create(dialog));
    }

    IconScrollItemModel CreatePieceRow(IconDataBase data)
    {
        var repository = unitListRepository.CharacterListRepository.ConvertCharacterPieceIconRepository;
        var piece = new CharacterPieceMaterialIconModel(
            (ItemIconDataBase)repository.GetIconData(data.Id),
            isDisplay: true
        );
        piece.RequestMountSelectModelSubject.Subscribe(OpenSelectMount);
        return new(piece);
    }
}
