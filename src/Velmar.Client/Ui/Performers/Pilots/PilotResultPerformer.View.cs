using static Performances.ResultPieces;
using static Velmar.Engine.Condition;

namespace Performances;

public sealed partial class PilotResultPerformer
{
    public PilotResultPerformer()
    {
        Build(
            Box(
                    Pane(
                            Surface.Card,
                            Pane(Surface.Backdrop, SpriteImage(out imgPilotThumbnail, ImageFit.Cover).Fill())
                                .Fill(new(10, 10, 10, 172)),
                            Row(
                                    Line(out textBeforeLevel, TextLook.Title),
                                    Glyph(Glyphs.ChevronRight, Theme.Dim, 18),
                                    Line(out textAfterLevel, TextLook.Title)
                                )
                                .Gap(16)
                                .At(Anchor.Bottom, y: 84),
                            Gauge(out imgGauge, Theme.Cyan).At(Anchor.Bottom, y: 58).Size(257, 12),
                            Line(Text("ToNextLevel"), TextLook.Caption)
                                .At(Anchor.BottomLeft, 24, 22)
                                .As(out textNextLevel),
                            Line(out textNextLevelPoint, TextLook.Strong).At(Anchor.BottomRight, -24, 20),
                            // A tab over the card's top edge, flush with the portrait's left: clear of the face and
                            // the collar, and of the totals above. The box stands at the tag's middle, which is some
                            // 116 wide and 36 high.
                            Box(
                                    Mark("LevelUpMark", Theme.LevelUp).As(out var mark),
                                    Flourish(Theme.LevelUp, 110).As(out var flourish)
                                )
                                .At(Anchor.TopLeft, 68, -4)
                                .Hidden()
                                .As(out imgLevelUp),
                            Box(Flourish(Theme.MaxLevel, 220).As(out var maxFlourish)).As(out var maxEffect)
                        )
                        .Fill()
                        .As(out var card)
                )
                .Size(width: 305.5f)
                // All the room a taller screen adds: the panels then end as far above the keys at the foot as at 16:9.
                .TallerOnTallScreens(432)
        );
        animMaxEffect = maxEffect.Add(OneShot(new AnimationClip("Run").Fire(maxFlourish, 0.01f)));

        var levelUp = new AnimationClip("LevelUp").Stamp(mark).Fire(flourish, 0.15f).Raise(0.15f, nameof(RunMaxEffect));
        var begin = levelUp
            .Still("Begin", 0)
            .SlideIn(card, 0, y: -40)
            .Raise(0.25f, nameof(OnStartGaugeUp))
            .Raise(1.3f, nameof(OnStartCountUpNextLevelPoint))
            .Raise(LevelUpSeconds - 0.15f, nameof(OnCompleteBeginAnim));
        anim = AddAnimator(
            begin.Before("Stay").When(Trigger("Reset")),
            new AnimatorState(begin).When(Trigger("Begin")),
            new AnimatorState(levelUp).When(Trigger("RunLevelUp"))
        );
    }
}
