/*
 * Builds the widget tree of the rank toast: a headline over a column of two rows, the upper with
 * the badge, the two power figures and the next reward, the lower with the two buttons. The
 * constructor assigns the class's readonly widget fields through out arguments, so each must be
 * bound here before the base calls Run to fill them. The tree takes nothing from the model, which
 * is set only after construction.
 */
namespace Velmar.Toast;

public sealed partial class UserRankToastPresenter
{
    /// <summary>
    /// The performer is handed to the band because the base looks it up on the toast's own node.
    /// The row with the next rank's power is kept as a node of its own, so that Run can hide its
    /// caption and figure together at the highest rank. The reward row starts empty and gets its
    /// icons in CreateRewardContent.
    /// </summary>
    public UserRankToastPresenter() =>
        Build(
            BandToast(
                new UserRankToastPerformer(),
                out windowButton,
                title: Headline(TextOf<PvpText>("RankTitle")),
                body: Column(
                        Row(
                                AtlasSprite(out userRank).Square(160),
                                Column(
                                        BandRow(
                                                BandCaption(TextOf<PvpText>("RankBestPower")),
                                                Line(out maxTotalCombatPower, TextLook.KeyNumber)
                                            )
                                            .Size(height: Theme.ButtonHeight),
                                        BandRow(
                                                BandCaption(TextOf<PvpText>("RankNextPower")),
                                                Line(out nextRankTotalCombatPower, TextLook.Strong)
                                            )
                                            .As(out NextRankTotalCombatPowerRoot)
                                    )
                                    .Gap(Theme.Unit)
                                    .Aligned(Anchor.Center)
                                    .Size(width: 480),
                                Column(
                                        Line(TextOf<PvpText>("RankNextReward"), TextLook.Caption)
                                            .Aligned(Anchor.Center),
                                        Row().Gap(Theme.Unit).Aligned(Anchor.Center).As(out rewardContents)
                                    )
                                    .Gap(Theme.Unit)
                                    .Aligned(Anchor.Center)
                            )
                            .Gap(Theme.Margin)
                            .Aligned(Anchor.Center),
                        Row(
                                NegativeButton(out rewardListButton, TextOf<PvpText>("RankRewards")),
                                PositiveButton(out editButton, TextOf<PvpText>("RankEditParty"))
                            )
                            .Gap(Theme.Margin)
                            .Aligned(Anchor.Center)
                    )
                    .Gap(24)
            )
        );
}
