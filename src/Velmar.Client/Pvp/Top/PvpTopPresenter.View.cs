using System.Runtime.CompilerServices;

namespace Velmar.Pvps;

public sealed partial class PvpTopPresenter
{
    readonly Image background;
    readonly BackgroundMoviePlayerPresenter moviePlayer;
    readonly TouchArea raycastBlock;
    readonly Label coinAmount;
    readonly Label pvpPointsText;
    readonly RectNode pvpPointsBadge;
    readonly RectNode inBattleBadge;
    readonly Label promotionPointsText;
    readonly Label promotionPositionText;
    readonly Label rewardPointsText;
    readonly RichLabel remainingTime;
    readonly DefinedRichText classText;
    readonly AtlasImage classBg;
    readonly CanvasGroup classCanvasGroup;
    readonly AtlasImage pointsLabelBg;
    readonly RichLabel pointsLabelText;
    readonly RectNode rankingTitle;
    readonly RectNode totalTitle;
    readonly Label rankingText;
    readonly Label pointsText;
    readonly RectNode promotionTarget;
    readonly DefinedText promotionTargetTitleText;
    readonly RectNode notStartedNotice;
    readonly RectNode promotionTable;
    readonly RectNode timerRoot;
    readonly RectNode calculating;
    readonly RectNode calculatingNotice;
    readonly ButtonComponent rewardsButton;
    readonly ButtonComponent rankingButton;
    readonly ButtonComponent rankingsToggleButton;
    readonly ButtonComponent helpButton;
    readonly ButtonComponent shopButton;
    readonly ButtonComponent pvpButton;
    readonly ButtonComponent partyButton;

    public PvpTopPresenter()
    {
        var classCard = Column(
                AtlasSprite(out classBg).Square(176),
                Line(out classText, TextOf<PvpClassNameText>(""), TextLook.Headline).Aligned(Anchor.Center),
                AtlasSprite(out pointsLabelBg, fit: ImageFit.Sliced)
                    .Holding(Line(out pointsLabelText, TextLook.Strong).At(Anchor.Center))
                    .Size(300, 44)
            )
            .Gap(12)
            .Aligned(Anchor.Center)
            .With(out classCanvasGroup);
        pointsLabelBg.SpriteAtlas = classBg.SpriteAtlas = PackagedResources.Require<SpriteAtlas>("Atlases/PvpClasses");

        var timer = Row(
                Glyph(Glyphs.Clock, Theme.Dim, 20),
                Line(TextOf<PvpText>("SeasonEndsIn"), TextLook.Caption),
                Line(out remainingTime, TextLook.Strong)
            )
            .Gap(Theme.Unit)
            .Aligned(Anchor.Center)
            .As(out timerRoot);

        // The room that a taller screen adds goes under the timer: the emblem keeps the height that it has at 16:9,
        // where the advisor's window of the first visit stands over it.
        var left = Column(
                Column(
                        classCard,
                        timer,
                        Column(
                                Glyph(Glyphs.Clock, Theme.Amber, 36),
                                Paragraph(TextOf<PvpText>("SeasonTotalling"), TextLook.Strong)
                            )
                            .Gap(Theme.Unit)
                            .Aligned(Anchor.Center)
                            .As(out calculating)
                    )
                    .Gap(16)
                    .Aligned(Anchor.Center),
                Box().TallerOnTallScreens(0)
            )
            .Padded(24)
            .Aligned(Anchor.Center)
            .On(Surface.Card)
            .Size(width: 420)
            // The cards stand still over the movie: each is kept as one picture.
            .With(new LayerCache());

        // The line to reach is a score and the place that holds it, each named: a place alone beside the score read as
        // a figure of no meaning.
        var target = Row(
                Column(
                        Line(
                            out promotionTargetTitleText,
                            TextOf<PvpText>(PvpText.CurrentPromotionLineTitle),
                            TextLook.Caption
                        ),
                        Line(out promotionPointsText, TextLook.Title)
                    )
                    .Gap(6)
                    .Aligned(Anchor.Left),
                Spacer(),
                Column(
                        Line(TextOf<PvpText>("LinePlaceTitle"), TextLook.Caption).Aligned(Anchor.Right),
                        Line(out promotionPositionText, TextLook.Title).Aligned(Anchor.Right)
                    )
                    .Gap(6)
                    .Aligned(Anchor.Right)
            )
            .Gap(16)
            .Aligned(Anchor.Center)
            .Padded(new(20, 12))
            .On(Surface.Well)
            .TallerOnTallScreens(TargetHeight, WellGrowth)
            .As(out promotionTarget);

        var standing = Column(
                Row(
                        Box(
                                Line(TextOf<PvpText>("StandingInClass"), TextLook.Title).As(out rankingTitle),
                                Line(TextOf<PvpText>("StandingOverall"), TextLook.Title).As(out totalTitle)
                            )
                            .Grow(),
                        SmallButton(out rankingsToggleButton, TextOf<PvpText>("StandingToggle"))
                    )
                    .Aligned(Anchor.Center),
                // Who the rivals are, under the heading of the places they share with the player: at the card's foot,
                // in small grey type, it read as a remark left for the developers, and a lesson's cursor that points
                // at the party key from above cut through it.
                Row(
                        Glyph(Glyphs.Info, Theme.Cyan, 22),
                        Paragraph(TextOf<PvpText>("ComputerOpponentsNotice"), TextLook.Notice)
                    )
                    .Gap(Theme.Unit)
                    .Aligned(Anchor.Center),
                Row(
                        Figure(TextOf<PvpText>("StandingPlace"), out rankingText, Anchor.Left),
                        Figure(TextOf<PvpText>("StandingHighScore"), out pointsText, Anchor.Right)
                    )
                    .Gap(16)
                    .TallerOnTallScreens(FigureHeight, WellGrowth),
                // The line to reach follows the figures, and what the standing has to say stands in the middle of
                // the card's room under it.
                Column(
                        target,
                        Column(
                                // Its flag beside it, so that the card's foot stays clear for a lesson's cursor over
                                // the party key under it.
                                Row(
                                        Glyph(Glyphs.Flag, Theme.Dim, 32),
                                        Paragraph(TextOf<PvpText>("StandingNotStarted"), TextLook.Quiet)
                                    )
                                    .Gap(Theme.Unit)
                                    .Aligned(Anchor.Center)
                                    .As(out notStartedNotice),
                                Line(out rewardPointsText, TextLook.Strong)
                            )
                            .Gap(3 * Theme.Unit)
                            .Aligned(Anchor.Center)
                            .Grow()
                    )
                    .Gap(16)
                    .Grow()
                    .As(out promotionTable),
                Column(Paragraph(TextOf<PvpText>("SeasonTotallingNotice"), TextLook.Quiet))
                    .Aligned(Anchor.Center)
                    .Grow()
                    .As(out calculatingNotice)
            )
            .Gap(16)
            .Padded(24)
            .On(Surface.Card)
            .Grow()
            .With(new LayerCache());

        var purse = Row(
                Spacer(),
                Row(AtlasSprite("icon_coin").Square(28), Line(out coinAmount, TextLook.Strong))
                    .Gap(Theme.Unit)
                    .Aligned(Anchor.Center)
                    .Padded(new(16, 0))
                    .On(Surface.Chip)
                    .Size(height: Theme.FieldHeight),
                Row(Line(TextOf<PvpText>(PvpText.PvpPoints), TextLook.Caption), Line(out pvpPointsText, TextLook.Title))
                    .Gap(Theme.Unit)
                    .Aligned(Anchor.Center)
                    .Padded(new(16, 0))
                    .On(Surface.Chip)
                    .Size(height: Theme.FieldHeight)
                    .As(out pvpPointsBadge),
                SmallButton(out shopButton, TextOf<PvpText>("CoinShopButton"))
            )
            .Gap(Theme.Unit);

        var actions = Row(
                IconButton(out helpButton, Glyphs.Info),
                NegativeButton(out rewardsButton, TextOf<PvpText>("RewardsButton")).Size(width: 180),
                NegativeButton(out rankingButton, TextOf<PvpText>("RankingButton")).Size(width: 180),
                Spacer(),
                NegativeButton(out partyButton, TextOf<PvpText>("PartyEditButton")).Size(width: 200),
                Box(
                        PositiveButton(out pvpButton, TextOf<PvpText>("BattleButton")).Fill(),
                        Tag(TextOf<PvpText>("InBattleBadge"), Theme.Crimson)
                            .At(Anchor.TopRight, 8, 14)
                            .As(out inBattleBadge)
                    )
                    .Size(260, Theme.ButtonHeight)
            )
            .Gap(2 * Theme.Unit)
            .Aligned(Anchor.Center);

        Build(
            Box(
                SpriteImage(out background, ImageFit.Cover).Fill(),
                Embed(out moviePlayer).Fill(),
                Pane(Surface.Scrim with { Fill = Theme.Ink.WithAlpha(0.35f) }).Fill(),
                Column(purse, Row(left, standing).Gap(2 * Theme.Unit).Grow(), actions).Gap(16).BelowHeader(),
                Of(raycastBlock = new TouchArea { TakesTouches = false }, nameof(raycastBlock)).Fill()
            )
        );
    }

    public BackgroundMoviePlayerPresenter MoviePlayer => moviePlayer;

    const float FigureHeight = 96,
        TargetHeight = 88;

    /// <summary>
    /// The share of a taller canvas's extra height (4:3) that each well of the standing takes, its figures in its
    /// middle: the card is as tall as the class's beside it, and at their least height they stood over bands of nothing.
    /// </summary>
    const float WellGrowth = 0.3f;

    /// <summary>A key figure of the standing under its caption, in a well of its own, as the line to reach is.</summary>
    static RectNode Figure(
        Wording caption,
        out Label figure,
        Vector2 side,
        [CallerArgumentExpression(nameof(figure))] string name = ""
    ) =>
        Column(Line(caption, TextLook.Caption).Aligned(side), Line(out figure, TextLook.KeyNumber, name).Aligned(side))
            .Gap(4)
            .Aligned(side)
            .Padded(new(20, 12))
            .On(Surface.Well)
            .Grow();
}
