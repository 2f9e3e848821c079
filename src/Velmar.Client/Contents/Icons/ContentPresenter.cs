using Velmar.Items;
using Velmar.Scroll;
using Velmar.Units;

namespace Velmar.Contents;

/// <summary>Shows a <see cref="ContentModel"/>: its icon, and its quantity in the corner.</summary>
public class ContentPresenter : RectComponent
{
    /// <summary>The subscriptions to the model that is shown.</summary>
    protected readonly CompositeDisposable disposable = [];

    readonly ItemIconPresenter itemIcon;
    readonly UnitIconPresenter unitIcon;
    readonly Label countText;
    readonly DigitalFontSizeSetter countTextSizeSetter;

    public ContentPresenter()
        : this(new UnitIconPresenter()) { }

    protected ContentPresenter(UnitIconPresenter unitIcon) =>
        Build(
            Box(
                    Embed(out itemIcon),
                    (this.unitIcon = unitIcon).Node.Named(nameof(unitIcon)).Hidden(),
                    IconCount(out countText)
                        .With(
                            countTextSizeSetter = new(
                                countText,
                                (1, 20),
                                (2, 20),
                                (3, 20),
                                (4, 20),
                                (5, 18),
                                (6, 18),
                                (7, 16),
                                (8, 16),
                                (9, 14)
                            )
                        )
                )
                .Square(Theme.IconSize)
        );

    public virtual void UpdateContent(ContentModel contentModel)
    {
        ShowIcon(contentModel);
        UpdateCountText(Formats.Count(contentModel.Content.Quantity));
        if (contentModel.IsShowContentDetailDialog)
            contentModel
                .OnLongTap.Subscribe(_ => Scope.Current.Start(() => contentModel.ShowDetail()))
                .AddTo(disposable);
    }

    public void UpdateCountText(string text)
    {
        countText.Text = text;
        countTextSizeSetter.UpdateSize();
    }

    /// <summary>Drops the last model, and shows this one's icon.</summary>
    protected void ShowIcon(ContentModel contentModel)
    {
        disposable.Clear();
        (itemIcon.Node.IsActive, unitIcon.Node.IsActive) = (contentModel.IsItem, contentModel.IsUnit);
        (contentModel.IsUnit ? unitIcon : (IconPresenterBase)itemIcon).UpdateContent(contentModel.IconModel);
        contentModel.IsShowCount.Subscribe(countText.Node.SetActive).AddTo(disposable);
    }

    protected override void OnDestroy() => disposable.Dispose();
}

/// <summary>A cell of a list whose items are icons of contents.</summary>
public class ContentScrollItemPresenter : ScrollItemPresenterBase
{
    readonly ContentPresenter contentPresenter;

    public ContentScrollItemPresenter()
        : this(new ContentPresenter()) { }

    protected ContentScrollItemPresenter(ContentPresenter icon) =>
        Build(Box((contentPresenter = icon).Node.Named(nameof(contentPresenter))));

    public override void UpdateContent(ScrollItemModelBase model) =>
        contentPresenter.UpdateContent((ContentModel)((IconScrollItemModel)model).IconModel);
}
