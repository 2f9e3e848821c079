namespace Velmar.Battles;

public sealed partial class CommandSelectSkillButton
{
    static readonly ShapeStyle Face = new(
        new Contour.CutCorners(12, 0, 12, 0),
        Color.Lerp(Theme.Steel, Theme.Raised, 0.5f),
        Theme.Ink.WithAlpha(0.9f),
        Theme.Line,
        Theme.LineWidth
    );
    static readonly ShapeStyle ExtraFace = new(
        new Contour.CutCorners(12, 0, 12, 0),
        Color.Lerp(Theme.Amber, Color.White, 0.2f),
        Color.Lerp(Theme.Amber, Theme.Crimson, 0.2f),
        Theme.Amber,
        Theme.LineWidth
    );

    /// <summary>
    /// The special key while its gauge fills: dark as the other keys, edged in amber. Amber under the refusal's grey still
    /// read as a key that was ready.
    /// </summary>
    static readonly ShapeStyle ExtraChargingFace = Face with { Border = Theme.Amber };

    /// <summary>How far right of the key's middle its glyph stands.</summary>
    const float IconShift = 10;

    /// <summary>The side of the mark that says how many a command strikes: one, all, or some at random.</summary>
    const float TargetMarkSize = 24;

    /// <summary>A button for one command, which shows it by its glyph.</summary>
    public CommandSelectSkillButton(ECommandSkillType type)
    {
        skillType = type;
        var isExtra = type == ECommandSkillType.SkillExtra;
        isCharged = isExtra;
        var ink = KeyInk;
        SpecialAttackGaugeMaxPerformer? full = isExtra ? new() : null;
        Build(
            Box(
                    Pane(
                            isExtra ? ExtraFace : Face,
                            // A little right of the middle and below it, so that the mark of how it strikes the
                            // target, left of it, and the tag above stand clear of it.
                            Box(Glyph(IconOf(type), ink, 40))
                                .Size(40, 40)
                                .At(Anchor.Center, IconShift, -6)
                                .As(out kindIcon),
                            // From the top left corner, clear of the target mark in the top right one on a narrow key too.
                            Line(out skillText, HudLook.KeyTag with { Color = TagInk }).At(Anchor.TopLeft, 8, -7),
                            // Large and bright enough to read at a glance beside the tag, as the other marks are.
                            Box().Square(TargetMarkSize).At(Anchor.TopRight, -6, -4).As(out targetIcon),
                            Pane(
                                    new(new Contour.CutCorners(12, 0, 12, 0), Theme.Ink.WithAlpha(0.7f)),
                                    Line(out coolTime, TextLook.KeyNumber with { Color = Theme.Text, Size = 44 })
                                        .Aligned(Anchor.Center)
                                        .Fill()
                                )
                                .Fill()
                                .As(out coolTimeRoot)
                                .Hidden(),
                            Glyph(Glyphs.Lock, Theme.Dim, 34).At(Anchor.Center, 0, 8).As(out var seal).Hidden(),
                            // Low on the left, clear of the tag above it and of the key's edges.
                            Embed(out compatibilityPerformer).Square(28).At(Anchor.BottomLeft, 6, 8)
                        )
                        .Fill()
                        .With(new CanvasGroup())
                        .As(out button),
                    Pane(
                            new(new Contour.CutCorners(4, 0, 4, 0), Theme.Amber),
                            Line("RE", TextLook.Tag with { Color = Theme.Ink }).Aligned(Anchor.Center).Fill()
                        )
                        .Size(30, 18)
                        .At(Anchor.TopRight, 6, 8)
                        .As(out var reAction)
                        .Hidden(),
                    Embed(out skillButtonPerformer).Fill(),
                    full is null ? Box() : full.Node.Fill()
                )
                .Size(CommandSelect.ButtonWidth, CommandSelect.ButtonHeight)
        );
        // Named after the command, which stays in its place in the row at every shape of the screen (by ToString, as
        // the unit panels are named).
        Node.Name = type.ToString();
        sealLockIcon = seal;
        canReAction = reAction;
        exButtonPerformer = full;
        // The arrow comes to rest in the middle of the badge's circle.
        compatibilityPerformer.endPosition = 0;
        specialEffect = null;
        Node.Touchable();
        face = button.Get<Shape>()!;
        AttachButtonImage(face);
        SetSoundComponent(KitSounds.Select);
        SetDisableSoundComponent(KitSounds.Refuse);
        SetLongTapEnabled(true);
    }

    /// <summary>Ink on the amber face of a ready special key, light on every dark face.</summary>
    Color KeyInk => isCharged ? Theme.Ink : Theme.Text;

    Color TagInk => isCharged ? Theme.Ink : Theme.Dim;

    /// <summary>
    /// Gives the special key its amber face only while it can be used, and its marks the ink that reads on that face.
    /// </summary>
    void ShowCharge(bool charged)
    {
        if (skillType != ECommandSkillType.SkillExtra || charged == isCharged)
            return;
        isCharged = charged;
        face.Style = charged ? ExtraFace : ExtraChargingFace;
        skillText.Color = TagInk;
        foreach (var mark in kindIcon.Children.Concat(targetIcon.Children))
            if (mark.Get<Shape>() is { } shape)
                shape.Style = shape.Style with { Fill = KeyInk };
        // The shades start again from the new colours.
        ResetButton();
    }

    static Contour IconOf(ECommandSkillType type) =>
        type switch
        {
            ECommandSkillType.SkillNormal => HudGlyphs.Blade,
            ECommandSkillType.SkillFirst => HudGlyphs.Arc,
            ECommandSkillType.SkillSecond => HudGlyphs.Burst,
            ECommandSkillType.SkillExtra => HudGlyphs.Bolt,
            _ => Glyphs.Helm,
        };

    enum SkillKind
    {
        Attack,
        Recovery,
        EnemyEffect,
    }

    void ShowKind(SkillKind kind)
    {
        skillText.Text = kind switch
        {
            SkillKind.Attack => buttonBundle.AttackSkillText,
            SkillKind.Recovery => buttonBundle.RecoverySkillText,
            _ => buttonBundle.EnemyEffectSkillText,
        };
        kindIcon.DestroyChildren();
        var icon = kind switch
        {
            SkillKind.Attack => IconOf(skillType),
            SkillKind.Recovery => HudGlyphs.Cross,
            _ => HudGlyphs.Drop,
        };
        kindIcon.AddChild(Glyph(icon, KeyInk, 40));
    }

    void ShowTargetIcon(string sprite)
    {
        targetIcon.DestroyChildren();
        var glyph = sprite switch
        {
            "command_range_all" => HudGlyphs.Every,
            "command_range_random" => HudGlyphs.Dice,
            _ => HudGlyphs.Single,
        };
        targetIcon.AddChild(Glyph(glyph, KeyInk, TargetMarkSize).Fill());
    }
}
