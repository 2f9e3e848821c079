using Velmar.Items;
using Velmar.Scroll;

namespace Velmar.ItemList;

/// <summary>A cell of the item list: an icon over its name, and the time that a limited item has left.</summary>
public sealed class ItemListScrollItemIconPresenter : ScrollItemPresenterBase
{
    public static readonly Vector2 CellSize = new(144, 168);

    readonly ItemIconPresenter itemIconPresenter;
    readonly Label itemName;
    readonly RectNode selected;
    readonly RectNode limited;
    readonly Label limitedLeftTime;
    readonly ButtonComponent button;
    readonly SerialDisposable binding = new();

    public ItemListScrollItemIconPresenter() =>
        Build(
            Box(
                Column(
                        Embed(out itemIconPresenter)
                            .Holding(
                                Pane(Surface.Selection).Fill().As(out selected),
                                Row(Glyph(Glyphs.Clock, Theme.Text, 14), Line(out limitedLeftTime, TextLook.Tag))
                                    .Gap(4)
                                    .Padded(new(8, 0))
                                    .On(Surface.Tag(Theme.Crimson))
                                    .Size(height: 24)
                                    .At(Anchor.Bottom, y: 4)
                                    .As(out limited)
                            )
                            .With(new CanvasGroup { BlocksTouches = false }),
                        Paragraph(out itemName, TextLook.Caption with { Color = Theme.Text })
                    )
                    .Gap(6)
                    .Padded(4)
                    .Fill()
                    .Pressable(out button)
            )
        );

    public override void UpdateContent(ScrollItemModelBase model)
    {
        if (model is not ItemListIconScrollItemModel row)
            return;
        var data = row.ItemListIconModel.ItemListIconData;
        itemIconPresenter.UpdateContent(row.ItemListIconModel.IconModel);
        (itemName.Text, limited.IsActive) = (data.ItemName, data.IsLimited);
        binding.Disposable = Disposable.Combine(
            row.LimitedLabelText.Subscribe(text => limitedLeftTime.Text = text),
            row.IsSelect.Subscribe(selected.SetActive),
            button.OnClick.Subscribe(_ => row.OnClick())
        );
    }

    protected override void OnDestroy() => binding.Dispose();
}
