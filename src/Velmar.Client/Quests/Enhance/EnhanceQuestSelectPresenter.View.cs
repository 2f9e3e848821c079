namespace Velmar.EnhanceQuests;

public sealed partial class EnhanceQuestSelectPresenter
{
    public EnhanceQuestSelectPresenter()
    {
        BackgroundMoviePlayerPresenter movie;
        Build(
            Box(
                SpriteImage(out backgroundImage, ImageFit.Cover).Fill(),
                Embed(out movie).Fill().As(out movieCanvas),
                SpriteImage(out questSelectBackground, ImageFit.Cover).Fill(),
                Box(Embed(out categoryItemListPresenter).Spanning(0.2f, 0, 0.8f, 1)).BelowHeader(),
                Box(
                        Row(
                                IconButton(out leftArrow, Glyphs.ChevronLeft),
                                Line(out questCategoryName, TextLook.Title).Aligned(Anchor.Center).Size(width: 300),
                                IconButton(out rightArrow, Glyphs.ChevronRight)
                            )
                            .Gap(Theme.Unit)
                            .Padded(new(12, 6))
                            .On(Surface.Hud)
                            .At(Anchor.TopLeft, Theme.Margin, -(Theme.HeaderHeight + 12)),
                        // Clear of the detail panel by more than the chosen row grows past the list's width.
                        Box().Fill(new(Theme.Margin, Theme.HeaderHeight + 84, 656, 16)).As(out questListAnchor)
                    )
                    .Fill()
                    .As(out questListRoot),
                // The battle's panel hugs what it holds, under the header, as the main quest's does.
                Box(Embed(out questBattleDetailPresenter).At(Anchor.TopRight))
                    .Fill(new(0, Theme.HeaderHeight + 8, Theme.Margin, 16))
            )
        );
        MoviePlayer = movie;
        movie.Cover(backgroundImage);
    }
}
