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
            ScrollList(out skillEffectScrollView, () => new SkillEffectScrollItemPresenter(), TierHeight).Fill(),
            ScrollGrid(
                    out scenecardItemScrollView,
                    () => new ScenecardEquipmentEquipableSCScrollItemPresenter(),
                    new(0, Theme.IconSize + 32),
                    columns: 6
                )
                .Fill(),
        ];
        var details = Column(
                Row(
                        TabBar(out seriesTabs, [TextOf<DeckText>("SeriesEffects"), TextOf<DeckText>("SeriesCards")])
                            .Grow(),
                        SmallButton(out favoriteButton, TextOf<DeckText>("AddFavorite")).Size(width: 220),
                        SmallButton(out resetFavoriteButton, TextOf<DeckText>("RemoveFavorite")).Size(width: 220)
                    )
                    .Gap(24),
                // As tall as a series' three set levels, which every series has: the cards scroll in the same room.
                Box(pages).Size(height: SetLevels * TierHeight + (SetLevels - 1) * Theme.Unit)
            )
            .Gap(16)
            .Padded(new(16, 16))
            .On(Surface.Hud);
        Build(
            Box(
                SpriteImage(out background, ImageFit.Cover).Fill().Touchable(),
                // The catalogue covers the screen and its header, which the screen hides meanwhile: it heads itself
                // as every screen is headed, and its back key closes it.
                PageHeader(out closeCatalogueButton, TextOf<DeckText>("SeriesCatalogueTitle")),
                Row(
                        ScrollList(out _, () => new SetSkillScrollItemPresenter(), 68)
                            .With(out setSkillIconListPresenter)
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

    const int SetLevels = 3;
    const float TierHeight = 112;
}
