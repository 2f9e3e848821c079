/*
 * Sorts the decks into one tab per attribute and carries the player's pick out to whoever opened
 * the dialog. Each row wraps an item model; its Copy closes the list and asks for confirmation. A
 * yes travels from the item's OnCopy through the dialog's OnCopy, while a no queues the same
 * dialog model again. Prepare is to be awaited before showing, so that the icons are loaded.
 */
using Stowmere;
using Velmar.Decks;
using Velmar.Scroll;

namespace Velmar.Dialogs;

/// <summary>Offers every deck, by attribute, to be copied over the present one.</summary>
public sealed class DeckCopyDialogModel : DialogModelBase
{
    /// <summary>
    /// The view makes its tabs from Glyphs.Attributes.Count, so the two counts must agree for each
    /// tab to find its rows.
    /// </summary>
    const int AttributeCount = 6;

    readonly Subject<DeckData> onCopy = new();
    readonly DeckCopyScrollItemModel[][] tabs;

    /// <param name="currentIndex">Of the present deck among those of its attribute, from 0.</param>
    public DeckCopyDialogModel(
        IIconRepository arvIcons,
        IIconRepository pilotIcons,
        AttributeType attributeType,
        int currentIndex,
        IEnumerable<DeckData> decks
    )
        : base(shouldBackgroundClose: true)
    {
        // A lookup yields an empty sequence for a missing key, so an attribute without decks still
        // gets its tab. Attribute 1 lands in tabs[0] and attribute 6 in tabs[5].
        var byAttribute = decks.ToLookup(deck => (int)deck.AttributeType);
        tabs =
        [
            .. Enumerable.Range(1, AttributeCount).Select(attribute => byAttribute[attribute].Select(RowOf).ToArray()),
        ];

        DeckCopyScrollItemModel RowOf(DeckData deck)
        {
            var item = new DeckCopyItemModel(arvIcons, pilotIcons, attributeType, currentIndex, deck, this);
            item.OnCopy.Subscribe(onCopy.OnNext);
            return new(item);
        }
    }

    public Observable<DeckData> OnCopy => onCopy;

    public TabListModel TabListModel { get; } = new(ChoiceModels.Tabs(AttributeCount));

    public DeckCopyScrollItemModel[] GetTab(int index) => tabs[index];

    public Task Prepare(IAssetManager assetManager)
    {
        // This only requests the icons, for the rows of all tabs; the task returned below stands
        // for their loading.
        tabs.SelectMany(rows => rows).Foreach(row => row.ItemModel.Prepare(assetManager));
        return assetManager.Wait();
    }
}

public sealed class DeckCopyScrollItemModel(DeckCopyItemModel itemModel) : ScrollItemModelBase
{
    public DeckCopyItemModel ItemModel => itemModel;
}

/// <summary>One deck that is offered.</summary>
public sealed class DeckCopyItemModel(
    IIconRepository arvIcons,
    IIconRepository pilotIcons,
    AttributeType targetAttributeType,
    int targetDeckIndex,
    DeckData deckData,
    DeckCopyDialogModel parentDialogModel
)
{
    readonly Subject<DeckData> onCopy = new();

    public Observable<DeckData> OnCopy => onCopy;

    public DeckData DeckData => deckData;

    /// <summary>Of the slots that have both an Arv and a pilot.</summary>
    public IconModelBase[] ArvIconModels { get; } =
    [.. FullSlots(deckData).Select(slot => arvIcons.CreateIconModel(slot.ArvData.UniqueId))];

    /// <inheritdoc cref="ArvIconModels"/>
    public IconModelBase[] PilotIconModels { get; } =
    [.. FullSlots(deckData).Select(slot => pilotIcons.CreateIconModel(slot.PilotData.CharacterId))];

    /// <summary>Whether this is the very deck that would be copied over.</summary>
    public bool IsTargetDeckIndex =>
        deckData.DeckNo == targetDeckIndex + 1 && deckData.AttributeType == targetAttributeType;

    public void Prepare(IAssetManager assetManager) =>
        ArvIconModels.Concat(PilotIconModels).Foreach(icon => icon.Prepare(assetManager));

    /// <summary>Asks first, in place of the list; a no brings the list back.</summary>
    public void Copy()
    {
        // The deck's name is escaped because these texts can carry markup, as okText does, and
        // tags in a name would restyle the question.
        var question = new TwoButtonAlertDialogModel(
            GetText<DeckText>(DeckText.CopyConfirm),
            string.Format(GetText<DeckText>(DeckText.CopyConfirmBody), Markup.Escape(deckData.DeckName)),
            alert: "",
            okText: "<color=#FF0000><size=30>C</size></color>opy",
            cancelText: GetText<CommonText>(CommonText.CallOffShort)
        );
        question.OnExecute.Subscribe(_ => onCopy.OnNext(deckData));
        question.OnCancel.Subscribe(_ =>
        {
            // The model was closed when the question opened, so its subjects are renewed before a
            // new presenter subscribes to them.
            parentDialogModel.RecreateSubjects();
            Scope.Current.Start(() => DeckCopyDialogPresenter.Queue(parentDialogModel));
        });
        Scope.Current.Start(() => TwoButtonAlertDialogPresenter.Queue(question));
        parentDialogModel.Close();
    }

    /// <summary>
    /// Both icon arrays use this filter, so equal indexes belong to one pair. Gaps close up: with
    /// only slots 0 and 2 whole, the pairs stand at 0 and 1.
    /// </summary>
    static IEnumerable<DeckUnitData> FullSlots(DeckData deck) => deck.DeckUnitData.Where(slot => slot.IsValidateSlot);
}
