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

        var left = Column(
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
            .Padded(24)
            .Aligned(Anchor.Center)
            .On(Surface.Card)
            .Size(width: 420)
            // The cards stand still over the movie: each is kept as one picture.
            .With(new LayerCache());

        var target = Column(
                Line(
                    out promotionTargetTitleText,
                    TextOf<PvpText>(PvpText.CurrentPromotionLineTitle),
                    TextLook.Caption
                ),
                Row(
                        Line(out promotionPointsText, TextLook.Title),
                        Spacer(),
                        Line(out promotionPositionText, TextLook.Title)
                    )
                    .Gap(16)
            )
            .Gap(6)
            .Padded(new(20, 12))
            .On(Surface.Well)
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
                Row(
                        Column(
                                Line(TextOf<PvpText>("StandingPlace"), TextLook.SmallCaption),
                                Line(out rankingText, TextLook.KeyNumber)
                            )
                            .Aligned(Anchor.Left)
                            .Grow(),
                        Column(
                                Line(TextOf<PvpText>("StandingHighScore"), TextLook.SmallCaption),
                                Line(out pointsText, TextLook.KeyNumber)
                            )
                            .Aligned(Anchor.Right)
                    )
                    .Gap(16),
                // What the standing has to say stands in the middle of the card's free room, not under its heading.
                Spacer(),
                Column(
                        target,
                        Column(
                                Glyph(Glyphs.Flag, Theme.Dim, 56),
                                Paragraph(TextOf<PvpText>("StandingNotStarted"), TextLook.Quiet)
                            )
                            .Gap(16)
                            .Aligned(Anchor.Center)
                            .As(out notStartedNotice),
                        Line(out rewardPointsText, TextLook.Strong)
                    )
                    .Gap(3 * Theme.Unit)
                    .As(out promotionTable),
                Paragraph(TextOf<PvpText>("SeasonTotallingNotice"), TextLook.Quiet).As(out calculatingNotice),
                Spacer(),
                // Set from the card's left, clear of the party key's column under it: a lesson's cursor that points
                // at that key from above cut through the note's middle.
                Row(
                    Paragraph(TextOf<PvpText>("ComputerOpponentsNotice"), TextLook.SmallCaption)
                        .Aligned(Anchor.Left)
                        .Size(width: 320),
                    Spacer()
                )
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
}
