using Velmar.Quests.Tops;
using Velmar.Scroll;

namespace Velmar.StoryLists;

public sealed partial class StoryListPresenter
{
    readonly Image bg;
    readonly Image logo;
    readonly BackgroundMoviePlayerPresenter moviePlayer;
    readonly ScrollView list;
    readonly RectNode campaignButton;
    readonly ButtonComponent campaign;
    readonly RectNode shareButtonRoot;
    readonly ButtonComponent share;
    readonly EventBannerPresenter eventBanner;
    readonly RectNode body;
    readonly RectNode buttonRow;

    /// <summary>Where the list starts, right of the series' logo and its share banner.</summary>
    const float BesideLogo = 360;

    public StoryListPresenter()
    {
        Build(
            Box(
                SpriteImage(out bg, ImageFit.Cover).Fill(),
                // The series' movie covers its still whole, and a shade over both keeps the rows' words clear: half
                // faded over the still, the two scenes showed through each other.
                Embed(out moviePlayer).Fill(),
                Pane(Surface.Shade).Fill(),
                SpriteImage(out logo)
                    .Size(320, 170)
                    .At(Anchor.TopLeft, Theme.Margin, -(Theme.HeaderHeight + 8))
                    .Named("logo"),
                Embed(out eventBanner, "EventBanner")
                    .Size(300, 169)
                    .At(Anchor.TopLeft, Theme.Margin, -(Theme.HeaderHeight + 190)),
                // A wider screen's room goes to either side of the list, so that its rows keep their length.
                Row(
                        Box().WiderOnWideScreens(0, share: 0.3f),
                        Column(
                                Row(
                                        Spacer(),
                                        SmallButton(out share, TextOf<StoryText>(StoryText.ShareButton))
                                            .As(out shareButtonRoot),
                                        SmallButton(out campaign, TextOf<StoryText>(StoryText.canpaign_detail_button))
                                            .As(out campaignButton)
                                    )
                                    .Gap(Theme.Unit)
                                    .Size(height: Theme.SmallestTarget)
                                    // The series' backdrop may be light where this line falls.
                                    .Padded(new(16, 0, 0, 0))
                                    .On(Surface.Hud)
                                    .As(out buttonRow),
                                ScrollList(
                                        out list,
                                        () => new StoryListScrollItemPresenter(),
                                        StoryListScrollItemPresenter.Height
                                    )
                                    .Grow()
                            )
                            .Gap(2 * Theme.Unit)
                            .Grow(),
                        Box().WiderOnWideScreens(0, share: 0.3f)
                    )
                    .BelowHeader(left: BesideLogo, bottom: Theme.Margin + 72)
                    .As(out body)
            )
        );
        moviePlayer.Cover(bg);
    }
}
