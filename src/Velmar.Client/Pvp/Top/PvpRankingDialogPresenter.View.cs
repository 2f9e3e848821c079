using Velmar.Titles;

namespace Velmar.Dialogs;

public sealed partial class PvpRankingDialogPresenter
{
    public PvpRankingDialogPresenter()
    {
        var head = Row(
                AtlasSprite(out classBg).Square(64),
                // The player's own class, captioned as the place beside it is, so that it reads as the player's over
                // any tab; under it, the class's list is named, its head letter set apart while its tab is chosen.
                Column(
                        Line(TextOf<PvpText>("RankingCurrentClass"), TextLook.SmallCaption),
                        Line(out classText, TextOf<PvpClassNameText>(""), TextLook.Title),
                        Line(out classTextOn, TextLook.Caption)
                            .With(new RichTextTagAttachment { HeadColor = Theme.Amber, HeadFontSize = 0 }),
                        Line(out classTextOff, TextLook.Caption)
                    )
                    .Aligned(Anchor.Left)
                    .Grow(),
                Column(
                        Line(TextOf<PvpText>("RankingYourPlace"), TextLook.SmallCaption),
                        Line(out currentPlayerRanking, TextLook.KeyNumber)
                    )
                    .Aligned(Anchor.Right)
            )
            .Gap(16)
            .Aligned(Anchor.Center);
        var list = Box(
                ScrollList(out scrollView, () => new PvpRankingCardPresenter(), PvpRankingCardPresenter.Height).Fill(),
                Line(TextOf<PvpText>("RankingEmpty"), TextLook.Quiet).At(Anchor.Center).As(out emptyText)
            )
            // Four rows where the screen has the room, and three under the header and footer at 16:9.
            .Size(height: 4 * (PvpRankingCardPresenter.Height + Theme.Unit) - Theme.Unit);
        var pager = Row(
                IconButton(out ButtonComponent previousPage, Glyphs.ChevronLeft),
                Line(out Label currentPage, TextLook.Strong).Aligned(Anchor.Center).Size(width: 64),
                IconButton(out ButtonComponent nextPage, Glyphs.ChevronRight)
            )
            .Gap(Theme.Unit)
            .Aligned(Anchor.Center)
            .As(out footerRoot);
        pages = new(currentPage, nextPage, previousPage);
        Build(
            DialogFrame(
                DialogSize.Large,
                TextOf<PvpText>(PvpText.RankingDialogTitle),
                body: Column(
                        head,
                        TabBar(
                            out tabListPresenter,
                            [TextOf<PvpText>("RankingTabAll"), TextOf<PvpText>("RankingTabClass")]
                        ),
                        list
                    )
                    .Gap(12),
                // The notice stands by the keys, so that the list has the room to show that it runs on.
                footer: Row(
                    pager,
                    Line(TextOf<PvpText>("RankingComputerNotice"), TextLook.SmallCaption).Grow(),
                    Box().Size(0, 0).Pressable(out ButtonComponent viewClose).Hidden(),
                    NegativeButton(out ButtonComponent close, TextOf<CommonText>(CommonText.Close))
                )
            )
        );
        closeButtons = [viewClose, close];
        (tabListPresenter.Presenters[1].ActiveObjects, tabListPresenter.Presenters[1].InactiveObjects) = (
            [classTextOn.Node],
            [classTextOff.Node]
        );
        classBg.SpriteAtlas = PackagedResources.Require<SpriteAtlas>("Atlases/PvpClasses");
    }
}

public sealed partial class PvpRankingCardPresenter
{
    /// <summary>A row as tall as its unit's icon and its paddings, so that three stand whole in the dialog at 16:9.</summary>
    public const float Height = 80;

    public PvpRankingCardPresenter() =>
        Build(
            Row(
                    Embed(out badgePresenter).Size(56, 56),
                    Embed(out unitIcon).Square(Height - 2 * Theme.Unit),
                    Column(
                            Row(Line(out userName, TextLook.Strong), AtlasSprite(out userRank).Square(36))
                                .Gap(Theme.Unit)
                                .Aligned(Anchor.Left),
                            Row(
                                    Line(TextOf<PvpText>("RankingPower"), TextLook.SmallCaption),
                                    Line(out userTotalPower, TextLook.Caption)
                                )
                                .Gap(6)
                                .Aligned(Anchor.Left)
                        )
                        .Aligned(Anchor.Left)
                        .Grow(),
                    Embed(out titleIcon)
                        .Size(TitleIconPresenter.PlateSize.X * 0.75f, TitleIconPresenter.PlateSize.Y * 0.75f),
                    Line(out userScore, TextLook.Title with { Color = Theme.Amber })
                        .Aligned(Anchor.Right)
                        .Size(width: 136),
                    IconButton(out transitionProfileButton, Glyphs.Info)
                )
                .Gap(12)
                // One padding a row: a second would take the place of this one and leave the info key on the border.
                .Padded(new(16, Theme.Unit))
                .Aligned(Anchor.Center)
                .On(Surface.Well)
        );
}
