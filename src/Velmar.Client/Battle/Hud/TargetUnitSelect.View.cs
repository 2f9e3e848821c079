namespace Velmar.Battles;

public sealed partial class TargetUnitSelect
{
    readonly RectNode root;
    readonly CanvasGroup group;
    readonly TargetUnitSelectPresenter[] unitSelectPresenters;
    readonly ButtonComponent backButton;
    readonly UnitUiPresenter unitUiPresenter;
    readonly Label skillName;
    readonly Label skillDetail;
    readonly RectNode coolTimeRoot;
    readonly Label coolTime;
    readonly Label targetText;
    readonly ButtonComponent targetAllButton;
    readonly RectNode allTarget;
    readonly RectNode backLayer;
    readonly ButtonComponent backLayerButton;

    public TargetUnitSelect()
    {
        unitSelectPresenters = [new(), new(), new(), new()];
        Build(
            Box(
                    Pane(Surface.Scrim).Fill().Pressable(out backLayerButton).As(out backLayer),
                    Row([.. unitSelectPresenters.Select(panel => panel.Node)]).Gap(16).At(Anchor.Center, 0, 40),
                    Pane(Surface.Selection).Size(850, 290).At(Anchor.Center, 0, 40).As(out allTarget).Hidden(),
                    Column(
                            Line(out targetText, TextLook.Title).Aligned(Anchor.Center),
                            Line(out skillName, TextLook.Strong with { Color = Theme.Amber }).Aligned(Anchor.Center)
                        )
                        .Gap(4)
                        .At(Anchor.Top, 0, -36),
                    Row(
                            Embed(out unitUiPresenter).Size(170, 90),
                            Column(
                                    Paragraph(out skillDetail, TextLook.Body).Size(560, 60),
                                    Row(
                                            Glyph(Glyphs.Clock, Theme.Dim, 20),
                                            Line(out coolTime, TextLook.Strong),
                                            Line("turns to recharge", TextLook.Caption)
                                        )
                                        .Gap(8)
                                        .As(out coolTimeRoot)
                                )
                                .Gap(6)
                        )
                        .Gap(24)
                        .Padded(new(16, 12))
                        .On(Surface.Hud)
                        .At(Anchor.Bottom, 90, 24),
                    PositiveButton(out targetAllButton, "Confirm").At(Anchor.BottomRight, -Theme.Margin, 36).Hidden(),
                    NegativeButton(out backButton, "Back").At(Anchor.BottomLeft, Theme.Margin, 36)
                )
                .Fill()
                .With(out group)
                .As(out root)
                .Hidden()
        );
    }
}
