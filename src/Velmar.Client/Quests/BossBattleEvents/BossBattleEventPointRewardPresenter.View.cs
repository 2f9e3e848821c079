namespace Velmar.BossBattleEvent;

public sealed partial class BossBattleEventPointRewardPresenter
{
    // Low enough that an event's four steps all show at 16:9 above the keys.
    const float RowHeight = 124;

    public BossBattleEventPointRewardPresenter() =>
        Build(
            Box(
                SpriteImage(out background, ImageFit.Cover).Fill(),
                Row(
                        Column(
                                Pane(
                                        Surface.CardHead,
                                        SpriteImage(out rewardItemImage, ImageFit.Cover).Fill(),
                                        // Tall enough to read the title, and narrow enough to end at its lettering,
                                        // before the scene that the wide title picture shows beside it.
                                        SpriteImage(out eventImage, ImageFit.Cover)
                                            .Size(210, 120)
                                            .At(Anchor.TopLeft, 8, -8)
                                    )
                                    .With(new Mask { ShowsGraphic = false })
                                    .Grow()
                                    .Holding(
                                        SmallButton(
                                                out featureRewardButton,
                                                TextOf<QuestText>("EventFeatureRewardButton")
                                            )
                                            .At(Anchor.BottomRight, -12, 12)
                                    ),
                                Embed(out bossBattleEventPointGetPresenter),
                                Pane(
                                        Surface.Hud,
                                        Line(out eventCloseTime, TextLook.Caption)
                                            .Aligned(Anchor.Center)
                                            .Fill(new(12, 4))
                                    )
                                    .Size(height: 36)
                            )
                            .Gap(2 * Theme.Unit)
                            // Half of a wider screen's room, so that the reward rows keep their marks beside their
                            // icons; the reward's picture shows the more of itself.
                            .WiderOnWideScreens(400, share: 0.5f),
                        Column(
                                // The rows on one dark well, as tall as its rows, so that a few steps on a tall screen
                                // leave no bare well under them, and cutting no row where the steps outrun the room.
                                Box(
                                        Column(
                                                Box(
                                                        ScrollList(
                                                                out _,
                                                                () =>
                                                                    new BossBattleEventPointRewardScrollIconPresenter(),
                                                                RowHeight,
                                                                name: "rewardList"
                                                            )
                                                            .Fill(),
                                                        // The cover over the pass rewards' column, laid out as a row
                                                        // lays out its cells, which no touch stops at.
                                                        Row(
                                                                Box().Size(width: 150),
                                                                Box().Grow(),
                                                                Pane(Surface.Flat(Theme.Ink.WithAlpha(0.35f)))
                                                                    .Grow()
                                                                    .As(out premiumMask, "premiumMask"),
                                                                Box().Size(width: 150)
                                                            )
                                                            .Gap(2 * Theme.Unit)
                                                            .Padded(new(20, 0))
                                                            .Fill()
                                                    )
                                                    .With(out iconListPresenter)
                                                    .Grow()
                                                    .As(out var rows)
                                            )
                                            .On(Surface.Well)
                                            .Along(Anchor.Top)
                                            .With(
                                                new FitsRows(
                                                    rows,
                                                    () => iconListPresenter.IconScrollView.DataCount,
                                                    RowHeight,
                                                    Theme.Unit
                                                )
                                                {
                                                    WholeRows = true,
                                                }
                                            )
                                    )
                                    .Grow(),
                                // The screen's keys under the rewards that they take, the main one at the right.
                                Row(
                                        Spacer(),
                                        NegativeButton(out premiumButton, TextOf<QuestText>("EventPassButton")),
                                        PositiveButton(out allGetButton, TextOf<QuestText>("EventRewardAllGet"))
                                    )
                                    .Gap(2 * Theme.Unit)
                            )
                            .Gap(Theme.Unit)
                            .Grow()
                    )
                    .Gap(2 * Theme.Unit)
                    .BelowHeader()
            )
        );
}
