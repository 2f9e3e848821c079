namespace Velmar.BossBattleEvent;

public sealed partial class BossBattleEventPointRewardScrollIconPresenter
{
    public BossBattleEventPointRewardScrollIconPresenter() =>
        Build(
            Row(
                    Line(out needPoint, TextLook.Title).Size(width: 150),
                    Cell(normalContentData).Grow(),
                    Cell(premiumContentData).Grow(),
                    Box(
                            SmallButton(out getButton, TextOf<QuestText>("EventRewardGet"))
                                .At(Anchor.Center)
                                .As(out getObject, "getObject"),
                            // A row's states read alike, a word in sentence case; a taken row's with the check
                            // that its rewards carry.
                            Row(
                                    Glyph(Glyphs.Check, Theme.Amber, 20),
                                    Line(TextOf<QuestText>("EventRewardReceived"), TextLook.Caption)
                                        .Set<Label>(text => text.Color = Theme.Text)
                                )
                                .Gap(6)
                                .At(Anchor.Center)
                                .As(out completeObject, "completeObject"),
                            Line(TextOf<QuestText>("EventRewardNotReached"), TextLook.Caption)
                                .At(Anchor.Center)
                                .As(out noneReleaseObject, "noneReleaseObject")
                        )
                        .Size(width: 150)
                )
                .Gap(2 * Theme.Unit)
                .Padded(new(20, 8))
                .On(Surface.Card)
        );

    /// <summary>A reward's icon under its highlight, cover and received mark.</summary>
    static RectNode Cell(RewardContentData data) =>
        Box(
            Pane(Surface.Highlight).Square(Theme.IconSize + 12).At(Anchor.Center).As(out data.Effect, "Effect"),
            Embed(out data.ContentPresenter).At(Anchor.Center),
            Pane(Surface.Scrim).Square(Theme.IconSize).At(Anchor.Center).As(out data.MaskImage, "MaskImage"),
            // The tick sits on the icon's own corner: at the cell's, which is wider, it stood apart from the reward.
            Box(
                    Glyph(Glyphs.Check, Theme.Amber, 36)
                        .At(Anchor.TopRight, 14, 12)
                        .As(out data.CompleteCheck, "CompleteCheck")
                )
                .Square(Theme.IconSize)
                .At(Anchor.Center)
        );
}
