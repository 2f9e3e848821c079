using Velmar.Scroll;
using Velmar.Tutorials;

namespace Velmar.Contents;

/// <summary>Shows a cost: its icon and name, and what is needed over what is held.</summary>
public partial class ContentOptionEffectPresenter : RectComponent
{
    protected readonly CompositeDisposable disposable = [];

    /// <summary>How many are needed, and how many are held.</summary>
    int useCount;
    int haveCount;

    /// <summary>What a click on the icon does: opens the details.</summary>
    protected virtual Task ShowDetail(ContentModel model) => model.ShowDetail();

    /// <summary>The colour of a count that falls short.</summary>
    protected virtual Color ShortColor => ContentOptionEffectModel.NotEnoughColor;

    public void UpdateContent(ContentOptionEffectModel model) => Show(model);

    /// <summary>A cost cell: its icon, name and counts, and the taps of its window.</summary>
    protected void Show<TModel>(TModel model)
        where TModel : ContentModel, IContentWindowModel
    {
        disposable.Clear();
        // A click on the icon opens the details; a long tap is the cost's own.
        icon.ShowContent(model);
        haveCount = model.Content.Quantity;
        name.Text = model.Content.Name;
        model.IconModel.OnClick.Subscribe(_ => Scope.Current.Start(() => ShowDetail(model))).AddTo(disposable);
        model.IsShowSelectFrame.Subscribe(selectFrame.SetActive).AddTo(disposable);
        model
            .SubCount.Subscribe(count =>
            {
                useCount = count;
                UpdateCount();
            })
            .AddTo(disposable);
        windowButton.OnClick.Subscribe(_ => model.OnClick()).AddTo(disposable);
        windowButton.OnLongTap.Subscribe(_ => model.OnLongTap()).AddTo(disposable);
    }

    protected override void OnDestroy() => disposable.Dispose();

    public void UpdateCount() =>
        (countText.Text, countText.Color) = (
            $"{Formats.Plain(useCount)}/{Formats.Plain(haveCount)}",
            haveCount >= useCount ? Color.Black : ShortColor
        );
}

/// <summary>The same, with a button for the draw rates.</summary>
public sealed class ContentOptionEffectSelectItemIconPresenter : ContentOptionEffectPresenter
{
    public static readonly Color NotEnoughColor = Color.FromBytes(197, 0, 15);

    readonly ButtonComponent lotteryConfirmButton;

    public ContentOptionEffectSelectItemIconPresenter() =>
        row.AddChild(SmallButton(out lotteryConfirmButton, TextOf<ItemListText>("DrawRates")));

    /// <summary>Not during a tutorial; once the details close, the model's own close runs.</summary>
    protected override async Task ShowDetail(ContentModel model)
    {
        if (TutorialManager.Instance.IsPlaying)
            return;
        await model.ShowDetail();
        if (((ContentOptionEffectSelectItemIconModel)model).OnCloseDetail is { } onCloseDetail)
            await onCloseDetail();
    }

    protected override Color ShortColor => NotEnoughColor;

    public void UpdateContent(ContentOptionEffectSelectItemIconModel model)
    {
        Show(model);
        lotteryConfirmButton.OnClick.Subscribe(_ => model.OnShowLotteryConfirm()).AddTo(disposable);
    }
}

/// <summary>A row of a list of costs.</summary>
public sealed class ContentOptionEffectScrollIconPresenter : ScrollItemPresenterBase
{
    readonly ContentOptionEffectPresenter presenter;

    public ContentOptionEffectScrollIconPresenter() => Build(Column(Embed(out presenter)));

    public override void UpdateContent(ScrollItemModelBase model) =>
        presenter.UpdateContent((ContentOptionEffectModel)((IconScrollItemModel)model).IconModel);
}

/// <summary>A row of a list of costs to choose from.</summary>
public sealed class ContentOptionEffectSelectItemScrollIconPresenter : ScrollItemPresenterBase
{
    readonly ContentOptionEffectSelectItemIconPresenter presenter;

    public ContentOptionEffectSelectItemScrollIconPresenter() => Build(Column(Embed(out presenter)));

    public override void UpdateContent(ScrollItemModelBase model) =>
        presenter.UpdateContent((ContentOptionEffectSelectItemIconModel)((IconScrollItemModel)model).IconModel);
}
