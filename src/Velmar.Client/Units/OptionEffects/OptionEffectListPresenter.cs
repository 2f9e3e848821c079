/*
 * Draws the outcomes of a slot as a one-column list. The list presenter passes each new set of
 * rows to the scroll view, whose cells hand the row's inner model to the presenter that binds
 * title, percent and stripe. Initialize must come before Run, which reads the model it sets.
 */
using Velmar.Scroll;
using Velmar.TrevoScrollView;

namespace Velmar.Units.OptionEffect;

/// <summary>Shows an outcome over its stripe.</summary>
public sealed class OptionEffectItemtPresenter : RectComponent
{
    readonly AtlasImage backgound;
    readonly Label title;
    readonly Label percent;
    readonly CompositeDisposable subscriptions = new();

    public OptionEffectItemtPresenter() =>
        Build(
            Box(
                AtlasSprite(out backgound, fit: ImageFit.Sliced).Fill(),
                Row(Line(out title).Grow(), Line(out percent, TextLook.Strong)).Fill(new(20, 0))
            )
        );

    public void UpdateContent(OptionEffectItemModel model)
    {
        // A cell may be given another outcome later. Without this it would go on following the
        // earlier model too, whose next change would overwrite the text. Clear, unlike Dispose,
        // leaves the container able to take the new subscriptions.
        subscriptions.Clear();
        model.BackgroundName.Subscribe(backgound.SetSprite).AddTo(subscriptions);
        model.Title.Subscribe(text => title.Text = text).AddTo(subscriptions);
        model.Percent.Subscribe(text => percent.Text = text).AddTo(subscriptions);
    }

    protected override void OnDestroy() => subscriptions.Dispose();
}

/// <summary>An outcome as a row of a list.</summary>
public sealed class OptionEffectScrollItemPresenter : ScrollItemPresenterBase
{
    readonly OptionEffectItemtPresenter optionEffectItemtPresenter;

    public OptionEffectScrollItemPresenter() => Build(Embed(out optionEffectItemtPresenter).Fill());

    public override void UpdateContent(ScrollItemModelBase model) =>
        optionEffectItemtPresenter.UpdateContent(((OptionEffectScrollItemModel)model).OptionEffectItemModel);
}

/// <summary>The outcomes of a slot, a stripe to a row, each cell built from the outcome row.</summary>
public sealed class OptionEffectScrollView(Scroller scroller, RectNode cellContainer)
    : ScrollView(
        scroller,
        cellContainer,
        new(ScrollDirection.Vertical, new(0, RowHeight), ColumnCount: 1),
        () => new OptionEffectScrollItemPresenter()
    )
{
    public const float RowHeight = 44;
}

/// <summary>The outcomes of one slot.</summary>
public sealed partial class OptionEffectListPresenter : RectComponent
{
    OptionEffectListModel model = null!;

    public void Initialize(OptionEffectListModel list) => model = list;

    /// <summary>
    /// A reactive property sends its current value on subscribing, so rows that were refreshed
    /// before this call still appear.
    /// </summary>
    public void Run() => model.ItemModels.Subscribe(rows => scrollView.UpdateContents(rows)).AddTo(this);
}
