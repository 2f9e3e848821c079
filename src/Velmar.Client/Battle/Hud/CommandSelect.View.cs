namespace Velmar.Battles;

public partial class CommandSelect
{
    public CommandSelect()
    {
        CommandSelectSkillButton support = new(ECommandSkillType.SkillSupport, "Support");
        CommandSelectSkillButton normal = new(ECommandSkillType.SkillNormal, "Attack");
        CommandSelectSkillButton first = new(ECommandSkillType.SkillFirst, "Skill");
        CommandSelectSkillButton second = new(ECommandSkillType.SkillSecond, "Skill");
        CommandSelectSkillButton extra = new(ECommandSkillType.SkillExtra, "Extra");
        skillButtons = [normal, first, second, extra, support];
        Build(
            Box(
                    Pane(Surface.Scrim with { Fill = Color.White.WithAlpha(0) })
                        .Fill()
                        .Touchable()
                        .As(out blockRaycast)
                        .Hidden(),
                    Box(
                            // The row stands on a plate of its own, as one console, with the keys where they were. The
                            // support unit's call, while it is offered, is the row's first key.
                            Row(
                                    Group(support.Node),
                                    Group(normal.Node),
                                    Group(first.Node),
                                    Group(second.Node),
                                    Group(extra.Node)
                                )
                                .Gap(ButtonGap)
                                .Padded(new(PlateMargin, PlateMargin))
                                .On(Surface.Hud)
                                .Holding(Box(Glint(out var glint)).Fill().Clipped())
                                .At(Anchor.BottomRight, -KeysRight + PlateMargin, KeysBottom - PlateMargin),
                            Row(
                                    Embed(out skillIcon),
                                    Column(
                                            Line(out skillName, TextLook.Strong with { Color = Theme.Amber }),
                                            HudLook.SkillComment(out skillDetailText, out coolTime, out coolTimeRoot)
                                        )
                                        .Gap(6)
                                )
                                .Gap(16)
                                .Padded(new(18, 14))
                                .On(Surface.Hud)
                                .At(Anchor.BottomRight, -KeysRight, KeysBottom + ButtonHeight + 32)
                                .As(out skillDetail)
                                .Hidden()
                        )
                        .Fill()
                        .As(out content)
                        .Hidden()
                )
                .Fill()
                .With(performer = new CommandSelectPerformer())
        );
        // The gauge's reading, its plain value, stands on the extra skill's key, in its tag's corner, for as long as
        // the gauge is short of full: it says why that key is grey, and what fills it. It lies on the key's place in
        // the row rather than on the key, so that the grey of a key that refuses does not dim it.
        extra.Node.Parent!.AddChild(
            Row(Glyph(HudGlyphs.Bolt, Theme.Cyan, 18), Line(out rageText, RageLook))
                .Gap(2)
                .Aligned(Anchor.Center)
                .At(Anchor.TopLeft, 6, -5)
                .As(out rageRoot)
        );
        // The support unit's call comes and goes with the row's other keys.
        performer.buttons = [.. skillButtons.Select(button => button.Node.Parent!.Get<CanvasGroup>()!)];
        appearDirector = Appearance(glint, rageRoot);
    }

    /// <summary>A slanted streak of light that runs across the console as it comes in.</summary>
    static RectNode Glint(out RectNode glint) =>
        glint = Pane(new(new Contour.Path("M12 0H24L12 24H0Z"), Color.White.WithAlpha(0.3f)))
            .Size(width: GlintWidth)
            .Along(Anchor.Left)
            .With(new CanvasGroup { Alpha = 0 });

    const float GlintWidth = 64;

    /// <summary>
    /// The console's arrival: the streak of light crosses the keys while they slide in, and the gauge's reading swells
    /// and settles. Every track stands at rest at its start and end, so that a rewind leaves nothing showing.
    /// </summary>
    Director Appearance(RectNode glint, RectNode gauge)
    {
        var across = 4 * ButtonWidth + 3 * ButtonGap + 2 * PlateMargin + GlintWidth;
        var clip = new AnimationClip("CommandSelectAppear")
            .Animate(glint, Property.X, (0, -GlintWidth), (AppearSeconds, across, Ease.InOutSine))
            .Animate(glint, Property.Opacity, (0, 0), (0.08f, 1), (AppearSeconds - 0.12f, 1), (AppearSeconds, 0))
            .Animate(gauge, Property.Zoom, (0, 1), (0.12f, 1.3f, Ease.OutCubic), (0.34f, 1, Ease.InOutSine));
        var track = new AnimationTrack
        {
            Name = "Appear",
            HoldsPose = false,
            Clips = [new(0, AppearSeconds, new AnimationClipAsset { Embedded = clip })],
        };
        var director = Node.Add(
            new Director
            {
                Timeline = new Timeline("CommandSelectAppear") { Tracks = [track] },
                Ending = TimelineEnding.Stop,
            }
        );
        director.Bind(track, content);
        return director;
    }

    const float AppearSeconds = 0.45f;

    static readonly TextLook RageLook = HudLook.SmallNumber with { Size = 18 };

    internal const int ButtonWidth = 120;
    internal const int ButtonHeight = 110;

    /// <summary>
    /// The keys' width while the support unit's call stands in the row: five keys then take the room of four, so that
    /// the console neither reaches over the unit panels nor rises into the field.
    /// </summary>
    const int NarrowButtonWidth = (4 * ButtonWidth - ButtonGap) / 5;

    /// <summary>
    /// Where the keys stand from the right and bottom edges: the console's plate then keeps the HUD's margin of 20, as
    /// the menu's keys and the unit panels do.
    /// </summary>
    const int KeysRight = 32;

    const int KeysBottom = 28;
    internal const int ButtonGap = 10;

    /// <summary>How far the console's plate reaches past its keys.</summary>
    internal const int PlateMargin = 12;

    /// <summary>
    /// Closes the row up where the support unit's call is not offered, and narrows its keys while it is; the other keys
    /// keep their places in the row, shown or not.
    /// </summary>
    void ArrangeKeys()
    {
        var support = skillButtons.First(button => button.SkillType.IsSupport()).Node;
        support.Parent!.IsActive = support.IsActive;
        var width = support.IsActive ? NarrowButtonWidth : ButtonWidth;
        foreach (var button in skillButtons)
            ((RectNode)button.Node.Parent!).Width = width;
    }

    static RectNode Group(RectNode button) =>
        Box(button.Fill()).Size(ButtonWidth, ButtonHeight).With(new CanvasGroup());
}
