/*
 * Carries converting from the choice to the result. Rows report each change to Chose, which
 * numbers the choices and undoes one too many, while auto select fills the same lists through the
 * bounds of the dialog model. CreateUnitConvertConfirmDialogModel builds the question from the
 * chosen icons, and Convert sells them, refreshes the tab and opens the result.
 * CurrentSelectListType decides which list is asked about and sold, so the tab must stay the same
 * from the question to the end of the sale.
 */
using Velmar.Contents;
using Velmar.Dialogs;
using Velmar.Enhance;
using Velmar.ScenecardDetails;
using Velmar.SortAndFilters;
using Velmar.Toast;
using Velmar.Units;
using static Velmar.UnitList.UnitListSceneData;

namespace Velmar.UnitList;

/// <summary>Converting: the rows of the convert lists, auto select, the question, the sale and what it gave.</summary>
public sealed partial class UnitListModel
{
    const float ToastSeconds = 2.0f;

    /// <summary>
    /// Handed to each question that is created, so that what was allowed outlives a dialog that is
    /// built again; Convert clears it after a sale.
    /// </summary>
    ConvertConfirmAllowFlags convertConfirmAllowFlags;

    /// <summary>
    /// Kept together with the contents below, so that OpenUnitListConvertResultDialog can build the
    /// same result more than once.
    /// </summary>
    public bool IsConvertResultDialogShowOverItemCaution { get; private set; }

    public List<Content> ConvertResultDialogContentList { get; private set; } = [];

    /// <summary>
    /// Switching on chooses at once and allows converting if anything was chosen; switching off
    /// clears the list's choice and forbids converting.
    /// </summary>
    public void ToggleEnableAuto()
    {
        enableAutoSelect.Value = !enableAutoSelect.Value;
        if (enableAutoSelect.Value)
        {
            AutoSelect();
            // Has to follow AutoSelect, which sets the count to the number really chosen; before
            // it, the answer would be about an older count.
            canConvert.Value = unitListConvertAutoSelectDialogModel.HasAutoSelectModel;
            return;
        }
        if (CurrentSelectListType == ListType.ARV)
            ArvIconListModel.SelectClear();
        else if (CurrentSelectListType == ListType.SceneCard)
            SceneCardIconListModel.SelectClear();
        canConvert.Value = false;
    }

    /// <summary>
    /// Only scene cards and Arvs have auto select. On another tab nothing is chosen, and the dialog
    /// model keeps its last count.
    /// </summary>
    public void AutoSelect()
    {
        if (CurrentSelectListType == ListType.SceneCard)
            unitListConvertAutoSelectDialogModel.ApplyFilterToSCListModel(SceneCardIconListModel);
        else if (CurrentSelectListType == ListType.ARV)
            unitListConvertAutoSelectDialogModel.ApplyFilterToArvListModel(ArvIconListModel);
    }

    /// <summary>
    /// New bounds are applied at once only while auto select is on; otherwise the choice stays
    /// untouched until ToggleEnableAuto switches it on.
    /// </summary>
    public void OnCloseAutoSelectDialog()
    {
        if (!enableAutoSelect.Value)
            return;
        AutoSelect();
        canConvert.Value = unitListConvertAutoSelectDialogModel.HasAutoSelectModel;
    }

    /// <param name="onCloseNextDialog">Runs after the player looked at something in the dialog and came back.</param>
    public UnitConvertConfirmDialogModel? CreateUnitConvertConfirmDialogModel(Action onCloseNextDialog) =>
        CurrentSelectListType switch
        {
            ListType.ARV => new(
                ArvIconListModel.GetSelectIconModelSortBySelectNumber(),
                unitListRepository.ArvListRepository.ConvertIconRepository,
                convertConfirmAllowFlags,
                onCloseNextDialog
            ),
            ListType.Pilot => new(
                CharacterListPieceMaterialIconListModel.GetSelectIconModelBySelectOrder(),
                unitListRepository.CharacterListRepository.ConvertCharacterPieceIconRepository,
                convertConfirmAllowFlags,
                onCloseNextDialog
            ),
            ListType.SceneCard => new(
                SceneCardIconListModel.GetSelectIconModelSortBySelectNumber(),
                unitListRepository.SceneCardListRepository.ConvertSceneCardIconRepository,
                convertConfirmAllowFlags,
                onCloseNextDialog
            ),
            _ => null,
        };

    public void SetConvertConFirmAllowFlags(bool isSrAllowed, bool isSsrAllowed, bool isGrownAllowed) =>
        convertConfirmAllowFlags = new(isSrAllowed, isSsrAllowed, isGrownAllowed);

    /// <summary>One request for everything chosen on the tab.</summary>
    public Task SellUnitsApi()
    {
        // The icons are taken without sorting, while the question lists them in the order they
        // were chosen. A tab with nothing to sell gives null, and then no request is sent.
        IEnumerable<ISellable>? chosen = CurrentSelectListType switch
        {
            ListType.ARV => ArvIconListModel.GetSelectIconModel(),
            ListType.Pilot => CharacterListPieceMaterialIconListModel.GetSelectIconModel(),
            ListType.SceneCard => SceneCardIconListModel.GetSelectIconModel(),
            _ => null,
        };
        return chosen is null ? Task.CompletedTask : unitListRepository.SellUnitsApi(chosen);
    }

    /// <summary>Sells, rebuilds the tab from the answer, and shows what the question foresaw.</summary>
    public async Task Convert(UnitConvertConfirmDialogModel dialog)
    {
        // The refresh waits for the sale, so that the tab is rebuilt from what is left. The result
        // can still be read from the question afterwards, since it comes from that dialog's model
        // and not from the refreshed lists. If the sale throws, the refresh, the result and the
        // clearing of the flags below are all skipped.
        await SellUnitsApi();
        await CurrentIconListRefresh();
        await ShowUnitListConvertResultDialog(
            dialog.ShowOverItemAttention.CurrentValue,
            dialog.CreateConvertResultContentList()
        );
        // What was allowed holds for one sale; the next question starts with nothing allowed.
        SetConvertConFirmAllowFlags(false, false, false);
    }

    /// <summary>
    /// Stores both values before opening, because OpenUnitListConvertResultDialog takes no
    /// arguments and reads them from the properties.
    /// </summary>
    public Task ShowUnitListConvertResultDialog(bool isShowCaution, List<Content> contents)
    {
        (IsConvertResultDialogShowOverItemCaution, ConvertResultDialogContentList) = (isShowCaution, contents);
        return OpenUnitListConvertResultDialog();
    }

    public async Task OpenUnitListConvertResultDialog()
    {
        // The callback leads back into this method, which makes a new dialog model from the stored
        // properties, so they must keep their values while the result can still be reopened. The
        // contents are spread into a new collection, which leaves the stored list itself out of
        // the dialog's hands.
        var dialog = new UnitListConvertResultDialogModel(
            IsConvertResultDialogShowOverItemCaution,
            [.. ConvertResultDialogContentList],
            () => Scope.Current.Start(() => OpenUnitListConvertResultDialog())
        );
        await dialog.Prepare(assetManager);
        Scope.Current.Start(() => UnitListConvertResultDialogPresenter.Create(dialog));
    }

    public TextToastModel CreateNotCanConvertToastModel() =>
        new(GetText<UnitsText>(UnitsText.NoneSelectITem), ToastSeconds);

    public TextToastModel CreateSelectOverToastModel() => new(GetText<UnitsText>(UnitsText.IsSelectOver), ToastSeconds);

    // A row's subscriptions go with its icon, which the next refresh drops: holding them here would keep every row of
    // every refresh alive.
    IconScrollItemModel CreateArvMaterialRow(IconDataBase data)
    {
        // The cast holds because this row maker is meant for Arv lists only; data of another kind
        // would throw here.
        var arv = (ArvIconData)data;
        var source = unitListRepository.ArvListRepository;
        var icon = new ArvMaterialIconModel(
            arv,
            source.GetIsInDeck(arv.Id),
            isSkillUp: false,
            source.GetIsInPvpDeck(arv.Id)
        );
        // Both events lead to Chose, and the flag tells it whether the choice grew, since only
        // then can it pass the limit.
        icon.OnAdd.Subscribe(_ => Chose(ArvIconListModel, icon, added: true));
        icon.OnSubtract.Subscribe(_ => Chose(ArvIconListModel, icon, added: false));
        return new(icon);
    }

    /// <summary>
    /// Built like an Arv's row, but the mark tells whether the card is worn, in place of the two
    /// deck questions. Its subscriptions too are left to go with the icon.
    /// </summary>
    IconScrollItemModel CreateSceneCardMaterialRow(IconDataBase data)
    {
        var source = unitListRepository.SceneCardListRepository;
        var card = (SceneCardIconData)data;
        var icon = new SceneCardMaterialIconModel(
            card,
            source.CheckEquipped(card.Id),
            ScenecardDetailsSceneData.ScenecardDetailsSceneType.NormalWithoutEnhance,
            isConvert: true
        );
        icon.OnAdd.Subscribe(_ => Chose(SceneCardIconListModel, icon, added: true));
        icon.OnSubtract.Subscribe(_ => Chose(SceneCardIconListModel, icon, added: false));
        return new(icon);
    }

    /// <summary>Numbers the choice, and takes back one beyond the most that may be chosen.</summary>
    void Chose<TIcon>(SelectableMaterialIconListModel<TIcon> list, TIcon icon, bool added)
        where TIcon : IconModelBase, ISellable
    {
        // The order matters: the list takes in the change first, then the numbers are given out
        // again, and only then is the limit tested on the new state.
        list.SetSelectMaterialIconModel(icon);
        list.ApplySelectNumber();
        // A removal ends here, which also ends the loop that the click below starts. Say 10 may be
        // chosen and an 11th is added: the list is over, the signal goes out, and the click takes
        // the icon back. That raises OnSubtract, which calls Chose again with added false, and
        // this second call numbers the remaining 10 and returns.
        if (!added || !list.IsSelectOver())
            return;
        // Signalled once for each refused icon, since the nested call for the removal returns
        // before it gets here.
        isSelectOver.OnNext(Unit.Default);
        icon.Click();
    }
}
