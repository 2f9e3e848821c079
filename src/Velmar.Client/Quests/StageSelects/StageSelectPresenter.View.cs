/*
 * Lays out the map screen's nodes once, in the constructor, and keeps the ones that change in
 * fields filled through out parameters. The tree runs from the background and its tap area through
 * the moving icons to the title, the arrows and the detail panels. The presenter's other methods
 * then fill these nodes from the model and move the background and the icons.
 */
namespace Velmar.Quests.StageSelects;

public sealed partial class StageSelectPresenter
{
    /// <summary>
    /// The clipped window onto the map. SetupMoveRange subtracts its width from the picture's to
    /// learn how far the background can slide.
    /// </summary>
    readonly RectNode backgroundCanvas;
    readonly Image backgroundImage;
    readonly ButtonComponent backgroundButton;
    /// <summary>
    /// The common parent of the lines, the icons and the marker, so moving this one node keeps them
    /// aligned.
    /// </summary>
    readonly RectNode iconsRoot;
    readonly RectNode iconRoot;
    readonly RectNode lineRoot;
    readonly ButtonComponent rightArrow;
    readonly ButtonComponent leftArrow;
    readonly SelectingPresenter selecting;
    readonly Label mapName;
    readonly ProgressInfoPresenter progressInfo;
    readonly Label nextEpisodeText;
    readonly Label prevEpisodeText;

    public StageSelectPresenter()
    {
        // Must be created before Build, which places the panels in the tree. The order has to
        // match the model's QuestDetailModels, because Initialize pairs the two arrays by index,
        // and a panel's node name comes from the same index: 1 gives "PanelHidden".
        QuestDetailPresenters =
        [
            new QuestBattleDetailPresenter(),
            new HiddenQuestDetailPresenter(),
            new QuestStoryDetailPresenter(),
        ];
        Build(
            Box(
                Box(SpriteImage(out backgroundImage, ImageFit.Stretch).At(Anchor.Left).Named("backgroundImage"))
                    .Fill()
                    .Clipped()
                    .As(out backgroundCanvas),
                Pane(Surface.Flat(Color.Clear))
                    .Fill()
                    .Touchable()
                    .Pressable(out backgroundButton, name: "backgroundButton"),
                Box(
                        Box().At(Anchor.Left).As(out lineRoot),
                        Box().At(Anchor.Left).As(out iconRoot),
                        Embed(out selecting).At(Anchor.Left)
                    )
                    .At(Anchor.Left)
                    .Size(10, 10)
                    .As(out iconsRoot),
                Column(Line(out mapName, TextLook.Title), Embed(out progressInfo))
                    .Gap(4)
                    .Padded(new(20, 12))
                    .On(Surface.Hud)
                    .At(Anchor.TopLeft, Theme.Margin, -(Theme.HeaderHeight + 16)),
                Row(Glyph(Glyphs.ChevronLeft, Theme.Amber), Line(out prevEpisodeText, TextLook.Strong))
                    .Gap(Theme.Unit)
                    .Padded(new(16, 0))
                    .On(Surface.SmallButton)
                    .Size(height: Theme.FieldHeight)
                    .Pressable(out leftArrow)
                    .At(Anchor.BottomLeft, Theme.Margin, Theme.Margin),
                Row(Line(out nextEpisodeText, TextLook.Strong), Glyph(Glyphs.ChevronRight, Theme.Amber))
                    .Gap(Theme.Unit)
                    .Padded(new(16, 0))
                    .On(Surface.SmallButton)
                    .Size(height: Theme.FieldHeight)
                    .Pressable(out rightArrow)
                    .At(Anchor.BottomRight, -Theme.Margin, Theme.Margin),
                Box([
                        .. QuestDetailPresenters.Select(
                            (panel, kind) =>
                                // A battle's panel hugs what it holds, under the header; the others run to the foot.
                                (
                                    panel is QuestBattleDetailPresenter
                                        ? panel.Node.At(Anchor.TopRight)
                                        : panel.Node.Along(Anchor.Right)
                                ).Named($"Panel{(MainQuestType)kind}")
                        ),
                    ])
                    .Fill(new(0, Theme.HeaderHeight + 8, Theme.Margin, 16))
            )
        );
    }
}
