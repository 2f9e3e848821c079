/*
 * Lays out the reward dialog, its rows and its reward icons. The dialog's constructor builds three
 * scrolling pages in one box and gives each to the tab of the same index. A page draws its rows
 * with PvpRewardClassGroupPresenter, which holds the heads and the reward strip on top of one
 * another, and the strip draws its cells with PvpRewardIconPresenter. Row, strip and icon heights
 * are built from the same sum, so they have to change together.
 */
using System.Runtime.CompilerServices;
using Velmar.Dialogs;
using Velmar.Scroll;

namespace Velmar.Dialogs
{
    public sealed partial class PvpRewardDialogPresenter
    {
        public PvpRewardDialogPresenter()
        {
            // The order is that of the tab titles below, class, battle, ranking, because pages and
            // tabs are later matched by index. The pages are made before Build so that their nodes
            // can be both placed in the box and handed to the tabs.
            var pages = new[]
            {
                Page(out classRewardScrollView),
                Page(out battleRewardScrollView),
                Page(out rankingRewardScrollView),
            };
            Build(
                // As wide as a row of a battle's five rewards beside its caption: a wider frame left each row's right
                // half bare.
                DialogFrame(
                    DialogSize.Large,
                    TextOf<PvpText>("RewardsDialogTitle"),
                    body: Column(
                            TabBar(
                                out tabListPresenter,
                                [
                                    TextOf<PvpText>("RewardsDialogTab1"),
                                    TextOf<PvpText>("RewardsDialogTab2"),
                                    TextOf<PvpText>("RewardsDialogTab3"),
                                ]
                            ),
                            Box(pages).Size(height: 420)
                        )
                        .Gap(12),
                    footer: Row(
                        Box().Size(0, 0).Pressable(out ButtonComponent viewClose).Hidden(),
                        NegativeButton(out ButtonComponent close, TextOf<CommonText>(CommonText.Close))
                    )
                )
            );
            // The hidden key of no size comes first and the visible Close key second; code that
            // picks a key by index relies on this order.
            closeButtons = [viewClose, close];
            // Gives page 0 to tab 0, and so on, as the objects that go with the tab while it is
            // active. The three pages fill the same box, so without this they would lie over one
            // another.
            foreach (var (tab, index) in tabListPresenter.Presenters.Select((tab, index) => (tab, index)))
                tab.ActiveObjects = [pages[index]];
        }

        /// <summary>The rows of a tab, its head among them, each as tall as a row of rewards with their banners.</summary>
        static RectNode Page(out ScrollView rows, [CallerArgumentExpression(nameof(rows))] string name = "") =>
            ScrollList(out rows, () => new Pvps.PvpRewardClassGroupPresenter(), RewardRowHeight, name: name).Fill();

        /// <summary>A row of rewards is as tall as its icons with their banners.</summary>
        const float RewardRowHeight = Theme.IconSize + 24 + 2 * Theme.Unit;
    }

    public sealed partial class PvpRewardIconPresenter
    {
        /// <summary>
        /// Stacks two alternatives in one box, the reward with its banners and quantity, and the
        /// plus, each kept in a field so that it can be switched by itself. The 24 added to the
        /// icon's height appears again in the strip's height and in RewardRowHeight; changing it in
        /// one place alone would cut off or misplace the cells.
        /// </summary>
        public PvpRewardIconPresenter() =>
            Build(
                Box(
                        Box(
                                Embed(out reward).At(Anchor.Center),
                                Banner("RewardFirstTime", Theme.Amber).As(out firstTimeRewardBanner),
                                Banner("RewardOnWin", Theme.Green).As(out timeOfWinningBanner),
                                Line(out quantity, TextLook.Overlaid).At(Anchor.Bottom, y: -22)
                            )
                            .Fill()
                            .As(out rewardIcon),
                        Glyph(Glyphs.Plus, Theme.Amber, 36).At(Anchor.Center).As(out plusIcon)
                    )
                    .Size(Theme.IconSize, Theme.IconSize + 24)
            );

        /// <summary>
        /// Both banners are anchored to the same spot at the top, which works because a cell is
        /// given at most one of them.
        /// </summary>
        static RectNode Banner(string key, Color color) =>
            Tag(TextOf<PvpText>(key), color with { A = 0.92f }).At(Anchor.Top, y: -2);
    }
}

namespace Velmar.Pvps
{
    public sealed partial class PvpRewardClassGroupPresenter
    {
        /// <summary>
        /// One presenter serves heads and rewards alike, because a page's list creates a single
        /// kind of row at a single height. All four contents fill the same box and are kept in
        /// fields to be shown in turn; the model's TabNumber is 0, 1 or 2 for the heads in this
        /// order and -1 for the rewards. The reward row's strip, IconSize + 24, and a Theme.Unit of
        /// padding above and below add up to RewardRowHeight.
        /// </summary>
        public PvpRewardClassGroupPresenter()
        {
            Build(
                Box(
                    Head("RewardsHeadClass").As(out classRewardContent),
                    Head("RewardsHeadBattle").As(out battleRewardContent),
                    Row(
                            Paragraph(TextOf<PvpText>("RewardsHeadRanking"), TextLook.Caption).Grow(),
                            Column(
                                    Line(TextOf<PvpText>("RankingYourPlace"), TextLook.SmallCaption),
                                    Line(out rankValue, TextLook.KeyNumber)
                                )
                                .Aligned(Anchor.Right)
                        )
                        .Gap(16)
                        .Padded(new(20, 0))
                        .Aligned(Anchor.Center)
                        .Fill()
                        .As(out rankingRewardContent),
                    Row(
                            Line(out classHeader, TextLook.Strong).Aligned(Anchor.Left).Size(width: 170),
                            ScrollStrip(
                                    out rewardIconScrollView,
                                    () => new PvpRewardIconPresenter(),
                                    Theme.IconSize,
                                    gap: Theme.Unit
                                )
                                .Size(height: Theme.IconSize + 24)
                                .Grow()
                        )
                        .Gap(16)
                        .Padded(new(20, Theme.Unit))
                        .Aligned(Anchor.Center)
                        .On(Surface.Well)
                        .Fill()
                        .As(out rewardsGroupContent)
                )
            );
        }

        /// <summary>
        /// A head of text alone, for the class and battle tabs; the ranking head is built in place
        /// because it also shows the player's place.
        /// </summary>
        static RectNode Head(string key) =>
            Row(Paragraph(TextOf<PvpText>(key), TextLook.Caption).Grow())
                .Padded(new(20, 0))
                .Aligned(Anchor.Center)
                .Fill();
    }
}
