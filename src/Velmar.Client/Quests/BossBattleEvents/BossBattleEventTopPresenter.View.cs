/*
 * Builds the nodes of an event's top screen and keeps the banner sized to the room it gets. The
 * constructor lays a movie over a still, and over both a row with title, figures, banner and
 * bonuses at the left and a 400-wide column of buttons at the right. It only creates nodes and
 * hands them to the fields; sprites, model values, visibility and clicks come later from Run.
 * OnLateUpdate then measures the banner's row and scales the banner to it.
 */
using Velmar.Items;

namespace Velmar.BossBattleEvent;

public sealed partial class BossBattleEventTopPresenter
{
    /// <summary>
    /// The tree is built during construction because only then can the readonly fields be passed as
    /// out arguments. Nothing here reads the model, so the scene can embed the presenter before it
    /// knows which event to show.
    /// </summary>
    public BossBattleEventTopPresenter()
    {
        // Some nodes take turns. eventPointNode1 and the two bonus cards belong to a running
        // event; eventPointNode2, limitedTimeRoot and goToQuestMask belong to a finished one. Both
        // sets are built here and Run switches between them through IsFinishEvent, so a change to
        // the layout has to hold for either set. The Spacer in the right column takes up the free
        // height and so keeps the quest button at the foot.
        Build(
            Box(
                SpriteImage(out background, ImageFit.Cover).Fill(),
                Embed(out moviePlayer).Fill(),
                Row(
                        Column(
                                Pane(
                                        Surface.CardHead,
                                        // The title picture is wider than any pane: it fills the height and keeps
                                        // its lettered left end, so the whole title shows at every ratio.
                                        SpriteImage(out titleImage, ImageFit.Cover).Fill()
                                    )
                                    .With(new Mask { ShowsGraphic = false })
                                    .Size(height: 200),
                                Row(
                                        Stat(TextOf<QuestText>("EventPointCaption"), out getEventPointText1)
                                            .As(out eventPointNode1, "eventPointNode1")
                                            .Grow(),
                                        Stat(TextOf<QuestText>("EventFinalPointCaption"), out getEventPointText2)
                                            .As(out eventPointNode2, "eventPointNode2")
                                            .Grow(),
                                        Stat(TextOf<QuestText>("EventTimeCaption"), out eventDurationText).Grow(),
                                        CoinStat(out eventCoinIcon, out getCoinText)
                                            .Pressable(out shopButton, name: "shopButton")
                                            .Grow()
                                    )
                                    .Gap(2 * Theme.Unit),
                                // On a taller screen the banner and the bonuses stay under the event's figures: kept to
                                // the foot, they left a bare band between.
                                Column(
                                    Row(
                                            Box(Embed(out bannerPresenter).At(Anchor.TopLeft))
                                                .Size(width: Homes.HomeBannerPresenter.Width)
                                                .As(out bannerNode, "bannerNode"),
                                            Column(
                                                    (pointRatioPresenter = new()).Node.Named("pointRatioButton").Grow(),
                                                    (rareWaveBonusPresenter = new())
                                                        .Node.Named("rareWaveBonusButton")
                                                        .Grow(),
                                                    Column(
                                                            Line(
                                                                TextOf<QuestText>("EventRewardTimeCaption"),
                                                                TextLook.SmallCaption
                                                            ),
                                                            Line(out limitedTimeText, TextLook.Strong)
                                                        )
                                                        .Gap(4)
                                                        .Padded(new(20, 14))
                                                        .On(Surface.Card)
                                                        .As(out limitedTimeRoot)
                                                )
                                                .Gap(2 * Theme.Unit)
                                                .Grow()
                                        )
                                        .Gap(2 * Theme.Unit)
                                        // The banner keeps level with the bonuses' top however tall they are.
                                        .Set<LinearLayout>(row => row.Stretches = true)
                                        // A taller screen gives the banner and the bonuses the room that the title
                                        // picture cannot take without cropping the boss off its art; the banner
                                        // grows as far as the bonuses' least width lets it (OnLateUpdate).
                                        .TallerOnTallScreens(2 * BonusCardHeight + 2 * Theme.Unit, share: 0.35f)
                                )
                            )
                            .Gap(2 * Theme.Unit)
                            .Grow(),
                        Column(
                                (
                                    rewardButtonPresenter = new(
                                        TextOf<QuestText>("EventPointRewardButton"),
                                        Glyphs.Star,
                                        TextOf<QuestText>("EventRewardCompleted"),
                                        "rewardButton"
                                    )
                                ).Node.Named("rewardButton"),
                                (
                                    storyButtonPresenter = new(
                                        TextOf<QuestText>("EventStoryButton"),
                                        Glyphs.Book,
                                        TextOf<QuestText>("EventStoryCompleted"),
                                        "storyButton"
                                    )
                                ).Node.Named("storyButton"),
                                Row(
                                        Glyph(Glyphs.Check, Theme.Amber, 36),
                                        Line(TextOf<QuestText>("EventMissionButton"), TextLook.Title)
                                    )
                                    .Gap(12)
                                    .Padded(new(20, 16))
                                    .On(Surface.Card)
                                    .Holding(BadgeDot().At(Anchor.TopRight, -8, -8).As(out eventMissionInfoBadge))
                                    .Pressable(out eventMissionButton, name: "eventMissionButton"),
                                Row(
                                        Glyph(Glyphs.Info, Theme.Cyan, 36),
                                        Line(TextOf<QuestText>("EventHelpButton"), TextLook.Title)
                                    )
                                    .Gap(12)
                                    .Padded(new(20, 16))
                                    .On(Surface.Card)
                                    .Pressable(out helpButton, name: "helpButton"),
                                Spacer(),
                                Row(
                                    Spacer(),
                                    PositiveButton(out goToQuestButton, TextOf<QuestText>("EventQuestButton"))
                                        .Holding(Pane(Surface.Scrim).Fill().As(out goToQuestMask, "goToQuestMask"))
                                )
                            )
                            .Gap(2 * Theme.Unit)
                            .Size(width: 400)
                    )
                    .Gap(2 * Theme.Unit)
                    .BelowHeader()
            )
        );
        // Has to follow Build, whose out arguments give both fields their values.
        moviePlayer.Cover(background);
    }

    /// <summary>
    /// Draws the banner as large as the row under the figures is tall, less the gap that it keeps under it at 16:9, as
    /// far as the bonuses beside it keep their least width: on a 4:3 screen a banner of its own size stood over a bare
    /// floor beside the taller bonuses.
    /// </summary>
    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        // Before the first layout the row has no height, and the banner keeps the scale it has.
        // The row is found as the direct parent of bannerNode, so wrapping that box in another
        // node would change what is measured.
        if (bannerNode.Parent is not RectNode row || row.Rect.Height <= 0)
            return;
        // The smaller of two limits, by height and by width. A row as tall as two bonus cards and
        // their gap, 2 * 96 + 2 * Theme.Unit, less BannerFoot leaves exactly BannerHeight, which
        // gives 1; half a BannerHeight more gives 1.5. For the width, the gap and the bonuses' 288
        // come off first, so if 1.2 banner widths remain the limit is 1.2.
        var fits = MathF.Min(
            (row.Rect.Height - BannerFoot) / BannerHeight,
            (row.Rect.Width - 2 * Theme.Unit - LeastBonusWidth) / Homes.HomeBannerPresenter.Width
        );
        // A limit of 0.8 becomes 1: in a narrow row the banner keeps its own size and the bonuses
        // get less than LeastBonusWidth. A limit of 2 becomes 1.5.
        var scale = Math.Clamp(fits, 1, MostBannerScale);
        // Written only on a change, as this runs every frame. The exact comparison works because
        // an unchanged row gives the same result again.
        if (bannerPresenter.Node.LocalScale.X != scale)
            bannerPresenter.Node.LocalScale = new(scale, scale, 1);
        // The row shares out its width by the box, not by the scaled banner inside it, so the box
        // grows by the same factor. Without this an enlarged banner would reach over the bonuses
        // beside it.
        if (bannerNode.Width != Homes.HomeBannerPresenter.Width * scale)
            bannerNode.Width = Homes.HomeBannerPresenter.Width * scale;
    }

    // The coin's count beside its icon, which says which of the player's items the shop takes.
    static RectNode CoinStat(out ItemIconPresenter icon, out Label value) =>
        Row(
                Embed(out icon).Square(CoinIconSize),
                Column(
                        Line(TextOf<QuestText>("EventCoinCaption"), TextLook.SmallCaption),
                        Line(out value, TextLook.KeyNumber)
                    )
                    .Gap(4)
                    .Grow()
            )
            .Gap(12)
            .Padded(new(20, 14))
            .On(Surface.Card);

    /// <summary>
    /// The label is created without text and handed back for the caller to keep in a field, which
    /// Run's subscriptions fill. Growing is left to the caller, so that the cards in the row can
    /// share its width.
    /// </summary>
    static RectNode Stat(Wording caption, out Label value) =>
        Column(Line(caption, TextLook.SmallCaption), Line(out value, TextLook.KeyNumber))
            .Gap(4)
            .Padded(new(20, 14))
            .On(Surface.Card);
}
