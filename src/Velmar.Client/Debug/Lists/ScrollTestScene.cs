/*
 * Runs the scroll test: OnStart makes one set of row models, and OpenView shows one of three lists
 * and hands it those models. Each model carries ScrollTo as its click action, so a tapped row's
 * presenter calls back with its index and the scene scrolls whichever list is active. The
 * presenter draws a model's level and picture and remembers that model for the next tap.
 */
using Velmar.Scroll;
using Velmar.TrevoScrollView;

namespace Velmar.Test;

/// <summary>
/// One list of generated rows in three lists, vertical, horizontal and page by page, switched by buttons. A tap on a
/// row scrolls the shown list to it.
/// </summary>
public sealed partial class ScrollTestScene : RectComponent
{
    public enum ScrollType
    {
        Vertical = 0,
        Horizontal = 1,
        Page = 2,
    }

    /// <summary>
    /// Read once in OnStart, so a later change adds no rows.
    /// </summary>
    public int createItemCount = 120;
    /// <summary>
    /// Kept in step with the visible root by OpenView; ScrollTo relies on it.
    /// </summary>
    ScrollView activeView;
    List<ScrollItemModelBase> itemModels = [];

    protected override void OnStart()
    {
        horizontalButton.Clicked.Subscribe(_ => OpenView(ScrollType.Horizontal)).AddTo(this);
        verticalButton.Clicked.Subscribe(_ => OpenView(ScrollType.Vertical)).AddTo(this);
        pageButton.Clicked.Subscribe(_ => OpenView(ScrollType.Page)).AddTo(this);
        itemModels = [];
        // Levels count down from 100 and pass below zero: with 120 rows the first shows 100 and
        // the last, i = 119, shows -19.
        for (var i = 0; i < createItemCount; i++)
            itemModels.Add(new TestScrollItemModel(100 - i, Chance.Range(0, 2), ScrollTo));
        foreach (var view in (ScrollView[])[horizontalScrollView, verticalScrollView, pageScrollView])
            view.CurrentGroupIndex.Subscribe(index => Log.Info($"group index{index}")).AddTo(this);
        nextButton.Clicked.Subscribe(_ => pageScrollView.NextPage()).AddTo(this);
        prevButton.Clicked.Subscribe(_ => pageScrollView.PreviousPage()).AddTo(this);
        // Comes last because it hands over itemModels, which must be filled by then.
        OpenView(ScrollType.Vertical);
    }

    void OpenView(ScrollType type)
    {
        // All roots go off first, so the previous list need not be known.
        foreach (var root in (RectNode[])[horizontalRoot, verticalRoot, pageRoot])
            root.IsActive = false;
        nextButton.Node.IsActive = prevButton.Node.IsActive = false;
        (activeView, var root2) = type switch
        {
            ScrollType.Page => (pageScrollView, pageRoot),
            ScrollType.Horizontal => (horizontalScrollView, horizontalRoot),
            _ => (verticalScrollView, verticalRoot),
        };
        if (type == ScrollType.Page)
            nextButton.Node.IsActive = prevButton.Node.IsActive = true;
        root2.IsActive = true;
        // A list gets the rows when it is opened, again on each opening.
        activeView.UpdateContents(itemModels);
    }

    /// <summary>
    /// Looks up activeView at the moment of the tap, which lets the same models serve all three
    /// lists.
    /// </summary>
    void ScrollTo(int index)
    {
        Log.Error($"select index{index}");
        activeView.ScrollTo(index, 0.5f, Alignment.Head);
    }
}

/// <summary>A row of the list test: a level and one of two pictures.</summary>
public sealed class TestScrollItemModel(int level, int imageNumber, Action<int> click) : ScrollItemModelBase
{
    public int ImageNumber => imageNumber;

    public int Level => level;

    public Action<int> Click => click;
}

public sealed class TestScrollItemPresenter : ScrollItemPresenterBase
{
    readonly Image image;
    readonly Label level;
    readonly Sprite sprite1 = Atlases.Sprite("icon_coin");
    readonly Sprite sprite2 = Atlases.Sprite("icon_stone");
    readonly Button button;
    /// <summary>
    /// Null until a model of the right type arrives; the click handler checks for that.
    /// </summary>
    TestScrollItemModel? scrollItemModel;

    public TestScrollItemPresenter() =>
        Build(
            Row(SpriteImage(out image).Square(48), Line(out level, TextLook.Strong).Grow())
                .Gap(16)
                .Padded(new(20, 0))
                .On(Surface.Card)
                .Touchable()
                .With(out button)
        );

    public override void Initialize()
    {
        base.Initialize();
        button
            .Clicked.Subscribe(_ =>
            {
                // The index is read at the click rather than captured on subscribing, so it is the
                // cell's present one.
                if (scrollItemModel is not null && CellObject is not null)
                    scrollItemModel.Click(CellObject.Index);
            })
            .AddTo(this);
    }

    public override void UpdateContent(ScrollItemModelBase model)
    {
        // A model of another type clears the field and returns, so the old picture and level stay
        // but clicks do nothing.
        scrollItemModel = model as TestScrollItemModel;
        if (scrollItemModel is null)
            return;
        // Zero picks the coin; any other number picks the stone.
        image.Sprite = scrollItemModel.ImageNumber != 0 ? sprite2 : sprite1;
        level.Text = $"{scrollItemModel.Level}";
    }

    /// <summary>
    /// Switches only the picture and the label; the card and its button are left as they are.
    /// </summary>
    public override void SetVisible(bool isVisible) => image.Node.IsActive = level.Node.IsActive = isVisible;
}
