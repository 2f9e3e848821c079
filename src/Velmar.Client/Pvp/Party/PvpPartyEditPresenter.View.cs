namespace Velmar.Pvps.Party;

public sealed partial class PvpPartyEditPresenter
{
    public PvpPartyEditPresenter()
    {
        partyPresenters = [new(), new(), new()];
        var head = Row(
                Column(
                        Line(TextOf<PvpText>("PartyTotalPower"), TextLook.SmallCaption),
                        Line(out totalPower, TextLook.KeyNumber)
                    )
                    .Aligned(Anchor.Left),
                Spacer(),
                Row(Line(TextOf<PvpText>("PartyUserRank"), TextLook.Caption), AtlasSprite(out userRank).Square(56))
                    .Gap(Theme.Unit)
                    .Aligned(Anchor.Center)
                    .Padded(new(16, 4))
                    .On(Surface.Chip)
                    .Pressable(out userRankButton)
            )
            .Aligned(Anchor.Center);
        Build(
            Box(
                UnderHeader(
                        out background,
                        Column(
                                head,
                                // The parties are as tall as their slots and keys, in the middle of the room, rather
                                // than cards stretched over a band of nothing.
                                Spacer(),
                                Row([.. partyPresenters.Select(party => party.Node.Grow())]).Gap(2 * Theme.Unit),
                                Spacer(),
                                Paragraph(TextOf<PvpText>("PartyEditNotice"), TextLook.Caption)
                            )
                            .Gap(12)
                    )
                    .Fill(),
                Of(raycastBlock = new TouchArea { TakesTouches = false }, nameof(raycastBlock)).Fill()
            )
        );
    }
}

public sealed partial class PvpPartyPresenter
{
    public PvpPartyPresenter()
    {
        presenters = [new(), new(), new(), new()];
        var slots = Row([.. presenters.Select(slot => slot.Node.Grow())]).Gap(6);
        var party = Column(
                Row(
                        Line(out deckName, TextLook.Strong).Grow(),
                        Column(
                                Line(TextOf<PvpText>("PartyPower"), TextLook.SmallCaption),
                                Line(out combatPower, TextLook.Title)
                            )
                            .Aligned(Anchor.Right)
                    )
                    .Aligned(Anchor.Center),
                slots,
                // Each party has one; none of them is the screen's one main action.
                Row(Spacer(), NegativeButton(out organizeButton, TextOf<PvpText>("PartyEdit")).Size(width: 200))
            )
            .Gap(12)
            .Padded(16);
        // The lock and its condition stand at the foot of the card, where an open party has its key: in the middle,
        // the coach's line beside the first party's key covered them.
        var cover = Pane(
                Surface.Veil,
                Column(Glyph(Glyphs.Lock, Theme.Dim, 48), Paragraph(out unlockText, TextLook.Strong))
                    .Gap(12)
                    .At(Anchor.Bottom, 0, 16)
            )
            .Fill()
            .Pressable(out lockCover)
            .Named(nameof(lockCover));
        deckName.HasMarkup = false;
        // As tall as what the party holds, or as its neighbours in the row: the card is the whole of it, and the
        // lock's cover lies over all of the card.
        Build(Column(party, cover).On(Surface.Card));
    }
}

public sealed partial class PvpUnitPresenter
{
    public PvpUnitPresenter()
    {
        // One well a unit, its Arv over its pilot: a party of four reads as four columns, not as eight slots. Each
        // half has its placeholder under it, which its icon covers.
        Build(
            Column(
                    Box(Slot().Pressable(out emptyArvIcon).Fill(), Embed(out arvIcon).Fill()).Size(height: 112),
                    Box(Slot().Pressable(out emptyPilotIcon).Fill(), Embed(out pilotIcon).Fill()).Size(height: 112)
                )
                .Gap(4)
                // Only above and below: at the sides the icons keep the whole width, which their level needs.
                .Padded(new(0, 4))
                .On(Surface.Well)
        );

        static RectNode Slot() => Box(Mark().At(Anchor.Center));

        static RectNode Mark() => Glyph(Glyphs.Plus, Theme.Line, 28);
    }
}
