namespace Velmar.SortAndFilters;

/// <summary>The panel above a list: how it is sorted and filtered, a button to change that, and one to turn it round.</summary>
public sealed class SortAndFilterPanelPresenter : RectComponent
{
    readonly ButtonComponent sortButton;
    readonly ButtonComponent ascendingButton;
    readonly ButtonComponent descendingButton;
    readonly Label filterText;
    readonly Label sortText;
    readonly Label sortButtonText;
    SortAndFilterPanelModel model = null!;

    public SortAndFilterPanelPresenter() =>
        Build(
            Row(
                    Column(
                            Line(out sortText, TextLook.Caption with { Color = Theme.Text }).Aligned(Anchor.Right),
                            Line(out filterText, TextLook.SmallCaption).Aligned(Anchor.Right)
                        )
                        .Aligned(Anchor.Right)
                        .Padded(new(Theme.Unit, 0)),
                    Row(Glyph(Glyphs.Filter, Theme.Text, 20), Line(out sortButtonText, TextLook.SmallButton))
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

    public void Initialize(SortAndFilterPanelModel panel) => model = panel;

    public void Run()
    {
        model.FilterText.Subscribe(text => filterText.Text = text).AddTo(this);
        model.SortText.Subscribe(text => sortText.Text = text).AddTo(this);
        model.SortButtonText.Subscribe(text => sortButtonText.Text = text).AddTo(this);
        model.IsDescending.Subscribe(SwitchOrder).AddTo(this);
        ascendingButton.OnClick.Merge(descendingButton.OnClick).Subscribe(this, model.ClickOrderButton);
        sortButton.OnClick.Subscribe(this, model.ClickSortButton);
    }

    public void SwitchOrder(bool isDescending) =>
        (ascendingButton.Node.IsActive, descendingButton.Node.IsActive) = (!isDescending, isDescending);
}
