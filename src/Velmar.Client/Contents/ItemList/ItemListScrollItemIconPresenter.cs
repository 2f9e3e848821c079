using Velmar.Scroll;

namespace Velmar.ItemList;

/// <summary>A cell of the item list: an icon, and the time that a limited item has left.</summary>
public sealed partial class ItemListScrollItemIconPresenter : ScrollItemPresenterBase
{
    public static readonly Vector2 CellSize = new(144, 144);

    readonly SerialDisposable binding = new();

    public override void UpdateContent(ScrollItemModelBase model)
    {
        if (model is not ItemListIconScrollItemModel row)
            return;
        var data = row.ItemListIconModel.ItemListIconData.CurrentValue;
        itemIconPresenter.UpdateContent(row.ItemListIconModel.IconModel.CurrentValue);
        limited.IsActive = data.IsLimited;
        // Named after what it shows, as a cell is reused for another row.
        Node.Name = $"{data.Content.ContentCategory}{data.Content.Id}";
        binding.Disposable = Disposable.Combine(
            row.LimitedLabelText.Subscribe(text => limitedLeftTime.Text = text ?? ""),
            row.IsSelect.Subscribe(selected.SetActive),
            button.OnClick.Subscribe(_ => row.OnClick())
        );
    }

    protected override void OnDestroy() => binding.Dispose();
}
