/*
 * Builds both faces of a news row at once, an entry's card and a carousel with its dots, each
 * filling the same box. UpdateContent then activates one of them, so a row can change from entry
 * to banners without being built again.
 */
using Velmar.Scroll;

namespace Velmar.Infos;

public sealed partial class InfoScrollItemPresenter
{
    /// <summary>
    /// Each pair makes one tag, and the order here is their order in the row. The key's number
    /// picks the wording, so a value of 3 reads "Category03", and the same number is compared with
    /// the entry's InfoCategory. An entry whose number has no key here shows no tag.
    /// </summary>
    static readonly Dictionary<Info.CategoryType, Color> categoryColors = new()
    {
        [Info.CategoryType.Important] = Theme.Crimson,
        [Info.CategoryType.Campaign] = Theme.Amber,
        [Info.CategoryType.Event] = Theme.Green,
        [Info.CategoryType.Pulvo] = Theme.Purple,
        [Info.CategoryType.Information] = Theme.Cyan,
        [Info.CategoryType.Other] = Theme.Gray,
    };
    readonly ButtonComponent entry;
    readonly Label timeText;
    readonly Label titleText;
    readonly RectNode newIcon;
    readonly RectNode bannerRoot;
    readonly ScrollView carousel;
    readonly ScrollViewIndexListPresenter dots;

    public InfoScrollItemPresenter()
    {
        // Has to come before Build, which spreads these tags into the row. They are kept by
        // category so that ShowEntry can switch them.
        categories = categoryColors.ToDictionary(
            pair => pair.Key,
            pair => Tag(TextOf<InfoText>($"Category{(int)pair.Key:D2}"), pair.Value)
        );
        Build(
            Box(
                Row(
                        Of(bannerIcon = new()).Size(176, 80),
                        Column(
                                Row([
                                        .. categories.Values,
                                        Line(out timeText, TextLook.Caption),
                                        Tag(TextOf<InfoText>("New"), Theme.Crimson).As(out newIcon),
                                    ])
                                    .Gap(12)
                                    .Aligned(Anchor.Left),
                                Line(out titleText, TextLook.Strong)
                            )
                            .Gap(Theme.Unit)
                            .Aligned(Anchor.Left)
                            .Grow(),
                        Glyph(Glyphs.ChevronRight, Theme.Amber)
                    )
                    .Gap(16)
                    .Padded(new(16, 0))
                    .Aligned(Anchor.Center)
                    .On(Surface.Card)
                    .Fill()
                    .Pressable(out entry),
                Box(
                        Carousel(out carousel, () => new InfoBannerScrollItemPresenter(), loops: true).Fill(),
                        Embed(out dots).At(Anchor.BottomRight, -12, -8)
                    )
                    .Fill()
                    .As(out bannerRoot)
            )
        );
        // Titles come from the news data, so characters that look like markup are shown as they
        // are.
        titleText.HasMarkup = false;
    }
}
