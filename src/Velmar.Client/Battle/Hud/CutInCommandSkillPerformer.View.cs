namespace Velmar.Battles;

public sealed partial class CutInCommandSkillPerformer
{
    const float BandHeight = 190;

    /// <summary>
    /// How far under the screen's top edge the band stands: high, so that the acting unit shows whole under it, and
    /// from the top, so that a taller screen, where the field is drawn larger, does not bring it down over the unit.
    /// </summary>
    const float BandTop = 72;
    const float PilotX = 330;

    /// <summary>The line stands in the middle of the band's room past the pilot, so that neither end is empty.</summary>
    const float TextX = 170;
    const float TextWidth = 720;

    /// <summary>The bands lean into the screen from the acting side.</summary>
    static readonly Contour PlayerBand = new Contour.Path("M3 0H24L21 24H0Z");
    static readonly Contour EnemyBand = new Contour.Path("M0 0H21L24 24H3Z");

    /// <summary>The light along each band's top edge, which ends where the edge does.</summary>
    static readonly Contour PlayerGleam = new Contour.Path("M3 0H24L23.96 0.36H2.96Z");
    static readonly Contour EnemyGleam = new Contour.Path("M0 0H21L21.04 0.36H0.04Z");

    readonly (RectNode Band, RectNode Pilot, RectNode Serif) playerParts;
    readonly (RectNode Band, RectNode Pilot, RectNode Serif) enemyParts;

    /// <param name="isExtraSkill">The extra skill's pilots say their extra-skill line whatever the skill aims at.</param>
    public CutInCommandSkillPerformer(bool isExtraSkill)
    {
        Build(
            Box(
                    Box(
                            Side(out playerEffectElements, out playerParts, isPlayerSide: true),
                            Side(out enemyEffectElements, out enemyParts, isPlayerSide: false)
                        )
                        .Fill()
                        .As(out content)
                        .Hidden()
                )
                .Fill()
        );
        foreach (var side in new[] { playerEffectElements, enemyEffectElements })
            side.RootObject.IsActive = false;
        SetVoices(ref playerEffectElements, isExtraSkill);
        SetVoices(ref enemyEffectElements, isExtraSkill);
    }

    public CutInCommandSkillPerformer()
        : this(isExtraSkill: false) { }

    static void SetVoices(ref EffectElements elements, bool isExtraSkill)
    {
        (elements.serifDisplayMinTime, elements.serifDisplayMaxTime, elements.serifAddTime) = (1.2f, 2.4f, 0.3f);
        (elements.attackVoice, elements.defenceVoice, elements.recoverVoice) = isExtraSkill
            ? (EBattleVoice.ExtraSkill, EBattleVoice.ExtraSkill, EBattleVoice.ExtraSkill)
            : (
                EBattleVoice.CommandSkillTheEnemy,
                EBattleVoice.CommandSkillThePlayer,
                EBattleVoice.CommandSkillRecoverPlayer
            );
    }

    static RectNode Side(
        out EffectElements elements,
        out (RectNode Band, RectNode Pilot, RectNode Serif) parts,
        bool isPlayerSide
    )
    {
        var sign = isPlayerSide ? -1 : 1;
        var tone = isPlayerSide ? Theme.Blue : Theme.Red;
        var edge = isPlayerSide ? Theme.Cyan : Theme.Amber;
        var contour = isPlayerSide ? PlayerBand : EnemyBand;
        elements = default;
        var root = Box(
                // The field sinks well under the band, so that the moment reads as the pilot's and the skill's.
                Pane(new(Contour.Rectangle, Theme.Ink.WithAlpha(0.62f))).Fill().Named("Veil"),
                Box(
                        Box(
                                Pane(new(contour, edge.WithAlpha(0.9f))).Fill(new(0, -10)).Named("Edge"),
                                Pane(
                                        new(
                                            contour,
                                            Color.Lerp(tone, Theme.Ink, 0.35f),
                                            Color.Lerp(tone, Theme.Ink, 0.8f)
                                        )
                                    )
                                    .Fill()
                                    .Named("Face"),
                                Pane(new(isPlayerSide ? PlayerGleam : EnemyGleam, Color.White.WithAlpha(0.14f)))
                                    .Fill()
                                    .Named("Gleam")
                            )
                            .Size(height: BandHeight)
                            .Along(Anchor.Center)
                            .As(out var band),
                        // Framed by the band, so that the bust's own edges never show over the field; drawn to the
                        // band's height, its crown stands whole under the top edge.
                        Box(Embed(out elements.CutinCharacter).At(Anchor.Center).As(out var bust))
                            .Size(CutinCharacter.PictureSize.X, BandHeight)
                            .At(Anchor.Center, sign * PilotX, 0)
                            .Clipped()
                            .With(new CanvasGroup())
                            .As(out var pilot),
                        Pane(
                                HudLook.Plate,
                                Line(out elements.SerifText, TextLook.Strong with { Size = 24 })
                                    .Aligned(Anchor.Center)
                                    .Fill(new(24, 0))
                            )
                            .Size(TextWidth, 64)
                            .At(Anchor.Center, -sign * TextX, 0)
                            .With(out elements.SerifGroup)
                            .As(out var serif)
                            .Hidden()
                    )
                    .Size(height: BandHeight)
                    .Along(Anchor.Top)
                    .As(out var strip)
            )
            .Fill()
            .Named(isPlayerSide ? "PlayerSide" : "EnemySide");
        strip.AnchoredPosition = new(0, -BandTop);
        bust.LocalScale = new(BandHeight / CutinCharacter.PictureSize.Y, BandHeight / CutinCharacter.PictureSize.Y, 1);
        elements.RootObject = root;
        parts = (band, pilot, serif);
        return root;
    }

    /// <summary>The band opens from its middle line and the pilot slides in from the acting side, in battle time.</summary>
    void Arrive(EffectElements elements, bool isPlayerSide)
    {
        var (band, pilot, _) = isPlayerSide ? playerParts : enemyParts;
        var sign = isPlayerSide ? -1 : 1;
        band.LocalScale = new(1, 0, 1);
        band.ScaleTo(1, 0.2f).SetEase(Ease.OutCubic).SetClock(TweenClock.Manual).SetLink(this);
        pilot.AnchoredPosition = new(sign * (PilotX + 360), 0);
        pilot.SlideTo(new(sign * PilotX, 0), 0.3f).SetEase(Ease.OutCubic).SetClock(TweenClock.Manual).SetLink(this);
        var group = pilot.Get<CanvasGroup>()!;
        group.Alpha = 0;
        group.FadeTo(1, 0.2f).SetClock(TweenClock.Manual).SetLink(this);
        elements.CutinCharacter.SetLipSyncEnabled(true);
    }
}
