/*
 * Lays the panel out as three rows: command skills beside the Arv and pilot pictures, the passives
 * of both, and the card places beside a pencil button. The constructor creates nodes without any
 * data; Initialize and then Run connect them to the models.
 */
namespace Velmar.Decks.Edits;

public sealed partial class BattleUnitDeckPresenter
{
    const float IconSide = 66;

    /// <summary>
    /// Field initializers run before this body, so the icon arrays already have nodes to place
    /// here, while the two images and the button are assigned by the out arguments as the tree is
    /// built.
    /// </summary>
    public BattleUnitDeckPresenter() =>
        Build(
            Column(
                    Row(
                            Group([extraSkillIcon.Node, .. commandSkillIconList.Select(icon => icon.Node)]),
                            Spacer(),
                            Picture(SpriteImage(out arvDetail, ImageFit.Contain)),
                            Picture(SpriteImage(out pilotImage, ImageFit.Cover))
                        )
                        .Gap(12),
                    Row(
                        Group([.. arvSpecificIcons.Select(icon => icon.Node)]),
                        Spacer(),
                        Group([.. pilotSpecificIcons.Select(icon => icon.Node)])
                    ),
                    Row([
                            .. scenecardIcons.Select(marker => marker.Node),
                            Spacer(),
                            IconButton(out sceneCardButton, Glyphs.Pencil),
                        ])
                        .Gap(12)
                )
                .Gap(Theme.Unit)
                .Padded(16)
                .On(Surface.Card)
        );

    static RectNode Picture(RectNode image) => Pane(Surface.Well, image.Fill().Clipped()).Square(IconSide);

    static RectNode Group(IEnumerable<RectNode> icons) =>
        Row([.. icons.Select(icon => Pane(Surface.Well, icon.Square(IconSide)).Square(IconSide))]).Gap(12);
}
