namespace Velmar.Toast;

public sealed partial class UserRankUpResultToastPresenter
{
    public UserRankUpResultToastPresenter()
    {
        var body = Column(
                // The badges and the arrow between them on one centre line, the old badge smaller in a room of the
                // new one's height, so that the change reads across.
                Row(
                        Box(AtlasSprite(out beforeUserRank).Square(80)).Square(BadgeRoom),
                        Box(Glyph(Glyphs.ChevronRight, Theme.Dim)).Size(height: BadgeRoom),
                        Box(
                                AtlasSprite("rank_halo").Square(200).As(out var halo),
                                AtlasSprite(out afterUserRank).Square(BadgeRoom)
                            )
                            .Square(BadgeRoom)
                    )
                    .Gap(40)
                    .Aligned(Anchor.Center),
                NamedContentStrip(out scrollView, mostInSight: 7),
                Row(
                        BandRow(
                                BandCaption(TextOf<PvpText>("RankNextPower")),
                                Line(out nextRankTotalCombatPower, TextLook.Strong)
                            )
                            .Size(width: 480)
                            .As(out NextRankTotalCombatPowerRoot),
                        SmallButton(out rewardListButton, TextOf<PvpText>("RankRewards"))
                    )
                    .Gap(16)
                    .Aligned(Anchor.Center)
            )
            .Gap(8);
        Build(
            BandToast(
                new UserRankUpResultToastPerformer(halo),
                out windowButton,
                Headline(TextOf<PvpText>("RankUpTitle")),
                body
            )
        );
    }

    /// <summary>
    /// The new badge's room. The band, names under the rewards and all, ends above the labels of the menu keys at the
    /// foot of the home screen, and clear of the header: an edge across either cuts their words in half.
    /// </summary>
    const float BadgeRoom = 100;
}
