/*
 * Shows a deck's slots as a row of icon cards under a label. The models create the icons, and
 * Prepare requests their assets, whose loading the caller waits for. On the view side Initialize
 * only hands over models and Run draws them, so Initialize must come first, for the list as for
 * each card.
 */
using Stowmere;
using Velmar.Decks;
using Velmar.Units;

namespace Velmar.Dialogs;

/// <summary>One slot of a deck, as icons.</summary>
public sealed class UnitConfirmationItemModel(IIconRepository arvIcons, IIconRepository pilotIcons, DeckUnitData slot)
{
    public int SlotIndex { get; } = slot.SlotNum;

    /// <summary>
    /// Null when the slot has no Arv. Each half is judged alone, so a slot with only a pilot still
    /// shows that pilot.
    /// </summary>
    public IconModelBase? ArvIconModel { get; } =
        slot.ArvData.HasData ? arvIcons.CreateIconModel(slot.ArvData.UniqueId) : null;

    public IconModelBase? PilotIconModel { get; } =
        slot.PilotData.HasData ? pilotIcons.CreateIconModel(slot.PilotData.CharacterId) : null;
}

/// <summary>A deck under a label, for the player to look over.</summary>
public sealed class UnitConfirmationItemListModel(
    IIconRepository arvIcons,
    IIconRepository pilotIcons,
    DeckData deckData,
    string labelText
)
{
    /// <summary>
    /// Empty slots get an item too, so positions match the deck's own order.
    /// </summary>
    public UnitConfirmationItemModel[] ItemModels { get; } =
    [.. deckData.DeckUnitData.Select(slot => new UnitConfirmationItemModel(arvIcons, pilotIcons, slot))];

    public string LabelText => labelText;

    public void Prepare(IAssetManager assetManager)
    {
        foreach (var slot in ItemModels)
        {
            slot.ArvIconModel?.Prepare(assetManager);
            slot.PilotIconModel?.Prepare(assetManager);
        }
    }
}

public sealed class UnitConfirmationItemPresenter : RectComponent
{
    readonly Label slotIndex;
    readonly UnitIconPresenter arvIcon;
    readonly UnitIconPresenter pilotIcon;
    /// <summary>
    /// Unset until Initialize; Run reads it without a check.
    /// </summary>
    UnitConfirmationItemModel model = null!;

    public UnitConfirmationItemPresenter() =>
        Build(
            Row(Line(out slotIndex, TextLook.KeyNumber).Grow(), Embed(out arvIcon), Embed(out pilotIcon))
                .Gap(Theme.Unit)
                .Padded(new(16, 0, 8, 0))
                .On(Surface.Well)
                .Size(276, 120)
        );

    public void Initialize(UnitConfirmationItemModel slot) => model = slot;

    public void Run()
    {
        slotIndex.Text = Formats.Plain(model.SlotIndex);
        DeckCopyItemPresenter.Show(arvIcon, model.ArvIconModel);
        DeckCopyItemPresenter.Show(pilotIcon, model.PilotIconModel);
    }
}

public sealed class UnitConfirmationItemListPresenter : RectComponent
{
    readonly Label labelText;
    /// <summary>
    /// Made before the constructor body runs, which places their nodes in the row. Their number is
    /// fixed by SlotCount, whatever deck comes later.
    /// </summary>
    readonly UnitConfirmationItemPresenter[] itemPresenters =
    [
        .. Enumerable.Range(0, DeckData.SlotCount).Select(_ => new UnitConfirmationItemPresenter()),
    ];
    UnitConfirmationItemListModel model = null!;

    public UnitConfirmationItemListPresenter() =>
        Build(
            // The deck's name over its four slots, on the panel of whatever holds it: a card of its own inside a
            // dialog's frame left the fourth slot past its edge.
            Column(
                    Line(out labelText, TextLook.Strong),
                    Row([.. itemPresenters.Select(slot => slot.Node)]).Gap(Theme.Unit)
                )
                .Gap(12)
        );

    public void Initialize(UnitConfirmationItemListModel deck)
    {
        model = deck;
        // Zip stops at the shorter side: surplus items are not shown, and surplus cards get no
        // model.
        itemPresenters.Zip(deck.ItemModels).Foreach(slot => slot.First.Initialize(slot.Second));
    }

    public void Run()
    {
        labelText.Text = model.LabelText;
        // Only cards that were given a model may run. With three items, cards 0 to 2 are drawn and
        // the fourth stays as it was built; running it would fail on its null model.
        itemPresenters.Take(model.ItemModels.Length).Foreach(slot => slot.Run());
    }
}
