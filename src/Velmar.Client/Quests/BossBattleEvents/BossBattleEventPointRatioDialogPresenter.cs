using Velmar.BossBattleEvent;

namespace Velmar.Dialogs;

/// <summary>The bonus and its cap over a scrolling sheet of the main and the sub bonus units.</summary>
public sealed partial class BossBattleEventPointRatioDialogPresenter
    : DialogPresenterBase<BossBattleEventPointRatioDialogPresenter, BossBattleEventPointRatioDialogModel>
{
    const float ScrollWidth = 620;

    readonly SpaceSetting spaceSetting = new(left: 20, top: 6, bottom: 12, horizontalIconNum: 5, space: 12);
    readonly Header mainHeader;
    readonly Header subHeader;

    /// <summary>The room between the header of the sheet and its top edge.</summary>
    public int HeaderPadding { get; set; } = 15;

    protected override void Run()
    {
        pointRatio.Text = model.PointRatio;
        description.Text = model.Description;
        mainHeader.Show(model.MainPointRatio, model.MainPointRatioMax);
        subHeader.Show(model.SubPointRatio, model.SubPointRatioMax);
        button.OnClick.Subscribe(this, model.Close);
        model.IsInitialized.Where(ready => ready).Take(1).Subscribe(_ => SetupScrollView()).AddTo(this);
        content.IsActive = false;
        Performer
            .OnStartComplete.Take(1)
            .Subscribe(_ =>
            {
                content.IsActive = true;
                scrollRect.NormalizedPosition = new(0, 1);
            })
            .AddTo(this);
    }

    protected override void OnDestroy() => model?.Release();

    /// <summary>
    /// Places the headers and the icons on the sheet, from its centre with y up: the main units under their
    /// header, then the sub units under theirs, a row of <see cref="SpaceSetting.horizontalIconNum"/> at a time.
    /// </summary>
    void SetupScrollView()
    {
        var (iconHeight, iconWidth) = (
            BossBattleEventPointRatioUnitIconPresenter.Height,
            BossBattleEventPointRatioUnitIconPresenter.Width
        );
        var headerHeight = Header.Height;
        var perRow = spaceSetting.horizontalIconNum;
        var rowsMain = model.MainModels.Length / perRow;
        var rowsSub = model.SubModels.Length / perRow;
        var height =
            (iconHeight + spaceSetting.bottom) * (rowsMain + rowsSub + 2)
            + 2 * headerHeight
            + 2 * spaceSetting.top
            + HeaderPadding;
        content.Size(ScrollWidth, height);
        sheet.Require<SpareCanvasRoom>().Most = height;
        var mainY = height / 2 - HeaderPadding;
        Place(mainHeader.root, -ScrollWidth / 2 + spaceSetting.left, mainY);
        var x0 = spaceSetting.left - ScrollWidth / 2;
        var y0 = mainY - headerHeight - spaceSetting.top;
        PlaceIcons(model.MainModels, x0, y0);
        var subY = y0 - (iconHeight + spaceSetting.bottom) * (rowsMain + 1);
        Place(subHeader.root, -ScrollWidth / 2 + spaceSetting.left, subY);
        PlaceIcons(model.SubModels, x0, subY - headerHeight - spaceSetting.top);

        void PlaceIcons(BossBattleEventPointRatioUnitIconModel[] icons, float x, float y)
        {
            for (var index = 0; index < icons.Length; index++)
            {
                var icon = new BossBattleEventPointRatioUnitIconPresenter();
                icon.Node.Name = $"unit{icons[index].ContentModel.Content.Id}";
                content.AddChild(icon.Node);
                Place(
                    icon.Node,
                    x + (iconWidth + spaceSetting.space) * (index % perRow),
                    y - (iconHeight + spaceSetting.bottom) * (index / perRow)
                );
                icon.UpdateContent(icons[index]);
            }
        }
    }

    /// <summary>Puts a node's top-left corner at a point measured from the sheet's centre, y up.</summary>
    static void Place(RectNode node, float x, float y)
    {
        node.AnchorMin = node.AnchorMax = new(0.5f, 0.5f);
        node.Pivot = new(0, 1);
        (node.AnchoredPosition, node.IgnoresLayout) = (new(x, y), true);
    }

    /// <summary>The caption of a kind of bonus, with the bonus a unit gives and its cap.</summary>
    public sealed class Header
    {
        public const float Height = 30;
        public readonly RectNode root;
        readonly Label pointRatio;
        readonly Label pointRatioMax;

        public Header(Wording caption) =>
            root = Row(
                    Line(caption, TextLook.Strong),
                    Line(out pointRatio, TextLook.Strong),
                    Line(out pointRatioMax, TextLook.Caption)
                )
                .Gap(Theme.Unit)
                .Size(ScrollWidth - 40, Height);

        public void Show(string ratio, string max)
        {
            pointRatio.Text = ratio;
            pointRatioMax.Text = max;
        }
    }

    /// <summary>The spacing of the sheet: its margins and the icons to a row.</summary>
    public sealed class SpaceSetting(float left, float top, float bottom, int horizontalIconNum, float space)
    {
        public readonly float left = left;
        public readonly float top = top;
        public readonly float bottom = bottom;
        public readonly int horizontalIconNum = horizontalIconNum;
        public readonly float space = space;
    }
}
