using Velmar.Quests;

namespace Velmar.EnhanceQuests;

public sealed partial class EnhanceQuestSelectPresenter
{
    /// <summary>
    /// The list's width: its rows, drawn at the scale of an unchosen row, then end a gap clear of the detail panel,
    /// 600 wide at the margin, on a 16:9 screen.
    /// </summary>
    const float ListWidth =
        (1334 - 2 * Theme.Margin - 600 - 2 * Theme.Unit) / EnhanceQuestScrollItemPresenter.NormalScale;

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
                        // Every row, the chosen one too, is drawn at the unchosen rows' scale of the list's width,
                        // which ends there a gap clear of the detail panel at 16:9; a wider screen does not stretch
                        // the rows so far that their counts stand apart from their names.
                        Box(Box().Fill(new(Theme.Margin, Theme.HeaderHeight + 84, 0, 16)).As(out questListAnchor))
                            .Along(Anchor.Left)
                            .Size(width: Theme.Margin + ListWidth)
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
