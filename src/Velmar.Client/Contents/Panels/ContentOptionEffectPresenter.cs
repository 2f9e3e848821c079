using Velmar.Items;
using Velmar.Scroll;
using Velmar.Tutorials;
using Velmar.Units;

namespace Velmar.Contents;

/// <summary>Shows a cost: its icon and name, and what is needed over what is held.</summary>
public sealed class ContentOptionEffectPresenter : RectComponent
{
    readonly ItemIconPresenter itemIcon;
    readonly UnitIconPresenter unitIcon;
    readonly Label countText;
    readonly Label name;
    readonly RectNode selectFrame;
    readonly ButtonComponent windowButton;

    /// <summary>How many are needed, and how many are held.</summary>
    int useCount;
    int haveCount;

    readonly CompositeDisposable disposable = [];

    public ContentOptionEffectPresenter() =>
        Build(
            OptionEffectCostPanel.View(
                out itemIcon,
                out unitIcon,
                out name,
                out countText,
                out selectFrame,
                out windowButton,
                out _
            )
        );

    public void UpdateContent(ContentOptionEffectModel model)
    {
        disposable.Clear();
        haveCount = model.Content.Quantity;
        OptionEffectCostPanel.Bind(
            model,
            itemIcon,
            unitIcon,
            name,
            selectFrame,
            windowButton,
            disposable,
            () => model.ShowDetail(),
            count =>
            {
                useCount = count;
                UpdateCount();
            }
        );
        UpdateCount();
    }

    public void UpdateCount() =>
        OptionEffectCostPanel.ShowCount(countText, useCount, haveCount, ContentOptionEffectModel.NotEnoughColor);

    protected override void OnDestroy() => disposable.Dispose();
}

/// <summary>The same, with a button for the draw rates.</summary>
public sealed class ContentOptionEffectSelectItemIconPresenter : RectComponent
{
    public static readonly Color NotEnoughColor = Color.FromBytes(197, 0, 15);

    readonly ItemIconPresenter itemIcon;
    readonly UnitIconPresenter unitIcon;
    readonly Label countText;
    readonly Label name;
    readonly RectNode selectFrame;
    readonly ButtonComponent windowButton;
    readonly ButtonComponent lotteryConfirmButton;

    /// <summary>How many are needed, and how many are held.</summary>
    int useCount;
    int haveCount;

    readonly CompositeDisposable disposable = [];

    public ContentOptionEffectSelectItemIconPresenter()
    {
        Build(
            OptionEffectCostPanel.View(
                out itemIcon,
                out unitIcon,
                out name,
                out countText,
                out selectFrame,
                out windowButton,
                out var row
            )
        );
        row.AddChild(SmallButton(out lotteryConfirmButton, TextOf<ItemListText>("DrawRates")));
    }

    public void UpdateContent(ContentOptionEffectSelectItemIconModel model)
    {
        disposable.Clear();
        haveCount = model.Content.Quantity;
        OptionEffectCostPanel.Bind(
            model,
            itemIcon,
            unitIcon,
            name,
            selectFrame,
            windowButton,
            disposable,
            () => ShowDetail(model),
            count =>
            {
                useCount = count;
                UpdateCount();
            }
        );
        UpdateCount();
        lotteryConfirmButton.OnClick.Subscribe(_ => model.OnShowLotteryConfirm()).AddTo(disposable);
    }

    public void UpdateCount() => OptionEffectCostPanel.ShowCount(countText, useCount, haveCount, NotEnoughColor);

    protected override void OnDestroy() => disposable.Dispose();

    /// <summary>Not during a tutorial; once the details close, the model's own close runs.</summary>
    static async Task ShowDetail(ContentOptionEffectSelectItemIconModel model)
    {
        if (TutorialManager.Instance.IsPlaying)
            return;
        await model.ShowDetail();
        if (model.OnCloseDetail is { } onCloseDetail)
            await onCloseDetail();
    }
}

/// <summary>What the two cost views lay out and bind alike.</summary>
static class OptionEffectCostPanel
{
    /// <summary>The cost's icon, its name and its counts in a well that takes taps of its own.</summary>
    public static RectNode View(
        out ItemIconPresenter itemIcon,
        out UnitIconPresenter unitIcon,
        out Label name,
        out Label countText,
        out RectNode selectFrame,
        out ButtonComponent windowButton,
        out RectNode row
    )
    {
        var view = Pane(
                Surface.Well,
                // Under the row, so that its tint lies on the well and not over the row's plate and keys,
                // which it dulled to olive.
                Pane(Surface.Selection).Fill().Hidden().As(out selectFrame),
                Row(
                        Box(Embed(out itemIcon), Embed(out unitIcon).Hidden()).Square(Theme.IconSize),
                        Line(out name, TextLook.Strong).Grow(),
                        Column(Line(out countText, TextLook.PlateValue).Aligned(Anchor.Center))
                            .Aligned(Anchor.Center)
                            .Padded(new(0, 2))
                            .On(Surface.Plate)
                            .Size(140, Theme.FieldHeight + 8)
                    )
                    .Gap(16)
                    .Padded(Theme.Unit)
                    .Fill()
                    .As(out row)
            )
            .Size(height: Theme.IconSize + 2 * Theme.Unit)
            .Pressable(out windowButton);
        windowButton.SetLongTapEnabled(true);
        return view;
    }

    /// <summary>Shows the cost's icon and name, and follows what it asks for.</summary>
    /// <param name="showDetail">What a click on the icon starts.</param>
    /// <param name="onUseCount">Hears each count that is needed.</param>
    public static void Bind<TModel>(
        TModel model,
        ItemIconPresenter itemIcon,
        UnitIconPresenter unitIcon,
        Label name,
        RectNode selectFrame,
        ButtonComponent windowButton,
        CompositeDisposable disposable,
        Func<Task> showDetail,
        Action<int> onUseCount
    )
        where TModel : ContentModel, IContentWindowModel
    {
        (model.IsUnit ? unitIcon : (IconPresenterBase)itemIcon).UpdateContent(model.IconModel);
        // A click on the icon opens the details; a long tap is the cost's own.
        model.IconModel.OnClick.Subscribe(_ => Scope.Current.Start(showDetail)).AddTo(disposable);
        name.Text = model.Content.Name;
        (itemIcon.Node.IsActive, unitIcon.Node.IsActive) = (model.IsItem, model.IsUnit);
        model.IsShowSelectFrame.Subscribe(selectFrame.SetActive).AddTo(disposable);
        model.SubCount.Subscribe(onUseCount).AddTo(disposable);
        windowButton.OnClick.Subscribe(_ => model.OnClick()).AddTo(disposable);
        windowButton.OnLongTap.Subscribe(_ => model.OnLongTap()).AddTo(disposable);
    }

    /// <summary>Needed over held, in the short colour while fewer are held than needed.</summary>
    public static void ShowCount(Label countText, int useCount, int haveCount, Color shortColor) =>
        (countText.Text, countText.Color) = (
            $"{Formats.Plain(useCount)}/{Formats.Plain(haveCount)}",
            haveCount >= useCount ? Color.Black : shortColor
        );
}

/// <summary>A row of a list of costs.</summary>
public sealed class ContentOptionEffectScrollIconPresenter : ScrollItemPresenterBase
{
    readonly ContentOptionEffectPresenter contentOptionEffectPresenter;

    public ContentOptionEffectScrollIconPresenter() => Build(Column(Embed(out contentOptionEffectPresenter)));

    public override void UpdateContent(ScrollItemModelBase model) =>
        contentOptionEffectPresenter.UpdateContent((ContentOptionEffectModel)((IconScrollItemModel)model).IconModel);
}

/// <summary>A row of a list of costs to choose from.</summary>
public sealed class ContentOptionEffectSelectItemScrollIconPresenter : ScrollItemPresenterBase
{
    readonly ContentOptionEffectSelectItemIconPresenter contentOptionEffectSelectItemIconPresenter;

    public ContentOptionEffectSelectItemScrollIconPresenter() =>
        Build(Column(Embed(out contentOptionEffectSelectItemIconPresenter)));

    public override void UpdateContent(ScrollItemModelBase model) =>
        contentOptionEffectSelectItemIconPresenter.UpdateContent(
            (ContentOptionEffectSelectItemIconModel)((IconScrollItemModel)model).IconModel
        );
}
