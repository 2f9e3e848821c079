using Velmar.Scroll;
using Velmar.Units;

namespace Velmar.Contents;

/// <summary>Shows a <see cref="ContentModel"/>: its icon, and its quantity in the corner.</summary>
public partial class ContentPresenter : RectComponent
{
    /// <summary>The subscriptions to the model that is shown.</summary>
    protected readonly CompositeDisposable disposable = [];

    readonly UnitIconPresenter unitIcon;
    readonly DigitalFontSizeSetter countTextSizeSetter;

    public ContentPresenter()
        : this(new UnitIconPresenter()) { }

    public virtual void UpdateContent(ContentModel contentModel)
    {
        disposable.Clear();
        BindIcon(contentModel);
        if (contentModel.IsShowContentDetailDialog)
            contentModel
                .OnLongTap.Subscribe(_ => Scope.Current.Start(() => contentModel.ShowDetail()))
                .AddTo(disposable);
        UpdateCountText(Formats.Count(contentModel.Content.Quantity));
        ShowIconAndCount(contentModel);
    }

    /// <summary>The icon and its quantity alone, for a view that opens the details in its own way.</summary>
    public void ShowContent(ContentModel contentModel)
    {
        ShowIcon(contentModel);
        UpdateCountText(Formats.Count(contentModel.Content.Quantity));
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
        BindIcon(contentModel);
        ShowIconAndCount(contentModel);
    }

    void BindIcon(ContentModel contentModel) =>
        (contentModel.IsUnit ? unitIcon : (IconPresenterBase)itemIcon).UpdateContent(contentModel.IconModel);

    void ShowIconAndCount(ContentModel contentModel)
    {
        (itemIcon.Node.IsActive, unitIcon.Node.IsActive) = (contentModel.IsItem, contentModel.IsUnit);
        contentModel.IsShowCount.Subscribe(countRoot.SetActive).AddTo(disposable);
    }

    protected override void OnDestroy() => disposable.Dispose();
}

/// <summary>A cell of a list whose items are icons of contents.</summary>
public class ContentScrollItemPresenter : ScrollItemPresenterBase
{
    readonly ContentPresenter contentPresenter;

    public ContentScrollItemPresenter()
        : this(new ContentPresenter()) { }

    protected ContentScrollItemPresenter(ContentPresenter icon)
        : this(icon, Box(icon.Node.Named(nameof(contentPresenter)))) { }

    /// <summary>A cell that lays the icon out with something of its own beside it.</summary>
    protected ContentScrollItemPresenter(ContentPresenter icon, RectNode layout)
    {
        contentPresenter = icon;
        Build(layout);
    }

    public override void UpdateContent(ScrollItemModelBase model) =>
        contentPresenter.UpdateContent((ContentModel)((IconScrollItemModel)model).IconModel);
}
