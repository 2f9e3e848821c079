/*
 * Lays out the growth screen once, in the constructor, and keeps the nodes that change later in
 * fields. The unit's panel stands on the left, the tab bar with its pages on the right, and the
 * layers for effects and for blocking touches lie over both. Initialize then hands each
 * sub-presenter its model and puts the overlimit view into its empty page, and Run subscribes the
 * labels and icons to the model. Nodes that only an Arv or only a pilot uses are built for both,
 * and Run decides by the model's type which of them show.
 */
namespace Velmar.Enhance;

public abstract partial class GrowingScreenPresenter
{
    /// <summary>
    /// NamePlateWidth is derived from this width. The single Theme.Margin taken off there is the
    /// column's padding of half a margin on the left and half on the right, so a change of that
    /// padding must be made there too.
    /// </summary>
    const float PanelWidth = 420;

    /// <summary>The room of the name's plate: the panel's width less its padding, the frame badge and the rarity.</summary>
    internal const float NamePlateWidth = PanelWidth - Theme.Margin - Theme.FieldHeight - 96;

    readonly Image background;
    /// <summary>
    /// Run sets it first; after that ShowUnitImage replaces it, and a null image leaves the present
    /// picture standing.
    /// </summary>
    readonly Image unitImage;

    /// <summary>A pilot's portrait again, faint and filling the frame behind it.</summary>
    readonly Image pilotImageBackground;
    readonly Label unitName;
    /// <summary>
    /// ShowName sets its width from the name: at a font size of 20, five characters give 100, an
    /// empty name gives 0, and NamePlateWidth is the ceiling.
    /// </summary>
    readonly RectNode nameBackground;
    readonly Label subName;
    readonly AtlasImage rarityIcon;
    readonly AtlasImage attributeIcon;
    /// <summary>
    /// Initialized and run only with an ArvGrowingModel; for other models Run switches its node
    /// off.
    /// </summary>
    readonly Units.ArvFramePresenter frameBadge;
    readonly Label awakeningLevel;
    readonly RectNode awakeningRow;
    /// <summary>
    /// Written with maxLevel and combat by ShowAll, from model.Unit, at Run and at each Refreshed.
    /// They have no subscription of their own, so a change of level shows only once Refreshed
    /// fires.
    /// </summary>
    readonly Label level;
    readonly Label maxLevel;
    readonly Label overLimit;
    readonly AtlasImage overLimitPhaseIcon;
    readonly Label combat;
    readonly AtlasImage fitnessTypeIcon;
    readonly AtlasImage organizationIcon;
    readonly Label fitnessTypeName;
    /// <summary>
    /// Run and TabButton cast between a tab's index and GrowingTab, so the titles, the pages and
    /// the enum must keep one order.
    /// </summary>
    readonly TabListPresenter tabs;
    readonly RectNode levelPage;
    /// <summary>
    /// Stays an empty box until Initialize, since the view it holds is chosen by the type of the
    /// model's EvolveModel.
    /// </summary>
    readonly RectNode overLimitPage;
    readonly RectNode linkPage;
    readonly RectNode optionPage;
    readonly OptionPresenter optionPresenter;
    readonly RectNode campaignLabel;
    /// <summary>
    /// ShowUnitRows switches it together with overLimitRow, both off while the option tab is
    /// chosen.
    /// </summary>
    readonly RectNode levelFigures;
    readonly RectNode overLimitRow;
    readonly CharacterGrowing.CharacterTalentAwakeningPresenter talentAwakening;
    readonly ArvGrowing.ArvAwakeningPresenter awakening;
    /// <summary>
    /// ShowAwakening turns it on as the tab bar goes off, and the reverse. The page of the selected
    /// tab stays active beneath it, hidden only by the card surface.
    /// </summary>
    readonly RectNode awakeningPage;
    /// <summary>
    /// ShowAll sets its visibility again at each refresh, so it appears or goes as IsAwakenable
    /// changes; a pilot's model never matches.
    /// </summary>
    readonly ButtonComponent awakeningOpen;

    /// <summary>
    /// Follows model.IsRaycastBlock. It is the last child of the root box, so that while active it
    /// takes the touches meant for everything beneath.
    /// </summary>
    readonly RectNode blocker;

    /// <param name="enhance">The level tab of the kind of unit.</param>
    /// <param name="linkLevel">The link tab of the kind of unit.</param>
    protected GrowingScreenPresenter(GrowingEnhancePresenter enhance, GrowingLinkLevelPresenter linkLevel)
    {
        (enhancePresenter, linkPresenter) = (enhance, linkLevel);
        // In the picture's box the children are layered in order: the faint copy, the portrait,
        // then the campaign tag. Moving the copy later would lay it over the portrait.
        var unit = Column(
                Box(
                        SpriteImage(out pilotImageBackground, ImageFit.Cover).Fill(),
                        SpriteImage(out unitImage, ImageFit.Contain).Fill(),
                        Tag(TextOf<UnitsText>("CampaignRunning"), Theme.Amber)
                            .At(Anchor.TopLeft, 0, 0)
                            .Hidden()
                            .As(out campaignLabel)
                    )
                    .Grow(),
                Row(
                        Pane(Surface.Well, Line(out unitName, TextLook.Title).Fill(new(8, 0)))
                            .Size(height: 40)
                            .As(out nameBackground),
                        Spacer().Grow(),
                        Embed(out frameBadge),
                        AtlasSprite(out rarityIcon).Size(height: 28)
                    )
                    .Gap(6),
                Line(out subName, TextLook.Caption),
                Row(
                        // The role keeps to the right of the level, and to the left under the name where the
                        // level is not shown.
                        Row(
                                Line(TextOf<CommonText>("LevelDot"), TextLook.Caption),
                                LevelOfMax(out level, out maxLevel, TextLook.Strong),
                                Spacer().Grow()
                            )
                            .Gap(6)
                            .Grow()
                            .As(out levelFigures),
                        AtlasSprite(out organizationIcon).Square(28).Hidden(),
                        AtlasSprite(out attributeIcon).Square(28).Hidden(),
                        AtlasSprite(out fitnessTypeIcon).Square(28),
                        Line(out fitnessTypeName, TextLook.Caption)
                    )
                    .Gap(6),
                StatRow(TextOf<UnitsText>("Overlimit"), out overLimitPhaseIcon, out overLimit).As(out overLimitRow),
                StatRow(TextOf<UnitsText>("AwakeningTitle"), out awakeningLevel).Hidden().As(out awakeningRow),
                StatRow(TextOf<UnitsText>("CombatPower"), out combat),
                SmallButton(out awakeningOpen, TextOf<UnitsText>("AwakeningOpen")).Hidden()
            )
            .Gap(Theme.Unit)
            .Padded(new(Theme.Margin / 2, Theme.Margin / 2))
            .On(Surface.Hud)
            .Size(width: PanelWidth);

        // The root box's children also overlap in order, so the effects must come after the row of
        // panels and the blocker after the effects. The four pages share one pane, and the
        // ActiveObjects set below tie each page to its tab, which lets Run leave only the selected
        // one on.
        Build(
            Box(
                SpriteImage(out background, ImageFit.Cover).Fill(),
                Row(
                        unit,
                        Box(
                                Column(
                                        TabBar(
                                            out tabs,
                                            [
                                                TextOf<UnitsText>("Enhance"),
                                                TextOf<UnitsText>("Overlimit"),
                                                TextOf<UnitsText>("LinkSkills"),
                                                TextOf<UnitsText>("OptionEffectTab"),
                                            ]
                                        ),
                                        Pane(
                                                Surface.Hud,
                                                enhance.Node.Named("levelTab").As(out levelPage),
                                                Box().Fill().As(out overLimitPage),
                                                linkLevel.Node.Named("linkTab").As(out linkPage),
                                                Embed(out optionPresenter).Fill().As(out optionPage)
                                            )
                                            .Grow()
                                    )
                                    .Gap(Theme.Unit * 2)
                                    .Fill(),
                                // An Arv's awakening covers the tabs while it is open, their bar too: no tab opens
                                // it, and one lit above it would say that it belonged there.
                                Box(Embed(out awakening)).Fill().On(Surface.Card).Hidden().As(out awakeningPage)
                            )
                            .Grow()
                    )
                    .Gap(Theme.Margin / 2)
                    .BelowHeader(),
                // A pilot's talent awakening is carried by the screen, and shown by none of its tabs.
                Embed(out talentAwakening).Fill().Hidden(),
                enhance.EnhancePerformer.Node.Named("levelUpEffect").Fill(),
                // Where the option tab's draw is presented, over the whole screen.
                Box().Fill().As(out var optionDraw, "optionDraw"),
                linkLevel.LinkLevelEffect.Node.Named("linkLevelEffect").Fill(),
                Box().Fill().Touchable().Hidden().As(out blocker, "blocker")
            )
        );
        (
            tabs.Presenters[0].ActiveObjects,
            tabs.Presenters[1].ActiveObjects,
            tabs.Presenters[2].ActiveObjects,
            tabs.Presenters[3].ActiveObjects
        ) = ([levelPage], [overLimitPage], [linkPage], [optionPage]);
        // Comes after Build because optionDraw is assigned while the tree is being put together.
        // The option page itself lies inside the tab pane, so its draw is given this separate
        // layer.
        optionPresenter.OptionEffectPresenter.ShowDrawsOver(optionDraw);
    }
}
