/*
 * Lays out a dungeon floor's icon and the list row that wraps it. Each constructor builds its node
 * tree once and, through out arguments, fills the readonly fields that UpdateContent later binds
 * to a model's values. The row nests an icon presenter and adds two state tags and a shade over
 * it.
 */
namespace Velmar.Dungeons;

public sealed partial class DungeonFloorIconPresenter
{
    public DungeonFloorIconPresenter()
    {
        // The strip on the right shows the leading enemy: its background stays Color.Clear for an
        // attribute without a colour of its own, and its picture stays null until the model's
        // Prepare has loaded one.
        Build(
            Box(
                    Pane(Surface.Card).Fill(),
                    Box(
                            SpriteImage(out enemyBackground).Fill(),
                            SpriteImage(out enemyArv, ImageFit.Contain).Fill(new(8, 4)),
                            Pane(Surface.FootShade).Fill()
                        )
                        .Along(Anchor.Right)
                        .Size(width: 170)
                        .Clipped(),
                    Column(
                            Row(
                                    Line(out floorName, TextLook.Title),
                                    Tag(TextOf<EnhanceQuestText>("Boss"), Theme.Red).As(out boss)
                                )
                                .Gap(Theme.Unit),
                            Row(
                                    Pane(new(Glyphs.Diamond, Theme.Raised))
                                        .Square(32)
                                        .Holding(AtlasSprite(out enemyAttributeIcon).Square(20).At(Anchor.Center)),
                                    Line(TextOf<QuestText>("RecommendedPower"), TextLook.SmallCaption),
                                    Line(out recommendCombatPower, TextLook.Strong)
                                )
                                .Gap(Theme.Unit),
                            // The floor's own picture is its enemy's: the icon's picture stays empty.
                            SpriteImage(out iconImage).Size(0, 0).Hidden()
                        )
                        .Gap(6)
                        .Padded(new(20, 12))
                        .Fill()
                )
                .Fill()
                .Pressable(out button)
        );
        isIgnoreImageSize = true;
    }
}

public sealed partial class DungeonFloorScrollItemPresenter
{
    public DungeonFloorScrollItemPresenter()
    {
        // The tags' offset of -186 goes with the icon's strip of width 170, leaving 16 between
        // them, so change both together.
        Build(
            Box(
                    Selectable(new DungeonFloorIconPresenter()).Fill(),
                    Row(
                            Tag(TextOf<DungeonText>("Current"), Theme.Amber).As(out challenging),
                            Tag(TextOf<CommonText>("Clear"), Theme.Cyan).As(out clear)
                        )
                        .At(Anchor.TopRight, -186, -12),
                    Pane(Surface.Flat(Theme.Ink.WithAlpha(0))).Fill().As(out var shade)
                )
                .Fill(new(0, 4, 0, 4))
        );
        // SetBrightness rewrites only the alpha of this graphic, so the ink colour given above
        // stays: brightness 0.25 gives alpha 0.75.
        grayOutImages = [shade.Require<Graphic>()];
    }
}
