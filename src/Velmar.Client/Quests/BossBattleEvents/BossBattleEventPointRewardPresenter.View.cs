namespace Velmar.BossBattleEvent;

public sealed partial class BossBattleEventPointRewardPresenter
{
    // Low enough that an event's four steps all show at 16:9 under the heads, above the keys.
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
                                // The heads and the rows on one dark well: over the hangar's bright strips of light,
                                // heads standing on nothing read as loose rules beside their words. The well is as tall
                                // as its rows, so that a few steps on a tall screen leave no bare well under them, and
                                // cuts no row where the steps outrun the room.
                                Box(
                                        Column(
                                                Row(
                                                        // Room as wide as the point figure that heads each row, which a spacer,
                                                        // growing, shared out with the columns.
                                                        Box().Size(width: 150),
                                                        // Each head stands over the middle of its column of rewards: a box of no
                                                        // width of its own takes the share that a row's cell takes.
                                                        Box(
                                                                Line(
                                                                        TextOf<QuestText>("EventRewardFreeColumn"),
                                                                        TextLook.Strong
                                                                    )
                                                                    .At(Anchor.Center)
                                                            )
                                                            .Size(height: 36)
                                                            .Grow(),
                                                        Box(
                                                                Row(
                                                                        Line(
                                                                            TextOf<QuestText>("EventRewardPassColumn"),
                                                                            TextLook.Strong
                                                                        ),
                                                                        Glyph(Glyphs.Lock, Theme.Dim, 22)
                                                                            .As(out premiumMask, "premiumMask")
                                                                    )
                                                                    .Gap(Theme.Unit)
                                                                    .At(Anchor.Center)
                                                            )
                                                            .Size(height: 36)
                                                            .Grow(),
                                                        Box().Size(width: 150)
                                                    )
                                                    .Gap(2 * Theme.Unit)
                                                    .Padded(new(20, 0)),
                                                Box(
                                                        ScrollList(
                                                                out _,
                                                                () =>
                                                                    new BossBattleEventPointRewardScrollIconPresenter(),
                                                                RowHeight,
                                                                name: "rewardList"
                                                            )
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
