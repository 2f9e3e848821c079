namespace Velmar.Battles;

public partial class CommandSelect
{
    public CommandSelect()
    {
        CommandSelectSkillButton support = new(ECommandSkillType.SkillSupport);
        CommandSelectSkillButton normal = new(ECommandSkillType.SkillNormal);
        CommandSelectSkillButton first = new(ECommandSkillType.SkillFirst);
        CommandSelectSkillButton second = new(ECommandSkillType.SkillSecond);
        CommandSelectSkillButton extra = new(ECommandSkillType.SkillExtra);
        skillButtons = [normal, first, second, extra, support];
        Build(
            Box(
                    Pane(Surface.Scrim with { Fill = Color.White.WithAlpha(0) })
                        .Fill()
                        .Touchable()
                        .As(out blockRaycast)
                        .Hidden(),
                    Box(
                            // The keys stand as a cross around its middle piece: the plain attack on the right arm,
                            // under the thumb, the first skill on the left, the special skill on top and the second
                            // skill below. The support unit's call stands apart, by the cross's upper left.
                            Box(
                                    Pane(
                                            new(
                                                CrossPiece,
                                                Theme.Raised,
                                                Border: Theme.Cyan.WithAlpha(0.6f),
                                                BorderWidth: Theme.LineWidth
                                            )
                                        )
                                        .Square(CrossSize)
                                        .At(Anchor.Center, CrossMiddle.X, CrossMiddle.Y)
                                        .As(out var crossPiece),
                                    Group(normal.Node),
                                    Group(first.Node),
                                    Group(extra.Node),
                                    Group(second.Node),
                                    Group(support.Node).At(Anchor.Center, SupportPosition.X, SupportPosition.Y)
                                )
                                .Size(0, 0)
                                .At(Anchor.BottomRight, -CrossRight, CrossBottom),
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
                                .At(Anchor.BottomRight, -KeysRight, CrossBottom + CrossTop + 16)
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
        // the gauge is short of full: it says why that key is grey, and what fills it. It lies on the key's group
        // rather than on the key, so that the grey of a key that refuses does not dim it.
        extra.Node.Parent!.AddChild(
            Row(Glyph(HudGlyphs.Bolt, Theme.Cyan, 18), Line(out rageText, RageLook))
                .Gap(2)
                .Aligned(Anchor.Center)
                .At(Anchor.TopLeft, 6, -5)
                .As(out rageRoot)
        );
        static CanvasGroup GroupOf(CommandSelectSkillButton button) => button.Node.Parent!.Get<CanvasGroup>()!;
        performer.buttonX = [GroupOf(normal), GroupOf(first)];
        performer.buttonY = [GroupOf(extra), GroupOf(second)];
        performer.supportButton = GroupOf(support);
        performer.cross = crossPiece.Get<Shape>();
        appearDirector = Appearance(rageRoot);
    }

    /// <summary>The cross's middle piece: a plus whose arms reach between the four keys.</summary>
    static readonly Contour CrossPiece = new Contour.Path("M26 0H46V26H72V46H46V72H26V46H0V26H26Z", 72);

    const float CrossSize = 84;

    /// <summary>The middle of the cross, between the anchors of its four keys.</summary>
    static readonly Vector2 CrossMiddle = new(-12, 61);

    /// <summary>Where the support unit's call stands from the cross's origin: up and left, clear of its arms.</summary>
    static readonly Vector2 SupportPosition = new(-160, 162);

    /// <summary>
    /// Where the cross's origin stands from the right and bottom edges: its right key keeps the HUD's margin from the
    /// right, and its bottom key stands on the unit panels' line.
    /// </summary>
    const float CrossRight = 32 + 95 + ButtonWidth / 2f;

    const float CrossBottom = 20 + 32 + ButtonHeight / 2f;

    /// <summary>How far the cross reaches above its origin: the top key's upper edge.</summary>
    const float CrossTop = 155 + ButtonHeight / 2f;

    /// <summary>The console's arrival: the gauge's reading swells and settles while the keys slide in.</summary>
    Director Appearance(RectNode gauge)
    {
        var clip = new AnimationClip("CommandSelectAppear").Animate(
            gauge,
            Property.Zoom,
            (0, 1),
            (0.12f, 1.3f, Ease.OutCubic),
            (0.34f, 1, Ease.InOutSine)
        );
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

    internal const int ButtonWidth = 104;
    internal const int ButtonHeight = 88;

    /// <summary>Where the skill's details stand from the right edge.</summary>
    const int KeysRight = 32;

    static RectNode Group(RectNode button) =>
        Box(button.Fill()).Size(ButtonWidth, ButtonHeight).At(Anchor.Center).With(new CanvasGroup());
}
