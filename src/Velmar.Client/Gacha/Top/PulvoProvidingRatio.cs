using Velmar.Apis.Pulvo;
using Velmar.Contents;

namespace Velmar.Pulvo;

/// <summary>
/// A gacha's rates as rows of text: the rarities, then one group of contents, each named beside its rate, with the
/// featured ones marked.
/// </summary>
public sealed class PulvoProvidingRatioModel
{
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
        // Every rate of the page is written with the places of the finest, so that its columns line up.
        var rates = new Queue<string>(
            Formats.Rates([
                .. (package.RarityLotteryRatioList ?? []).Select(rarity => rarity.Ratio),
                .. (package.ContentLotteryRatioList ?? []).Select(content => content.Ratio),
            ])
        );
        foreach (var rarity in package.RarityLotteryRatioList ?? [])
            RarityRatioContent.Add(new($"{rarity.Rarity}", rates.Dequeue()));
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
            var name = ContentFactory
                .GetContent((ContentCategory)content.ContentCategory, content.ContentId, content.ContentQuantity)
                .Name;
            group.Add(new(name, mark, rates.Dequeue()));
        }
        CardRatioContent.Add(group);
    }

    public List<MultiTextModel> RarityRatioContent { get; } = [];

    public List<List<MultiTextModel>> CardRatioContent { get; } = [];

    /// <summary>The panel's height; 0 without a package.</summary>
    public float Size { get; }
}

/// <summary>The rows of <see cref="PulvoProvidingRatioModel"/>: the rarities beside the contents.</summary>
public sealed class PulvoProvidingRatioPresenter : RectComponent
{
    readonly RectNode rarityContents;
    readonly RectNode contents;
    readonly List<MultiTextPresenter> rows = [];
    PulvoProvidingRatioModel model = null!;

    /// <summary>The title bar, the margins, the two headings and the row of rarities, with the gaps between them.</summary>
    const float OwnRoom = 186;

    /// <summary>The tallest the panel stands: the room under the header of the least canvas, 750 high.</summary>
    const float Tallest = 750 - Theme.BodyTop - Theme.Margin;

    public PulvoProvidingRatioPresenter() =>
        Build(
            // The rarities read across the top, so that the list of units below has the panel's whole width and
            // no column stands empty beside it. The panel stands over the screen by itself, so it names itself in
            // the bar that a dialog has.
            Column(
                    TitleBar(TextOf<PulvoText>("Rates")),
                    Column(
                            Heading(TextOf<PulvoText>(PulvoText.RarityOfferRatio)),
                            Row().Gap(Theme.Margin * 2).Aligned(Anchor.Left).As(out rarityContents),
                            Heading(TextOf<PulvoText>(PulvoText.AppearanceList)),
                            Scrolling(out _, Column().Gap(4).As(out contents)).Grow()
                        )
                        .Gap(12)
                        .Padded(new(Theme.Margin, 16, Theme.Margin, 24))
                        .Grow()
                )
                .Padded(Theme.LineWidth)
                .On(Surface.Dialog)
                .Size(width: 900)
        );

    public void Initialize(PulvoProvidingRatioModel model)
    {
        this.model = model;
        // The model counts a panel of rows stacked beside the rarities; this one, with the rarities across its top,
        // takes the same rows in less room above them.
        Node.Height =
            model.Size == 0 ? 0 : MathF.Min(Tallest, model.Size - (PulvoProvidingRatioModel.DefaultSize - OwnRoom));
        foreach (var row in model.RarityRatioContent)
            Add(rarityContents, rarityRatio(), row);
        foreach (var group in model.CardRatioContent)
        foreach (var (row, index) in group.Select((row, index) => (row, index)))
            Add(contents, index == 0 ? rarityLabel() : cardLabel(), row);
    }

    public void Run()
    {
        foreach (var row in rows)
            row.Run();
    }

    void Add(RectNode area, (RectNode Node, MultiTextPresenter Texts) view, MultiTextModel texts)
    {
        area.AddChild(view.Node);
        view.Texts.Initialize(texts);
        rows.Add(view.Texts);
    }

    /// <summary>A rarity's stars, in words, and its chance.</summary>
    static (RectNode, MultiTextPresenter) rarityRatio()
    {
        // The star and its count read as one mark, "★4", set apart from the chance.
        var node = Row(
                Row(Glyph(Glyphs.Star, Theme.Amber, 20), Line(out Label rarity, TextLook.Title)).Gap(2),
                Spacer(),
                Line(out Label ratio, TextLook.Title)
            )
            .Gap(8)
            .Size(width: 220, height: 34);
        var texts = new MultiTextPresenter(rarity, ratio);
        return (node.With(texts), texts);
    }

    /// <summary>The head of a group: a rule, with the group's number kept out of sight.</summary>
    static (RectNode, MultiTextPresenter) rarityLabel()
    {
        var node = Box(Divider().At(Anchor.Center), Line(out Label heading, TextLook.Caption).Hidden())
            .Size(height: 12);
        var texts = new MultiTextPresenter(heading);
        return (node.With(texts), texts);
    }

    /// <summary>A content by name, marked when featured, and its chance at the right.</summary>
    static (RectNode, MultiTextPresenter) cardLabel()
    {
        var node = Row(
                Line(out Label name, TextLook.Body),
                Line(out Label mark, TextLook.Caption),
                Spacer(),
                Line(out Label ratio, TextLook.Body)
            )
            .Gap(12)
            .Size(height: 25);
        mark.Color = Theme.Amber;
        var texts = new MultiTextPresenter(name, mark, ratio);
        return (node.With(texts), texts);
    }
}
