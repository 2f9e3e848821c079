/*
 * Exercises the scrolling views with made-up content: a long ranking, an icon grid, a looping
 * carousel with dots, and an empty list. The constructor gives each view a factory for its item
 * presenters, and OnCreate then supplies the models through UpdateContents. Ranking rows and
 * banners share the numbered Entry model and work out their words from its number, while the grid
 * gets icon models from CreateIcon. The carousel and its dots are bound in both directions, so
 * that moving either one moves the other.
 */
using Velmar.Scroll;

namespace Velmar.Debugging;

/// <summary>A very long list, an icon grid, a carousel with its dots, and a list with nothing in it.</summary>
sealed class ListSample : RectComponent
{
    /// <summary>
    /// Used for both the dots and the banner entries, which keeps one dot to a page; it also equals
    /// the length of the banners table, so each banner appears once.
    /// </summary>
    const int Pages = 5;

    readonly ScrollView ranking;
    readonly ScrollView icons;
    readonly ScrollView banners;
    /// <summary>
    /// Takes the same row factory as the ranking but is given no entries, to show how a list looks
    /// when empty.
    /// </summary>
    readonly ScrollView nothing;
    readonly ScrollViewIndexListPresenter dots;

    public ListSample() =>
        Build(
            Test.TesterFrame.Page(
                "Lists",
                "A ranking of ten thousand, a grid of items to pick, banners that page, and an empty list",
                Row(
                        ScrollList(out ranking, () => new RankingRow(), rowHeight: 72).Size(width: 420),
                        Column(
                                ScrollGrid(
                                        out icons,
                                        () => new IconScrollItemPresenter(new PlainIconPresenter()),
                                        new(Theme.IconSize),
                                        // As many whole columns as the room holds, from 4:3 to 21:9: a fixed seven ran
                                        // past both sides of the panel.
                                        columns: 3,
                                        widens: true
                                    )
                                    .Grow(),
                                Row(
                                        Column(
                                                Carousel(out banners, () => new Banner(), loops: true).Grow(),
                                                Embed(out dots)
                                            )
                                            .Grow(),
                                        ScrollList(out nothing, () => new RankingRow(), rowHeight: 72)
                                            .On(Surface.Well)
                                            .Grow()
                                    )
                                    .Gap(16)
                                    .Size(height: 220)
                            )
                            .Gap(24)
                            .Grow()
                    )
                    .Gap(Theme.Margin),
                fills: true
            )
        );

    /// <summary>
    /// Numbers start at 1, not 0: the ranking prints them as places, and Banner subtracts 1 to
    /// index its table.
    /// </summary>
    public static IEnumerable<ScrollItemModelBase> Entries(int count) =>
        Enumerable.Range(1, count).Select(number => new Entry(number));

    protected override void OnCreate()
    {
        ranking.UpdateContents(Entries(10_000));
        nothing.UpdateContents([]);
        // Spread into a collection so that CreateIcon runs once for each of the 60 indexes; a lazy
        // sequence would build new models, and lose their selection, whenever it was enumerated
        // again.
        icons.UpdateContents([.. Enumerable.Range(0, 60).Select(CreateIcon)]);

        var pages = new ScrollViewIndexListModel(Pages, indexButtonEnabled: true);
        banners.UpdateContents(Entries(Pages));
        dots.Initialize(pages);
        dots.Run();
        banners.CurrentGroupIndex.Subscribe(pages.SetIndex);
        // The filter breaks the loop between the two bindings. When the carousel moves to page 3,
        // the dots are set to 3, which already equals the carousel's index, so no jump follows;
        // choosing dot 1 while page 3 shows differs, and jumps.
        pages
            .CurrentIndex.Where(page => page != banners.CurrentGroupIndex.CurrentValue)
            .Subscribe(page => banners.JumpTo(page));
    }

    /// <summary>What an item's tag may say, one for each colour of tag.</summary>
    static readonly string[] notices = ["New", "Sale", "Event", "Soon", "Bonus", "Held"];

    /// <summary>
    /// Builds the grid's item for an index from 0 to 59, with a few indexes picked out so that the
    /// selected, tagged and unselectable looks all appear.
    /// </summary>
    static IconScrollItemModel CreateIcon(int index)
    {
        var row = new IconScrollItemModel(new Icon(index));
        // The view does not select by itself here: each click flips the model's current state.
        row.IconModel.OnClick.Subscribe(_ => row.SetViewSelected(!row.IsViewSelected.CurrentValue));
        // Items 1 and 2 start selected and pass their own index along as the number, so they carry
        // 1 and 2.
        if (index is 1 or 2)
            row.SetViewSelected(true, index);
        // A notice marks the odd item, as in a real inventory: one a row at most, not a row of them.
        if (index % 9 == 4 && index / 9 < notices.Length)
            row.IconModel.SetNotice((IconModelBase.NoticeType)(index / 9 + 1), notices[index / 9]);
        // Item 13 also carries a notice, so the grid shows a tag on an item that cannot be
        // selected.
        row.SetCanSelect(index is not (8 or 13));
        return row;
    }

    /// <summary>A row of a made-up ranking.</summary>
    internal sealed class RankingRow : ScrollItemPresenterBase
    {
        // Thirteen given names and eleven family names, each turning with every place: no given name comes twice within
        // a screen of rows, and no whole name twice within 143 places.
        static readonly string[] names =
        [
            "Ilse",
            "Maren",
            "Tobin",
            "Suvi",
            "Hollis",
            "Corwin",
            "Odile",
            "Renzo",
            "Dagny",
            "Noor",
            "Talia",
            "Bram",
            "Wren",
        ];
        static readonly string[] families =
        [
            "Varrow",
            "Oake",
            "Rell",
            "Adair",
            "Quill",
            "Marsh",
            "Thorne",
            "Vey",
            "Calder",
            "Brisk",
            "Fenn",
        ];

        readonly Label place;
        readonly Label pilot;
        readonly Label score;

        public RankingRow() =>
            Build(
                Row(
                        Line(out place, TextLook.Caption).Size(width: 84),
                        Line(out pilot, TextLook.Strong).Grow(),
                        Line(out score)
                    )
                    .Padded(new(20, 0))
                    .On(Surface.Card)
            );

        /// <summary>Falls with every place, by uneven steps of 9 to 65 points, as scores that players made do.</summary>
        static int Score(int place) => 420_000 - place * 37 - place * place * 13 % 29;

        /// <summary>
        /// Sets all three labels from the number alone, so a row bound to another entry keeps
        /// nothing of the last. Place 13 gives names[0] and families[2], "Ilse Rell", and a score
        /// of 420000 - 481 - 2197 % 29 = 419497. At place 10,000 the square times 13 is
        /// 1,300,000,000, which still fits an int; a list longer than about 12,850 would overflow
        /// it.
        /// </summary>
        public override void UpdateContent(ScrollItemModelBase model)
        {
            // The cast holds because the lists that use this row are filled from Entries; another
            // model type would throw here.
            var number = ((Entry)model).Number;
            (place.Text, pilot.Text, score.Text) = (
                $"No. {Formats.Count(number)}",
                $"{names[number % names.Length]} {families[number % families.Length]}",
                Formats.Count(Score(number))
            );
        }
    }

    sealed class Banner : ScrollItemPresenterBase
    {
        readonly Label title;
        readonly Label period;
        readonly Image picture;

        public Banner() =>
            Build(
                Pane(
                    Surface.Frame(Theme.Blue),
                    Row(
                            Column(Line(out title, TextLook.Strong), Line(out period, TextLook.Caption))
                                .Gap(8)
                                .Aligned(Anchor.Left)
                                .Grow(),
                            SpriteImage(out picture).Square(88)
                        )
                        .Gap(16)
                        // The words at the left edge and the picture at the right, across the whole banner.
                        .Fill(new Insets(Theme.Margin, 16))
                )
            );

        static readonly (string Title, string Period, string Picture)[] banners =
        [
            ("A new arena season", "Apr 8 to Apr 30", "icon_stone"),
            ("Into The Deep", "Every day from 12:00", "icon_ap"),
            ("Recruit: Lumen pilots", "Until Apr 15", "icon_stone"),
            ("Boss battle: Salt Flats", "Apr 10 to Apr 20", "icon_ap"),
            ("Login bonus", "A gift each day you play", "icon_coin"),
        ];

        public override void UpdateContent(ScrollItemModelBase model)
        {
            // Entry 1 takes the first banner, and the remainder wraps entry 6 back to it, so more
            // pages than banners repeat the table instead of running past its end.
            var banner = banners[(((Entry)model).Number - 1) % banners.Length];
            (title.Text, period.Text) = (banner.Title, banner.Period);
            picture.Sprite = Atlases.Sprite(banner.Picture);
        }
    }

    sealed class Entry(int number) : ScrollItemModelBase
    {
        public int Number => number;
    }

    sealed class Icon : IconModelBase
    {
        static readonly string[] pictures = ["icon_stone", "icon_coin", "icon_ap"];

        /// <summary>
        /// Three pictures turn against the five backgrounds of Thing, so a pairing comes back only
        /// after 15 items: index 4 has the coin on background 5, and so does index 19.
        /// </summary>
        public Icon(int index)
            : base(new Thing(index)) => iconImage.Value = Atlases.Sprite(pictures[index % pictures.Length]);
    }

    sealed class Thing(int index) : IconDataBase(IconType.Item)
    {
        public override long Id => index;

        /// <summary>
        /// No path is given because Icon puts its sprite straight into iconImage.
        /// </summary>
        public override string? IconSpritePath => null;

        /// <summary>
        /// The added 1 moves the remainder from 0 to 4 onto the names 1 to 5.
        /// </summary>
        public override string IconBackgroundSpriteName => $"item_background_rarity_{index % 5 + 1}";
    }
}
