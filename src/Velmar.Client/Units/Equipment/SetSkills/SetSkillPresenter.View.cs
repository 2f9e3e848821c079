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
            ScrollList(out skillEffectScrollView, () => new SkillEffectScrollItemPresenter(), 112).Fill(),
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
                Box(pages).Grow()
            )
            .Gap(16)
            .Padded(new(16, 16))
            .On(Surface.Hud);
        Build(
            Box(
                SpriteImage(out background, ImageFit.Cover).Fill().Touchable(),
                Column(
                        Row(
                            Line(TextOf<DeckText>("SeriesCatalogueTitle"), TextLook.Title).Grow(),
                            IconButton(out closeCatalogueButton, Glyphs.Cross)
                        ),
                        Row(
                                ScrollList(out _, () => new SetSkillScrollItemPresenter(), 68)
                                    .With(out setSkillIconListPresenter)
                                    .Size(width: 400),
                                details.Grow()
                            )
                            .Gap(24)
                            .Grow()
                    )
                    .Gap(16)
                    .Fill(Theme.Margin)
            )
        );
        foreach (var (tab, page) in seriesTabs.Presenters.Zip(pages))
            tab.ActiveObjects = [page];
    }
}
