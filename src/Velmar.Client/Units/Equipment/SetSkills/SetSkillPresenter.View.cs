using Velmar.ScenecardEquipment;
using Velmar.Scroll;

namespace Velmar.Decks;

sealed partial class SetSkillPresenter
{
    readonly Image background;
    readonly SetSkillIconListPresenter setSkillIconListPresenter;
    readonly TabListPresenter seriesTabs;
    readonly ScrollView skillEffectScrollView;
    readonly ScrollView scenecardItemScrollView;
    readonly ButtonComponent favoriteButton;
    readonly ButtonComponent resetFavoriteButton;
    readonly ButtonComponent closeCatalogueButton;

    public SetSkillPresenter()
    {
        RectNode[] pages =
        [
            ScrollList(out skillEffectScrollView, () => new SkillEffectScrollItemPresenter(), TierHeight)
                .Fill()
                .With(new TiersFillPage(skillEffectScrollView)),
            ScrollGrid(
                    out scenecardItemScrollView,
                    () => new ScenecardEquipmentEquipableSCScrollItemPresenter(),
                    new(0, Theme.IconSize + 32),
                    columns: 6
                )
                .Fill(),
        ];
        // The panel runs down the screen: the set levels or the cards above, and at its foot the key that marks the
        // series a favourite, apart from the tabs, which only turn its pages.
        var details = Column(
                TabBar(out seriesTabs, [TextOf<DeckText>("SeriesEffects"), TextOf<DeckText>("SeriesCards")]),
                Box(pages).Grow(),
                Row(
                        Spacer(),
                        SmallButton(out favoriteButton, TextOf<DeckText>("AddFavorite")).Size(width: 220),
                        SmallButton(out resetFavoriteButton, TextOf<DeckText>("RemoveFavorite")).Size(width: 220)
                    )
                    .Gap(24)
            )
            .Gap(16)
            .Padded(new(16, 16))
            .On(Surface.Hud)
            .Grow();
        Build(
            Box(
                SpriteImage(out background, ImageFit.Cover).Fill().Touchable(),
                // The catalogue covers the screen and its header, which the screen hides meanwhile: it heads itself
                // as every screen is headed, and its back key closes it.
                PageHeader(out closeCatalogueButton, TextOf<DeckText>("SeriesCatalogueTitle")),
                Row(
                        // The series on a panel down to the foot, as the one beside it: a few rows alone at the top
                        // left the column under them to the scene.
                        Column(
                                ScrollList(out _, () => new SetSkillScrollItemPresenter(), 68)
                                    .With(out setSkillIconListPresenter)
                                    .Grow()
                            )
                            .Padded(new(16, 16))
                            .On(Surface.Hud)
                            .Size(width: 400),
                        Column(details).Grow()
                    )
                    .Gap(24)
                    .BelowHeader()
            )
        );
        foreach (var (tab, page) in seriesTabs.Presenters.Zip(pages))
            tab.ActiveObjects = [page];
    }

    const float TierHeight = 112;

    /// <summary>The most that a tier stands tall, so that it still reads as one row of a list.</summary>
    const float MostTierHeight = 176;

    /// <summary>
    /// A series' few tiers share their page's height, up to a most: at their least they left the lower half of the
    /// panel bare under three rows, down to the key at its foot.
    /// </summary>
    sealed class TiersFillPage(ScrollView list) : RectComponent
    {
        protected override void OnLateUpdate()
        {
            var rows = (list.DataCount + list.ColumnCount - 1) / Math.Max(list.ColumnCount, 1);
            var room = list.Scroller.ViewportSize - list.PaddingHead - list.PaddingTail;
            if (rows <= 0 || room <= 0)
                return;
            var height = Math.Clamp(
                MathF.Floor((room + list.Spacing) / rows - list.Spacing),
                TierHeight,
                MostTierHeight
            );
            list.SetRowLength(height);
        }
    }
}
