/*
 * Lays out one target panel and hands its pieces to the fields that Setup, SetupEnableUi and
 * SetupBarrier later write to. The constructor creates the marker component first, because
 * MarkerView fills its fields while the tree is being built. It then gives the marker the
 * compatibility text and the pointer, which sit on the panel outside the marker's view, and only
 * after that adds it to the node. Several pieces share one place on the plate, so the layout
 * relies on the other methods to show just one of them at a time.
 */
namespace Velmar.Battles;

public sealed partial class TargetUnitSelectPresenter
{
    /// <summary>
    /// Looked up by the unit's gauge type in Setup; when it has no entry, a boss gets the plain
    /// black label and the bars keep their look.
    /// </summary>
    readonly BattleGaugeTypeBundle gaugeTypeBundle = BattleGaugeTypeBundle.Default;
    readonly ButtonComponent button;
    /// <summary>
    /// Spans the whole panel, and its BlocksTouches decides whether a tap reaches the button at
    /// all.
    /// </summary>
    readonly CanvasGroup baseGroup;
    readonly AtlasImage background;
    readonly AtlasImage unitLabel;
    /// <summary>
    /// An empty box here; Setup has HudSprites fill it with the unit's attribute mark.
    /// </summary>
    readonly RectNode attribute;
    /// <summary>
    /// Tinted together with the pilot's picture: grey when the unit cannot be chosen, AlertColor
    /// for a player's unit at a quarter of its HP or less, white otherwise.
    /// </summary>
    readonly Image arvThumbnail;
    readonly Image pilotThumbnail;
    /// <summary>
    /// Shares the top left of the portrait with bossIcon: an ordinary enemy shows this, a boss the
    /// star, and a player's unit neither.
    /// </summary>
    readonly AtlasImage positionNumber;
    readonly RectNode bossIcon;
    /// <summary>
    /// Lies in the same 164 by 30 slot as barrierRoot, so SetupBarrier fades one out as the other
    /// fades in.
    /// </summary>
    readonly CanvasGroup hpGroup;
    readonly Label hpDisplay;
    /// <summary>
    /// Shown for enemies only, whose figure is a ratio; a player's unit shows its HP as a count.
    /// </summary>
    readonly Label percentText;
    readonly HpNumberMaterial hpBaseMaterial = HudLook.HpBaseMaterial;
    readonly HpNumberMaterial hpMaxMaterial = HudLook.HpMaxMaterial;
    /// <summary>
    /// Goes on the figure alone: only a player's unit can be on alert, and its percent sign is
    /// hidden.
    /// </summary>
    readonly HpNumberMaterial hpAlertMaterial = HudLook.HpAlertMaterial;
    /// <summary>
    /// Holds both barrier rows on top of each other; with two barriers it stays up while the rows
    /// swap inside it.
    /// </summary>
    readonly CanvasGroup barrierRoot;
    readonly CanvasGroup attackBarrier;
    /// <summary>
    /// Blows left, taken as the effect's CustomizeValue_1 less its use count: 3 with 1 used shows
    /// 2.
    /// </summary>
    readonly Label attackBarrierCount;
    readonly CanvasGroup damageBarrier;
    /// <summary>
    /// Filled to SaveValue_1 over SaveValue_2, with the divisor held to at least 1 so that a zero
    /// cannot break the ratio.
    /// </summary>
    readonly ShaderGaugePerformer damageBarrierGauge;
    readonly Label damageBarrierDisplay;
    readonly ShaderGaugePerformer hpGauge;
    /// <summary>
    /// Takes the place of hpGauge for an enemy with the BossStrong gauge type; Setup activates one
    /// and hides the other.
    /// </summary>
    readonly RectNode strongHpGaugeRoot;
    /// <summary>
    /// Upper half first, lower second, as Setup and StrongFills index them. At 750 of 1000 HP the
    /// upper is half full and the lower full; at 300 the upper is empty and the lower at 0.6.
    /// </summary>
    readonly ShaderGaugePerformer[] strongHpGauges;
    readonly RectNode rageRoot;
    readonly ShaderGaugePerformer rageGauge;
    /// <summary>
    /// Despite its name, the dark veil over a panel that takes no taps: SetupEnableUi shows it
    /// exactly when BlocksTouches is off.
    /// </summary>
    readonly RectNode validThumbnail;
    /// <summary>
    /// Opaque only when the unit can be chosen and the skill's target type is single only.
    /// </summary>
    readonly CanvasGroup selectRoot;
    readonly AttackTargetUnitPerformer markerPerformer;
    readonly Label compatibilityText;
    readonly RectNode canReAction;
    /// <summary>
    /// Warns of an enemy's strong action turn and is unrelated to the low HP alert, which tints the
    /// portraits and restyles the figure and bars.
    /// </summary>
    readonly RectNode alertLabel;
    readonly BattleStatusEffectPresenter statusEffectPresenter;

    /// <summary>
    /// Sibling order matters: the veil comes after the portrait and gauges and so covers them,
    /// while the selection, the marker, the RE tag and the warning come later and stay above it.
    /// </summary>
    public TargetUnitSelectPresenter()
    {
        var marker = new AttackTargetUnitPerformer();
        // The out arguments assign readonly fields, which C# allows only inside the constructor,
        // so this tree cannot move to an ordinary method.
        Build(
            Box(
                    Pane(
                            HudLook.Plate,
                            AtlasSprite(out background, "select_target_bg_blue", ImageFit.Stretch).Fill(),
                            Pane(
                                    HudLook.Portrait,
                                    SpriteImage(out arvThumbnail, ImageFit.Cover).Fill(new(3, 3)),
                                    Pane(
                                            HudLook.Portrait,
                                            SpriteImage(out pilotThumbnail, ImageFit.Cover).Fill(new(2, 2))
                                        )
                                        .Clipped()
                                        .Square(52)
                                        .At(Anchor.BottomRight, -4, 4),
                                    AtlasSprite(out positionNumber, "enemy_icon_a")
                                        .Square(36)
                                        .At(Anchor.TopLeft, 4, -4)
                                        .Hidden(),
                                    Glyph(Glyphs.Star, Theme.Amber, 36)
                                        .At(Anchor.TopLeft, 4, -4)
                                        .As(out bossIcon)
                                        .Hidden()
                                )
                                .Clipped()
                                .Size(120, 120)
                                .At(Anchor.Top, 0, -16),
                            Box().Square(28).As(out attribute).At(Anchor.TopLeft, 10, -10),
                            AtlasSprite(out unitLabel, "select_target_blue", ImageFit.Stretch)
                                .Size(180, 26)
                                .At(Anchor.Top, 0, -141),
                            Box(
                                    Row(
                                            Line(out hpDisplay, HudLook.HpNumber),
                                            Line(out percentText, HudLook.SmallNumber)
                                        )
                                        .Gap(1)
                                        .Aligned(Anchor.BottomRight)
                                        .Fill()
                                )
                                .Size(164, 30)
                                .At(Anchor.Top, 0, -166)
                                .With(out hpGroup),
                            Box(
                                    Row(
                                            Glyph(Glyphs.Shield, Theme.Cyan, 22),
                                            Line(out attackBarrierCount, HudLook.HpNumber)
                                        )
                                        .Gap(6)
                                        .Aligned(Anchor.Right)
                                        .Fill()
                                        .With(out attackBarrier),
                                    Row(
                                            Box(HudLook.Bar(out damageBarrierGauge, Theme.Cyan, 8).Fill()).Size(84, 8),
                                            Line(out damageBarrierDisplay, HudLook.HpNumber)
                                        )
                                        .Gap(8)
                                        .Aligned(Anchor.Right)
                                        .Fill()
                                        .With(out damageBarrier)
                                )
                                .Size(164, 30)
                                .At(Anchor.Top, 0, -166)
                                .With(out barrierRoot),
                            HudLook.Bar(out hpGauge, Theme.Green, 10).Size(164).At(Anchor.Top, 0, -200),
                            // A strong boss's HP in two halves, the upper one above the lower, in the bar's place.
                            Column(
                                    HudLook.Bar(out var upperHalf, Theme.Purple, 4),
                                    HudLook.Bar(out var lowerHalf, Theme.Red, 4)
                                )
                                .Gap(2)
                                .Size(164, 10)
                                .At(Anchor.Top, 0, -200)
                                .As(out strongHpGaugeRoot)
                                .Hidden(),
                            Box(HudLook.Bar(out rageGauge, Theme.Cyan, 6).Fill())
                                .Size(164, 6)
                                .At(Anchor.Top, 0, -216)
                                .As(out rageRoot),
                            Embed(out statusEffectPresenter).Size(164, 18).At(Anchor.Top, 0, -228),
                            Pane(new(new Contour.CutCorners(10, 0, 10, 0), Theme.Ink.WithAlpha(0.55f)))
                                .Fill()
                                .As(out validThumbnail)
                                .Hidden(),
                            Pane(Surface.Selection).Fill().With(out selectRoot),
                            MarkerView(marker).At(Anchor.Top, 0, -76),
                            Pane(
                                    new(new Contour.CutCorners(4, 0, 4, 0), Theme.Amber),
                                    Line("RE", TextLook.Tag with { Color = Theme.Ink }).Aligned(Anchor.Center).Fill()
                                )
                                .Size(34, 20)
                                .At(Anchor.TopRight, -8, -10)
                                .As(out canReAction)
                                .Hidden(),
                            Glyph(Glyphs.Warning, Theme.Red, 30)
                                .At(Anchor.TopRight, -8, -36)
                                .As(out alertLabel)
                                .Hidden()
                        )
                        .Fill(),
                    Line(out compatibilityText, HudLook.Name with { Size = 22 })
                        .Aligned(Anchor.Center)
                        .Size(180, 28)
                        .At(Anchor.Top, 0, 34),
                    Glyph(Glyphs.ChevronDown, Theme.Amber, 40).At(Anchor.Top, 0, 84).As(out var pointer)
                )
                .Size(196, 256)
                .With(out baseGroup)
                .Pressable(out button)
        );
        // Swapping these two would fill the lower bar with the HP above half.
        strongHpGauges = [upperHalf, lowerHalf];
        percentText.Text = "%";
        // On the panel itself, not on its marker: the pointer of a skill on all waits by the panel's distance from the
        // middle of the row, so that the pointers drop in one panel after another from the middle.
        (marker.compatibilityIcon, marker.pointer) = (compatibilityText, pointer);
        // Added last, so the component already has its view, text and pointer when it joins the
        // node.
        markerPerformer = Node.Add(marker);
        markerPerformer.Kill();
    }

    /// <summary>A ring over the portrait with brackets at its sides, corners about it, and a veil under it.</summary>
    static RectNode MarkerView(AttackTargetUnitPerformer marker)
    {
        var ink = Theme.Text;
        RectNode Bar(float width, float height) => Pane(new(Contour.Rectangle, ink)).Size(width, height);
        // An L with arms 4 thick, its angle at the top right of a 24 by 24 square.
        var corner = new Contour.Path("M0 0H24V24H20V4H0Z");
        // Has no size of its own, so its centred parts gather on one point. The constructor puts
        // that point 76 down, the middle of the portrait, which starts at 16 and is 120 high.
        var view = Box(
                Pane(new(Contour.Ellipse, Theme.Ink.WithAlpha(0.35f))).Square(112).At(Anchor.Center).Named("Gray"),
                Pane(new(Contour.Ellipse, Color.White.WithAlpha(0), Border: ink, BorderWidth: 4))
                    .Square(118)
                    .At(Anchor.Center)
                    .Named("Circle"),
                Bar(3, 30).At(Anchor.Center).Named("RightPerimeterLine"),
                Bar(3, 30).At(Anchor.Center).Named("LeftPerimeterLine"),
                Pane(new(corner, Theme.Amber)).Square(22).At(Anchor.Center).Named("CornerUp"),
                Pane(new(corner, Theme.Amber)).Square(22).At(Anchor.Center).Named("CornerBottom")
            )
            .Size(0, 0)
            .With(out CanvasGroup group);
        // Finds a direct child by the name given above; First throws if none matches, so a renamed
        // part must be renamed here too.
        RectNode Part(string name) => (RectNode)view.Children.First(child => child.Name == name);
        var circle = Part("Circle").Get<Shape>()!;
        // Sets the way the ring is drawn in as its fill grows.
        circle.FillDirection = FillDirection.Clockwise;
        var bottom = Part("CornerBottom");
        // Half a turn brings the shared contour's angle to the bottom left, opposite the upper
        // corner.
        bottom.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        (marker.canvasGroup, marker.circle) = (group, circle);
        (marker.rightPerimeterLine, marker.leftPerimeterLine) = (Part("RightPerimeterLine"), Part("LeftPerimeterLine"));
        (marker.cornerUp, marker.cornerBottom) = (Part("CornerUp").Get<Graphic>()!, bottom.Get<Graphic>()!);
        marker.gray = Part("Gray").Get<Graphic>()!;
        return view;
    }
}
