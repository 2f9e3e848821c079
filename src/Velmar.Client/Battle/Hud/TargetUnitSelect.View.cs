/*
 * Lays out the target screen and hands its moving parts to the performer that animates them. The
 * constructor makes the panels and the performer first, because the layout needs both: the row
 * takes the panels' nodes, and AllTargetFrame stores its parts in the performer while the tree is
 * being built. The performer is added to the node only after it has also received the screen's
 * root and canvas group.
 */
using Velmar.Decks;

namespace Velmar.Battles;

public sealed partial class TargetUnitSelect
{
    readonly RectNode root;
    readonly CanvasGroup group;
    /// <summary>
    /// The index is shared with the list of positions in SetupPanels: panel 0 stands for the first
    /// position there, and so on.
    /// </summary>
    readonly TargetUnitSelectPresenter[] unitSelectPresenters;
    readonly ButtonComponent backButton;
    readonly UnitUiPresenter unitUiPresenter;
    readonly SkillIconPresenter skillIcon;
    readonly Label skillName;
    readonly Label skillDetail;
    readonly RectNode coolTimeRoot;
    readonly Label coolTime;
    readonly Label targetText;
    readonly ButtonComponent targetAllButton;
    readonly RectNode allTarget;
    readonly RectNode backLayer;
    readonly TargetUnitSelectPerformer performer;
    /// <summary>
    /// Sits on the scrim's own node, backLayer, so switching that node on or off does the same for
    /// this press area.
    /// </summary>
    readonly ButtonComponent backLayerButton;

    /// <summary>More than the screen moves by as it fades in and out.</summary>
    const float SlideRoom = 32;

    public TargetUnitSelect()
    {
        // Four panels, one for each player position; a different number here has to be matched by
        // the position lists that SetupPanels indexes.
        unitSelectPresenters = [new(), new(), new(), new()];
        var look = new TargetUnitSelectPerformer();
        Build(
            Box(
                    // Past the top and the foot by more than the screen's slide as it comes in, which otherwise left
                    // a strip of the field undimmed.
                    Pane(Surface.Scrim)
                        .Fill(new(0, -SlideRoom, 0, -SlideRoom))
                        .Pressable(out backLayerButton)
                        .As(out backLayer)
                        .Hidden(),
                    Row([.. unitSelectPresenters.Select(panel => panel.Node)])
                        .Gap(16)
                        .At(Anchor.Center, 0, 40)
                        .Named("targets"),
                    AllTargetFrame(look).At(Anchor.Center, 0, 40).As(out allTarget).Hidden(),
                    Column(
                            Line(out targetText, TextLook.Title).Aligned(Anchor.Center),
                            Line(out skillName, TextLook.Strong with { Color = Theme.Amber }).Aligned(Anchor.Center)
                        )
                        .Gap(4)
                        .At(Anchor.Top, 0, -36),
                    Row(
                            Embed(out unitUiPresenter).Size(170, 90),
                            Embed(out skillIcon),
                            HudLook.SkillComment(out skillDetail, out coolTime, out coolTimeRoot)
                        )
                        .Gap(16)
                        // Room over the acting unit's panel for its raised frame.
                        .Padded(new(16, 12 + 20, 16, 12))
                        .On(Surface.Hud)
                        // Between the back button and the all-target button, clear of both.
                        .At(Anchor.Bottom, 0, 24),
                    PositiveButton(out targetAllButton, "Confirm").At(Anchor.BottomRight, -Theme.Margin, 36).Hidden(),
                    NegativeButton(out backButton, "Back").At(Anchor.BottomLeft, Theme.Margin, 36)
                )
                .Fill()
                .With(out group)
                .As(out root)
                .Hidden()
        );
        (look.canvasGroup, look.root) = (group, root);
        // Comes after the tuple above, since the group and root exist only once Build has
        // returned.
        performer = Node.Add(look);
        performer.Kill();
    }

    /// <summary>
    /// The frame around every target of a skill on all or at random: corners at the row's top right and bottom left,
    /// and under the row a reticle, bracketed, whose lines run out to both sides.
    /// </summary>
    static RectNode AllTargetFrame(TargetUnitSelectPerformer look)
    {
        var ink = Theme.Amber;
        RectNode Bar(float width, float height) => Pane(new(Contour.Rectangle, ink)).Size(width, height);
        // An L of 24 by 24, 4 thick, along the top and right edges, which makes it a top right
        // corner as drawn.
        var corner = new Contour.Path("M0 0H24V24H20V4H0Z");
        // The reticle's centre lies 164 below the middle of the frame, 19 past its foot, as half
        // of 290 is 145. Its box has no size, so every anchor inside it is the same point and only
        // the offsets set its parts apart.
        var view = Box(
                Box(
                        Pane(new(corner, ink)).Square(30).At(Anchor.Center).Named("CornerUp"),
                        Pane(new(corner, ink)).Square(30).At(Anchor.Center).Named("CornerBottom")
                    )
                    .Fill()
                    .Named("Corners"),
                Box(
                        Pane(new(Contour.Ellipse, ink.WithAlpha(0), Border: ink, BorderWidth: 3))
                            .Square(52)
                            .At(Anchor.Center)
                            .Named("Circle"),
                        Glyph(Glyphs.Check, ink, 22).At(Anchor.Center).Named("Tap"),
                        Bar(4, 40).At(Anchor.Center).Named("RightPerimeter"),
                        Bar(4, 40).At(Anchor.Center).Named("LeftPerimeter"),
                        Bar(2, 24).At(Anchor.Center).Named("RightPerimeterLine"),
                        Bar(2, 24).At(Anchor.Center).Named("LeftPerimeterLine"),
                        Bar(330, 2).At(new(0, 0.5f), 60, 0).Named("RightLine"),
                        Bar(330, 2).At(new(1, 0.5f), -60, 0).Named("LeftLine")
                    )
                    .Size(0, 0)
                    .At(Anchor.Center, 0, -164)
                    .Named("Reticle")
            )
            .Size(850, 290)
            .With(out CanvasGroup group);
        // The corners and the reticle are fetched by their order in the box above, so the two must
        // not change places.
        var corners = (RectNode)view.Children[0];
        // Scales the corners and any offset they take from the middle: a corner of 30 shows as
        // 43.5 by 45.
        corners.LocalScale = new(1.45f, 1.5f, 1);
        var reticle = (RectNode)view.Children[1];
        // Searches direct children only, and First throws when no child has the name, so a renamed
        // node breaks the constructor at once rather than leaving the performer without a part.
        RectNode Part(RectNode of, string name) => (RectNode)of.Children.First(child => child.Name == name);
        Graphic Look(RectNode of, string name) => Part(of, name).Get<Graphic>()!;
        var circle = Part(reticle, "Circle").Get<Shape>()!;
        // Sets the way the circle is swept when only part of it is filled.
        circle.FillDirection = FillDirection.Clockwise;
        var bottom = Look(corners, "CornerBottom");
        // Half a turn swaps both axes, so the same top right contour becomes the bottom left
        // corner.
        bottom.Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        (look.allTargetCanvasGroup, look.circle, look.tap) = (group, circle, Look(reticle, "Tap"));
        (look.rightPerimeter, look.rightPerimeterLine) = (
            Part(reticle, "RightPerimeter"),
            Part(reticle, "RightPerimeterLine")
        );
        (look.leftPerimeter, look.leftPerimeterLine) = (
            Part(reticle, "LeftPerimeter"),
            Part(reticle, "LeftPerimeterLine")
        );
        (look.cornerUp, look.cornerBottom) = (Look(corners, "CornerUp"), bottom);
        (look.rightLine, look.leftLine) = (Part(reticle, "RightLine"), Part(reticle, "LeftLine"));
        return view;
    }
}
