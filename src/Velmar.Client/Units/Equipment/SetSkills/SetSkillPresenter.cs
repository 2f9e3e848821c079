using Velmar.ScenecardEquipment;
using Velmar.Scroll;

namespace Velmar.Decks;

/// <summary>The catalogue of series, over the whole equipment screen.</summary>
sealed class SetSkillPresenter : RectComponent
{
    readonly Image background;
    readonly ScrollView seriesScrollView;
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
                                ScrollList(out seriesScrollView, () => new SetSkillScrollItemPresenter(), 68)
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

    /// <summary>Behind the catalogue; the screen gives it its picture once that has arrived.</summary>
    public Image Background => background;

    public void Run(SetSkillModel model)
    {
        seriesTabs.Initialize(model.TabListModel);
        seriesTabs.Run();
        seriesScrollView.UpdateContents(model.Series);
        model.SkillEffectScrollItemModels.Subscribe(skillEffectScrollView.UpdateContents).AddTo(this);
        model.ScenecardScrollItemModels.Subscribe(scenecardItemScrollView.UpdateContents).AddTo(this);
        model
            .SelectedItem.Select(series => series?.IsFavorite ?? Observable.Return(false))
            .Switch()
            .Subscribe(SetFavoriteButtonState)
            .AddTo(this);
        favoriteButton.OnClick.Merge(resetFavoriteButton.OnClick).Subscribe(this, model.ToggleFavorite);
        closeCatalogueButton.OnClick.Subscribe(this, () => model.Screen.ToggleSetSkill(false));
    }

    void SetFavoriteButtonState(bool isFavorite) =>
        (favoriteButton.Node.IsActive, resetFavoriteButton.Node.IsActive) = (!isFavorite, isFavorite);
}
