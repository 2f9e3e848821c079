using Velmar.Decks;
using Velmar.Units;

namespace Velmar.Dialogs;

/// <summary>A deck's name and power, its four pairs, and the button that copies it.</summary>
public sealed class DeckCopyItemPresenter : RectComponent
{
    const float IconScale = 0.8f;

    readonly Label deckNr;
    readonly Label deckName;
    readonly Label sumCombatPower;
    readonly ButtonComponent copyButton;
    readonly UnitIconPresenter[] arvIconPresenters = new UnitIconPresenter[DeckData.SlotCount];
    readonly UnitIconPresenter[] pilotIconPresenters = new UnitIconPresenter[DeckData.SlotCount];
    readonly RectNode[] emptyIcons = new RectNode[DeckData.SlotCount];
    DeckCopyItemModel? model;

    public DeckCopyItemPresenter()
    {
        Build(
            Row(
                    Column(
                            Line(out deckNr, TextLook.Caption),
                            Line(out deckName, TextLook.Strong),
                            Line(out sumCombatPower, TextLook.Strong with { Color = Theme.Amber })
                        )
                        .Aligned(Anchor.Left)
                        .Grow(),
                    Row([.. Enumerable.Range(0, DeckData.SlotCount).Select(Pair)]).Gap(12),
                    Box(SmallButton(out copyButton, TextOf<DeckText>("CopyThis"))).Size(width: 96)
                )
                .Gap(16)
                .Padded(new(20, 0))
                .On(Surface.Well)
        );
        deckName.HasMarkup = false;
    }

    public void UpdateContent(DeckCopyItemModel item)
    {
        model = item;
        for (var slot = 0; slot < DeckData.SlotCount; slot++)
        {
            Show(arvIconPresenters[slot], item.ArvIconModels.ElementAtOrDefault(slot));
            Show(pilotIconPresenters[slot], item.PilotIconModels.ElementAtOrDefault(slot));
            emptyIcons[slot].IsActive = slot >= item.ArvIconModels.Length;
        }
        (deckNr.Text, deckName.Text, sumCombatPower.Text) = (
            string.Format(GetText<DeckText>("CopyDeckNumber"), item.DeckData.DeckNo),
            item.DeckData.DeckName,
            Formats.Count(item.DeckData.SumCombatPower)
        );
        copyButton.Node.IsActive = !item.IsTargetDeckIndex;
        copyButton.SetInteractable(!item.DeckData.IsEmpty);
    }

    protected override void OnCreate() => copyButton.OnClick.Subscribe(this, () => model?.Copy());

    internal static void Show(UnitIconPresenter view, IconModelBase? icon)
    {
        view.Node.IsActive = icon is not null;
        if (icon is not null)
            view.UpdateContent(icon);
    }

    RectNode Pair(int slot)
    {
        var icons = Row(Embed(out arvIconPresenters[slot], "arv"), Embed(out pilotIconPresenters[slot], "pilot"))
            .Gap(2);
        icons.LocalScale = new(IconScale);
        return Box(Pane(Surface.Chip, Glyph(Glyphs.Minus, Theme.Line)).Fill().As(out emptyIcons[slot], "empty"), icons)
            .Size(2 * Theme.IconSize * IconScale, Theme.IconSize * IconScale);
    }
}
