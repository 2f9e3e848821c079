/*
 * Builds the equipment screen's node tree and fills the presenter's readonly node, button and
 * child presenter fields through `out` arguments. Three columns stand side by side: the pilot with
 * the unit's power, the slots above their status, and the card list above the two closing buttons.
 * The children are created here without data; Initialize and OnPrepare later give them their
 * models and start them, and Run binds the buttons on each visit.
 */
using Velmar.Decks;

namespace Velmar.ScenecardEquipment;

sealed partial class ScenecardEquipmentScenePresenter
{
    /// <summary>
    /// The tree has to be built here because readonly fields can be assigned only during
    /// construction. The scene model arrives later, with Initialize, so nothing in the layout may
    /// read the repository.
    /// </summary>
    public ScenecardEquipmentScenePresenter()
    {
        // Also counted twice in the middle column's width below, for the slots panel's left and
        // right padding.
        const int Gap = 12;
        // Needed before the slots column, which places each row's Node. Initialize pairs these
        // with the model's rows by Zip, which stops at the shorter list, so both must keep the
        // length MostSetSkills.
        activatedSetSkillPresenters =
        [
            .. Enumerable
                .Range(0, ScenecardEquipmentSceneModel.MostSetSkills)
                .Select(_ => new ActivatedSetSkillPresenter()),
        ];

        var pilot = Column(Embed(out pilotIconPresenter).Grow(), Embed(out unitStatusPresenter))
            .Gap(Gap)
            .Size(width: 300);
        // Chunk(2) lays the 8 set-skill rows out as 4 lines of 2. The fixed height makes them
        // scroll instead of pushing the status below.
        var slots = Column(
                Embed(out equippedScenecardPresenter),
                Row(
                        SmallButton(out unequipButton, TextOf<UnitsText>("Unequip")).Grow(),
                        SmallButton(out autoEquipmentButton, TextOf<UnitsText>("Recommend")).Grow(),
                        SmallButton(out setSkillButton, TextOf<UnitsText>("SeriesCatalogue")).Grow()
                    )
                    .Gap(Theme.Unit),
                Scrolling(
                        out _,
                        Column([
                                .. activatedSetSkillPresenters
                                    .Chunk(2)
                                    .Select(pair => Row([.. pair.Select(row => row.Node.Grow())]).Gap(Theme.Unit)),
                            ])
                            .Gap(4),
                        name: "activeSetSkills"
                    )
                    .Size(height: 104)
                    .As(out activeSetSkills)
            )
            .Gap(Gap)
            .Padded(new(Gap, Gap))
            .On(Surface.Hud);
        // The search line starts hidden; FindBySeriesID shows it and ResetFindBySeriesID hides it.
        // The grid's own empty notice is off because Run shows the paragraph laid over it when the
        // list has no rows.
        var cards = Column(
                Embed(out sortAndFilterPanelPresenter),
                PowerArrowsKey(),
                // On a climb the floor's conditions bar some cards; the caption says whose rule the line is.
                Row(
                        Line(TextOf<DungeonText>("FloorConditions"), TextLook.Caption),
                        Embed(out dungeonDeckLimitPresenter)
                    )
                    .Gap(Theme.Unit)
                    .Aligned(Anchor.Left)
                    .As(out dungeonDeckLimitInfo),
                Row(Glyph(Glyphs.Search, Theme.Green, 20), Line(out searchingText, TextLook.SmallButton))
                    .Gap(Theme.Unit)
                    .Padded(new(Gap, 4))
                    .On(Surface.Chip)
                    .Hidden()
                    .As(out searchingRoot),
                Box(
                        ScrollGrid(
                                out _,
                                () => new ScenecardEquipmentEquipableSCScrollItemPresenter(),
                                new(Theme.IconSize),
                                columns: 4,
                                widens: true,
                                // Under the key to the arrows on the cards, which stands at the list's left.
                                keepsLeft: true,
                                noticesEmpty: false,
                                name: "cards"
                            )
                            .With(out scenecardListPresenter)
                            .Fill(),
                        Paragraph(TextOf<UnitsText>("NoScenecards"))
                            .Fill(Theme.Unit)
                            .Hidden()
                            .Named(EmptyNoticeName)
                            .As(out scenecardEmptyText)
                    )
                    .Grow()
            )
            .Gap(Gap)
            .Padded(new(Gap, Gap))
            .On(Surface.Hud);
        // Kept outside the card panel, which grows, so the buttons stay below it however few cards
        // are listed.
        var actions = Row(
                NegativeButton(out cancelButton, TextOf<CommonText>("Cancel")).Grow(),
                PositiveButton(out decideButton, TextOf<UnitsText>("Equip")).Grow()
            )
            .Gap(Gap);

        // Later children lie over earlier ones, so both hidden menus come last. They fill the
        // whole box, without BelowHeader, since opening either one hides the header.
        Build(
            Box(
                SpriteImage(out backGroundImage, ImageFit.Cover).Fill(),
                Row(
                        pilot,
                        Column(slots, Embed(out statusPresenter).Grow())
                            .Gap(Gap)
                            .Size(width: 4 * Theme.IconSize + 3 * Theme.Unit + 2 * Gap),
                        Column(cards.Grow(), actions).Gap(Gap).Grow()
                    )
                    .Gap(Gap)
                    .BelowHeader(),
                Embed(out scenecardSideMenuPresenter).Fill().Hidden().As(out scenecardSideMenu),
                Embed(out setSkillPresenter).Fill().Hidden().As(out setSkill)
            )
        );
        // Both menu presenters are assigned while Build's arguments are evaluated, so their images
        // can be taken only after it. Run gives the two images the same sprite.
        SideMenuBackground = scenecardSideMenuPresenter.Background;
        SetSkillBackground = setSkillPresenter.Background;
    }

    /// <summary>What the arrows on the list's cards say: how the pilot's power would go with the card in the slot.</summary>
    static RectNode PowerArrowsKey() =>
        Row(
                Line(TextOf<UnitsText>("PowerIfEquipped"), TextLook.Caption),
                Pane(Surface.Tag(Theme.Ink), Glyph(Glyphs.ArrowUp, Theme.Amber, 18)).Square(24),
                Line(TextOf<UnitsText>("PowerRises"), TextLook.Caption),
                Pane(Surface.Tag(Theme.Ink), Glyph(Glyphs.ArrowDown, Theme.Fall, 18)).Square(24),
                Line(TextOf<UnitsText>("PowerFalls"), TextLook.Caption)
            )
            .Gap(6)
            .Aligned(Anchor.Left)
            .Named("powerArrowsKey");
}
