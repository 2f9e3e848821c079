/*
 * Builds the panel's node tree in the constructor and keeps the buttons and labels that the other
 * half of the class works with. Run binds them to the model later, so the texts set here are only
 * placeholders for what the model publishes.
 */
namespace Velmar.SortAndFilters;

public sealed partial class SortAndFilterPanelPresenter
{
    readonly ButtonComponent sortButton;
    /// <summary>
    /// The two arrows stand for one toggle: SwitchOrder activates one and deactivates the other,
    /// and a click on either asks for a turn.
    /// </summary>
    readonly ButtonComponent ascendingButton;
    readonly ButtonComponent descendingButton;
    readonly Label filterText;
    readonly Label sortText;
    readonly Label sortButtonText;

    /// <summary>
    /// The out arguments fill the fields while the tree is built; Run would meet null in a field
    /// whose out argument was dropped.
    /// </summary>
    public SortAndFilterPanelPresenter() =>
        Build(
            Row(
                    Column(
                            Line(out sortText, TextLook.Caption with { Color = Theme.Text }).Aligned(Anchor.Right),
                            Line(out filterText, TextLook.SmallCaption).Aligned(Anchor.Right)
                        )
                        .Aligned(Anchor.Right)
                        .Padded(new(Theme.Unit, 0)),
                    Row(Glyph(Glyphs.Sort, Theme.Text, 20), Line(out sortButtonText, TextLook.SmallButton))
                        .Gap(Theme.Unit)
                        .Padded(new(16, 0))
                        .On(Surface.SmallButton)
                        .Size(height: Theme.FieldHeight)
                        .Pressable(out sortButton),
                    IconButton(out ascendingButton, Glyphs.ArrowUp),
                    IconButton(out descendingButton, Glyphs.ArrowDown).Hidden()
                )
                .Gap(Theme.Unit)
                .Aligned(Anchor.Right)
        );
}
