/*
 * Carries out the commands that change the current deck as a whole. Each opens a dialog or acts
 * directly, and ends by announcing a deck on onReload, from where it returns to Reload. Copying
 * and clearing meet in Replace, which also saves; the automatic build leaves the change to the
 * repository and reads the deck back.
 */
using Velmar.Dialogs;

namespace Velmar.Decks;

// Copying into the current deck, clearing it, and having it built.
public sealed partial class DeckListModel
{
    public async Task DeckCopy()
    {
        var dialog = new DeckCopyDialogModel(
            arvIconRepository,
            pilotIconRepository,
            CurrentAttribute,
            currentIndex.Value,
            [.. repository.GetDeckList()]
        );
        dialog
            .OnCopy.Subscribe(source => Scope.Current.Start(() => Replace(source.DeckName, source.DeckUnitData)))
            .AddTo(disposable);
        // The dialog is shown only once its preparation has finished, and its OnCopy is already
        // listened to by then.
        await dialog.Prepare(assetManager);
        Scope.Current.Start(() => DeckCopyDialogPresenter.Create(dialog));
    }

    public void DeckClear()
    {
        var dialog = new TwoButtonDialogModel(
            GetText<DeckText>("DeckClear"),
            GetText<DeckText>("DeckClearDialogBody"),
            GetText<DeckText>("DeckClear"),
            GetText<CommonText>("Cancel")
        );
        dialog.OnExecute.Subscribe(_ => Scope.Current.Start(() => Clear()));
        Scope.Current.Start(() => TwoButtonDialogPresenter.Create(dialog));
    }

    /// <summary>
    /// Empties each slot without asking and without saving: the new deck is only held in
    /// editDeckData and announced. Number, name and attribute stay.
    /// </summary>
    public void ForceDeckClear()
    {
        DeckUnitData[] slots = [.. Enumerable.Range(0, DeckData.SlotCount).Select(repository.GetEmptyDeckUnitData)];
        onReload.OnNext(editDeckData = new(CurrentDeckNo, CurrentDeckName, slots, CurrentAttribute));
    }

    public void ShowAutoPartyDialog()
    {
        var dialog = new AutoPartyDialogModel(fileDirector);
        dialog.OnExecute.Subscribe(choice => Scope.Current.Start(() => AutoEdit(choice))).AddTo(disposable);
        Scope.Current.Start(() => AutoPartyDialogPresenter.Create(dialog));
    }

    public async Task AutoEdit(AutoPartySortData autoPartySortData)
    {
        if (autoPartySortData.UsedScenecardEquip && !await ConfirmUsedScenecardEquip())
            return;
        await repository.DeckRecommend(
            CurrentAttribute,
            currentIndex.Value,
            autoPartySortData.Attribute,
            autoPartySortData.BattleType,
            autoPartySortData.ScenecardEquip,
            autoPartySortData.UsedScenecardEquip
        );
        // The result is read back from the repository, so DeckRecommend has to be finished first.
        onReload.OnNext(StoredDeck);
    }

    /// <summary>
    /// Answers true only if OnExecute came before the dialog closed; closing it any other way
    /// leaves the flag false, and AutoEdit then changes nothing.
    /// </summary>
    async Task<bool> ConfirmUsedScenecardEquip()
    {
        var dialog = new MediumTwoButtonDialogModel(
            GetText<UnitsText>("ConfirmUsedScenecardEquipDialogTitle"),
            GetText<UnitsText>("ConfirmUsedScenecardEquipDialogBody"),
            GetText<UnitsText>("ConfirmUsedScenecardEquipDialogButtonOK"),
            GetText<UnitsText>("ConfirmUsedScenecardEquipDialogButtonCancel")
        );
        var isConfirmed = false;
        dialog.OnExecute.Subscribe(_ => isConfirmed = true).AddTo(disposable);
        await MediumTwoButtonDialogPresenter.Create(dialog);
        await dialog.OnCloseEnd.WaitAsync();
        return isConfirmed;
    }

    Task Clear()
    {
        // The first deck keeps the unit in slot 0, taken from the held deck if that slot is filled
        // there, otherwise from the stored deck. Other decks hand over an empty unit for that
        // slot.
        var stored = StoredDeck;
        var kept =
            !CheckIsFirstDeck() ? repository.GetEmptyDeckUnitData(0)
            : editDeckData?.DeckUnitData[0] is { IsEmpty: false } held ? held
            : stored.DeckUnitData[0];
        return Replace(CurrentDeckName, repository.DeckUnitClear(kept));
    }

    /// <summary>The current deck takes the name and the slots, is held, saved, and then shown.</summary>
    async Task Replace(string name, DeckUnitData[] slots)
    {
        var deck = editDeckData = new DeckData(CurrentDeckNo, name, slots, CurrentAttribute);
        await repository.SaveDeck(deck.AttributeType, deck, isNecessaryShift: false);
        // The field is read again after the save. If a change of page or attribute has dropped the
        // held deck meanwhile, null is announced instead of the saved deck.
        onReload.OnNext(editDeckData);
    }

    /// <summary>
    /// The names are looked up by page, so empty decks have to be in the list to keep positions in
    /// step: page 2 reads entry 2, for deck 3.
    /// </summary>
    string CurrentDeckName => repository.GetDeckNames(CurrentAttribute, includeEmpty: true)[currentIndex.Value];
}
