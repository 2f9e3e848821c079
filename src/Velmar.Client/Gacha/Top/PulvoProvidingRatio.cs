using System.Globalization;
using Velmar.Apis.Pulvo;

namespace Velmar.Pulvo;

/// <summary>
/// A gacha's rates as rows of text: the rarities, then one group of contents, each named beside its rate, with the
/// featured ones marked.
/// </summary>
public sealed class PulvoProvidingRatioModel
{
    public List<MultiTextModel> RarityRatioContent { get; } = [];

    public List<List<MultiTextModel>> CardRatioContent { get; } = [];

    /// <summary>The panel's height; 0 without a package.</summary>
    public float Size { get; }

    public const float DefaultSize = 176;
    public const float RaritySize = 42;
    public const float ContentSize = 29;

    /// <param name="repository">Not read: the rows come from the package alone.</param>
    public PulvoProvidingRatioModel(int[] pickupIds, LotteryPackage? package, IPulvoTopRepository repository)
    {
        _ = repository;
        if (package is null)
            return;
        Size = DefaultSize;
        foreach (var rarity in package.RarityLotteryRatioList ?? [])
            RarityRatioContent.Add(new($"{rarity.Rarity}", Rate(rarity.Ratio)));
        var group = new List<MultiTextModel>();
        foreach (var content in package.ContentLotteryRatioList ?? [])
        {
            if (group.Count == 0)
            {
                group.Add(new("1"));
                Size += RaritySize;
            }
            var mark = string.Concat(
                pickupIds.Where(id => id == content.ContentId).Select(_ => GetText<PulvoText>(PulvoText.ProbabilityUp))
            );
            Size += ContentSize;
            var drawn = Game.ContentFactory.GetContent(
                (ContentCategory)content.ContentCategory,
                content.ContentId,
                content.ContentQuantity
            );
            // A rate is read against the content it belongs to, so its name leads the row: a list of bare rates
            // would tell the player nothing of what each one draws.
            group.Add(new(drawn.Name, mark, Rate(content.Ratio)));
        }
        CardRatioContent.Add(group);
    }

    /// <summary>A chance in per cent, to the thousandth, with no leading zero below 1%: "3.000%", ".500%".</summary>
    static string Rate(double percent) => string.Format(CultureInfo.InvariantCulture, "{0:#.000}%", percent);
}

/// <summary>
/// The rows of <see cref="PulvoProvidingRatioModel"/>: the rarities across the top, the contents on plates under them.
/// </summary>
public sealed class PulvoProvidingRatioPresenter : RectComponent
{
    readonly RectNode rarityContents;
    readonly RectNode contents;
    readonly RectNode list;
    readonly List<MultiTextPresenter> rows = [];
    readonly List<(RectNode Plate, Label Text)> marks = [];
    PulvoProvidingRatioModel model = null!;

    /// <summary>A content's plate, and the gap between two.</summary>
    const float RowHeight = 40;

    const float RowGap = Theme.Unit;

    /// <summary>
    /// What the panel holds besides its list: the title bar, the margins, the two headings and the row of rarities, with
    /// the gaps between them.
    /// </summary>
    const float OwnRoom = 301 - Theme.ButtonHeight - 12;

    /// <summary>The tallest the panel stands: the room under the header of the least canvas, 750 high.</summary>
    const float Tallest = 750 - Theme.BodyTop - Theme.Margin;

    /// <summary>As many whole rows as the panel has room for, so that its list's lower edge falls between two.</summary>
    const int RowsInSight = (int)((Tallest - OwnRoom + RowGap) / (RowHeight + RowGap));

    public PulvoProvidingRatioPresenter() =>
        Build(
            // The rarities read across the top, so that the list of units below has the panel's whole width and
            // no column stands empty beside it. The panel stands over the screen by itself, so it names itself in
            // the bar that a dialog has.
            Column(
                    TitleBar(TextOf<PulvoText>("Rates")),
                    Column(
                            Heading(TextOf<PulvoText>(PulvoText.RarityOfferRatio)),
                            Row().Gap(RowGap).As(out rarityContents),
                            Heading(TextOf<PulvoText>(PulvoText.AppearanceList)),
                            Scrolling(out _, Column().Gap(RowGap).As(out contents)).As(out list)
                        )
                        .Gap(12)
                        .Padded(new(Theme.Margin, 16, Theme.Margin, 24))
                )
                .Padded(Theme.LineWidth)
                .On(Surface.Dialog)
                // As wide as the rate details dialog, which shows the same banner's rates.
                .Size(width: (float)DialogSize.Large)
        );

    public void Initialize(PulvoProvidingRatioModel model)
    {
        this.model = model;
        foreach (var row in model.RarityRatioContent)
            Add(rarityContents, rarityRatio(), row);
        foreach (var group in model.CardRatioContent)
        foreach (var (row, index) in group.Select((row, index) => (row, index)))
            Add(contents, index == 0 ? rarityLabel() : cardLabel(marks), row);
        FitToRows(list, model.CardRatioContent.Sum(group => group.Count - 1), RowHeight, ListHeight, RowGap);
    }

    /// <summary>The list's height where it holds more than the panel has room for.</summary>
    static float ListHeight => RowsInSight * (RowHeight + RowGap) - RowGap;

    public void Run()
    {
        foreach (var row in rows)
            row.Run();
        // A content that is not featured wears no empty plate.
        foreach (var (plate, text) in marks)
            plate.IsActive = text.Text != "";
    }

    void Add(RectNode area, (RectNode Node, MultiTextPresenter Texts) view, MultiTextModel texts)
    {
        area.AddChild(view.Node);
        view.Texts.Initialize(texts);
        rows.Add(view.Texts);
    }

    /// <summary>A rarity's stars, in words, and its chance, on a plate that shares the width with the others.</summary>
    static (RectNode, MultiTextPresenter) rarityRatio()
    {
        // The star and its count read as one mark, "★4", set apart from the chance.
        var node = Pane(
                Surface.BandRow,
                Row(
                        Row(Glyph(Glyphs.Star, Theme.Amber, 20), Line(out Label rarity, TextLook.Title)).Gap(2),
                        Spacer(),
                        Line(out Label ratio, TextLook.Title)
                    )
                    .Gap(8)
                    .Fill(new(16, 0))
            )
            .Size(height: RowHeight)
            .Grow();
        var texts = new MultiTextPresenter(rarity, ratio);
        return (node.With(texts), texts);
    }

    /// <summary>The head of a group, which the heading above stands for, with the group's number kept out of sight.</summary>
    static (RectNode, MultiTextPresenter) rarityLabel()
    {
        var node = Box(Line(out Label heading, TextLook.Caption)).Hidden();
        var texts = new MultiTextPresenter(heading);
        return (node.With(texts), texts);
    }

    /// <summary>A content's name on its plate, marked when featured, and its chance at the right.</summary>
    static (RectNode, MultiTextPresenter) cardLabel(List<(RectNode, Label)> marks)
    {
        var node = Pane(
                Surface.BandRow,
                Row(
                        Line(out Label name, TextLook.Body).Grow(),
                        Row(Line(out Label mark, TextLook.Tag))
                            .Padded(new(10, 0))
                            .On(Surface.Tag(Theme.Red))
                            .Size(height: 24)
                            .As(out var plate),
                        Line(out Label ratio, TextLook.Body).Aligned(Anchor.Right).Size(width: 120)
                    )
                    .Gap(12)
                    .Fill(new(16, 0))
            )
            .Size(height: RowHeight);
        marks.Add((plate, mark));
        var texts = new MultiTextPresenter(name, mark, ratio);
        return (node.With(texts), texts);
    }
}
