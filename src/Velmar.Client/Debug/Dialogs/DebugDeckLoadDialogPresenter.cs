/*
 * Fills the deck dialog from its model's lists and, on the load button, checks the input and asks
 * the model to send the request.
 */
using Velmar.Dialogs;

namespace Velmar.Debugs;

public sealed partial class DebugDeckLoadDialogPresenter
    : DialogPresenterBase<DebugDeckLoadDialogPresenter, DebugDeckLoadDialogModel>
{
    readonly Dropdown deckDropdown;
    readonly Dropdown attributeDropdown;
    readonly TextInput deckNo;
    readonly ButtonComponent editButton;
    readonly ButtonComponent closeButton;

    protected override void Run()
    {
        deckDropdown.Options = [.. model.DeckData.Select(deck => deck.Name)];
        attributeDropdown.Options = [.. model.AttributeData.Select(attribute => attribute.Name)];
        // Starts with a valid number, so the button works without any typing.
        deckNo.Value = "1";
        editButton.OnClick.Subscribe(this, () => Start(() => Edit()));
        closeButton.OnClick.Subscribe(this, model.Close);
    }

    /// <summary>With no deck at the choice, or a deck number that is not a number, nothing is sent.</summary>
    async Task Edit()
    {
        // " 3 " reads as 3, while an empty field stops here.
        if (
            model.DeckData.ElementAtOrDefault(deckDropdown.Value) is not { } deck
            || !DebugKit.TryReadNumber(deckNo.Value, out var number)
        )
            return;
        // The number only decides whether a request goes out, as EditDeck uses none of its
        // arguments.
        await model.EditDeck(deck.DeckId, model.AttributeData[attributeDropdown.Value].Attribute, number);
    }
}
