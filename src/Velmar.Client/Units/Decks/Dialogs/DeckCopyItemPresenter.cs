/*
 * Fills a row of the deck copy list from an item model and sends clicks to whichever model it
 * holds at the time. UpdateContent can run again with another deck, so it sets each changing part
 * anew.
 */
using System.Globalization;
using Velmar.Decks;
using Velmar.Units;

namespace Velmar.Dialogs;

/// <summary>A deck's name and power, its four pairs, and the button that copies it.</summary>
public sealed partial class DeckCopyItemPresenter : RectComponent
{
    readonly UnitIconPresenter[] arvIconPresenters = new UnitIconPresenter[DeckData.SlotCount];
    readonly UnitIconPresenter[] pilotIconPresenters = new UnitIconPresenter[DeckData.SlotCount];
    readonly RectNode[] emptyIcons = new RectNode[DeckData.SlotCount];
    DeckCopyItemModel? model;

    public void UpdateContent(DeckCopyItemModel item)
    {
        model = item;
        for (var slot = 0; slot < DeckData.SlotCount; slot++)
        {
            Show(arvIconPresenters[slot], item.ArvIconModels.ElementAtOrDefault(slot));
            Show(pilotIconPresenters[slot], item.PilotIconModels.ElementAtOrDefault(slot));
            // Whole pairs come first, so a deck with three of them shows the dash only at slot 3.
            emptyIcons[slot].IsActive = slot >= item.ArvIconModels.Length;
        }
        (deckNr.Text, deckName.Text, sumCombatPower.Text) = (
            string.Format(CultureInfo.InvariantCulture, "Deck {0}", item.DeckData.DeckNo),
            item.DeckData.DeckName,
            Formats.Count(item.DeckData.SumCombatPower)
        );
        // The deck to be copied over has no button at all; an empty deck keeps its button, but
        // disabled.
        copyButton.Node.IsActive = !item.IsTargetDeckIndex;
        copyButton.SetInteractable(!item.DeckData.IsEmpty);
    }

    protected override void OnCreate() => copyButton.OnClick.Subscribe(this, () => model?.Copy());

    /// <summary>
    /// A null icon hides the view and leaves its old content unseen.
    /// </summary>
    internal static void Show(UnitIconPresenter view, IconModelBase? icon)
    {
        view.Node.IsActive = icon is not null;
        if (icon is not null)
            view.UpdateContent(icon);
    }
}
