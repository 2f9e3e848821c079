using Velmar.Sounds;

namespace Velmar.Battles;

/// <summary>
/// The victory or defeat overlay: Begin waits for its animation to settle in the state tagged "Idle", End for it to
/// come to rest in the state tagged "Stay". Both wait on the animation, never on a clock.
/// </summary>
public abstract class BattleEndEffectPerformer : RectComponent
{
    public float duration = 0.5f;
    public Vector3 strength = new(12, 12, 0);
    public int vibrato = 12;
    public ScreenTextureCapture? screenTextureCapture;
    readonly Subject<Unit> onBeginComplete = new();
    readonly Subject<Unit> onEndComplete = new();
    protected Animator anim = null!;
    protected RectNode rootObject = null!;
    Tween? shake;
    bool isInit;

    public void Init()
    {
        if (isInit)
            return;
        isInit = true;
        anim.StateEntered.Subscribe(state =>
            {
                if (state.Tag == "Idle")
                    onBeginComplete.OnNext(Unit.Default);
                else if (state.Tag == "Stay")
                    onEndComplete.OnNext(Unit.Default);
            })
            .AddTo(this);
    }

    public async Task Begin(float delay)
    {
        await BattleTime.Delay(delay);
        rootObject.IsActive = true;
        var begun = onBeginComplete.FirstAsync(DestroyToken);
        anim.SetTrigger("Begin");
        await begun;
    }

    public async Task End()
    {
        var ended = onEndComplete.FirstAsync(DestroyToken);
        anim.SetTrigger("End");
        await ended;
        rootObject.IsActive = false;
    }

    public async Task<Texture?> GetScreenTextureAsync(Camera? camera) =>
        screenTextureCapture is { } capture ? await capture.GetScreenTextureAsync(camera) : null;

    /// <summary>Animation event: the effect shakes, in battle time.</summary>
    public void OnRootShake()
    {
        shake?.Kill();
        shake = Node.Shake(duration, strength, vibrato)
            .OnComplete(() => rootObject.LocalPosition = Vector3.Zero)
            .SetClock(TweenClock.Manual)
            .SetLink(this);
    }

    /// <summary>The overlay's animator: in with a title, settle ("Idle"), out ("Stay").</summary>
    protected static Animator Overlay(RectNode root, RectNode title, RectNode band)
    {
        var hidden = new AnimationClip("Hidden").Animate(root, Property.Opacity, (0, 0));
        var begin = new AnimationClip("Begin")
            .Animate(root, Property.Opacity, (0, 0), (0.2f, 1))
            .Animate(band, Property.Zoom, (0, 0.6f), (0.3f, 1, Ease.OutCubic))
            .Animate(title, Property.Zoom, (0.1f, 2.2f), (0.45f, 1, Ease.OutBack))
            .Animate(title, Property.Opacity, (0.1f, 0), (0.3f, 1))
            .Raise(0.45f, nameof(OnRootShake));
        var idle = new AnimationClip("Idle") { Loops = true }.Animate(
            title,
            Property.Zoom,
            (0, 1),
            (1.2f, 1.04f, Ease.InOutSine),
            (2.4f, 1, Ease.InOutSine)
        );
        var end = new AnimationClip("End").Animate(root, Property.Opacity, (0, 1), (0.35f, 0));
        var stay = new AnimationClip("Stay").Animate(root, Property.Opacity, (0, 0));
        return new(
            new(
                new AnimatorState(hidden),
                new AnimatorState(begin).When(Condition.Trigger("Begin")),
                new AnimatorState(idle) { Tag = "Idle" }.After("Begin"),
                new AnimatorState(end).When(Condition.Trigger("End")),
                new AnimatorState(stay) { Tag = "Stay" }.After("End")
            )
        );
    }
}

public sealed class WinEffectPerformer : BattleEndEffectPerformer
{
    public WinEffectPerformer()
    {
        Build(Box(Banner.Strip(Line("VICTORY", Banner.Accent with { Size = 96 })).As(out rootObject)).Fill());
        rootObject.IsActive = false;
        anim = Node.Add(Overlay(rootObject, (RectNode)rootObject.Children[1], (RectNode)rootObject.Children[0]));
    }
}

public sealed class LoseEffectPerformer : BattleEndEffectPerformer
{
    public LoseEffectPerformer()
    {
        Build(
            Box(Banner.Strip(Line("DEFEAT", Banner.Big with { Size = 96, Color = Theme.Red })).As(out rootObject))
                .Fill()
        );
        rootObject.IsActive = false;
        anim = Node.Add(Overlay(rootObject, (RectNode)rootObject.Children[1], (RectNode)rootObject.Children[0]));
    }
}

/// <summary>
/// The battle's opening: the lead pilot's line as a caption while the voice plays. The caption stays as long as the
/// voice, within limits; the whole effect lasts 3 s.
/// </summary>
public sealed class StartEffectPerformer : RectComponent
{
    public const float SerifFadeInTime = 0.3f;
    public const float SerifFadeTime = 0.25f;
    public float Delay = 0.3f;
    public float DelayBuffer = 0.6f;
    public float serifAddTime = 0.3f;
    public float serifDisplayMinTime = 1;
    public float serifDisplayMaxTime = 1.8f;
    readonly RectNode rootObject;
    readonly Label serifText;
    readonly CanvasGroup serif;
    readonly Animator animator;

    public StartEffectPerformer()
    {
        Build(
            Box(
                    Box(
                            Pane(Banner.Band).Size(height: 110).Along(Anchor.Center).Named("Band"),
                            Line("MISSION START", Banner.Accent with { Size = 56 })
                                .At(Anchor.Center, 0, 8)
                                .Named("Title"),
                            Line(out serifText, TextLook.Strong).At(Anchor.Center, 0, -76).With(out serif)
                        )
                        .Fill()
                        .As(out rootObject)
                        .Hidden()
                )
                .Fill()
        );
        var band = (RectNode)rootObject.Children[0];
        var begin = new AnimationClip("Begin")
            .Animate(rootObject, Property.Opacity, (0, 0), (0.2f, 1))
            .Animate(band, Property.Zoom, (0, 0.6f), (0.3f, 1, Ease.OutCubic));
        var end = new AnimationClip("End").Animate(rootObject, Property.Opacity, (0, 1), (0.4f, 0));
        animator = Node.Add(
            new Animator(
                new(
                    new AnimatorState(end.Still("Stay", 0.4f)),
                    new AnimatorState(begin).When(Condition.Trigger("Begin")),
                    new AnimatorState(end).When(Condition.Trigger("End"))
                )
            )
        );
    }

    public string Serif => serifText.Text;

    public async Task Play(BattleLocator locator, EUnitPosition position)
    {
        var line =
            locator.CharacterManager.GetArvAtPosition(position)?.PlayVoice(position, locator, EBattleVoice.Start, Delay)
            ?? "";
        rootObject.IsActive = true;
        serif.Alpha = 0;
        serifText.Text = line;
        animator.SetTrigger("Begin");
        SerifFade(1, SerifFadeInTime);
        await BattleTime.Delay(Delay + DelayBuffer);
        var remainder = 2 - Delay - DelayBuffer;
        var cue = SoundManager.IsNotNull ? locator.VoiceAudioChannel?.GetVoiceCueInfo() : null;
        if (cue is not null)
        {
            var shown = Math.Clamp(cue.Length / 1000f + serifAddTime, serifDisplayMinTime, serifDisplayMaxTime);
            SerifFade(0, shown - DelayBuffer);
        }
        else
            SerifFade(0, remainder);
        await BattleTime.Delay(remainder);
        animator.SetTrigger("End");
        await BattleTime.Delay(1);
        rootObject.IsActive = false;
    }

    public void SerifFade(int alpha, float delay) => FadeAfter(alpha, delay).Forget();

    async Task FadeAfter(int alpha, float delay)
    {
        await BattleTime.Delay(delay);
        await serif.FadeTo(alpha, SerifFadeTime).SetLink(this);
    }

    /// <summary>Animation event: the effect shakes, in battle time.</summary>
    public void OnRootShake() =>
        Node.Shake(0.4f, new(10, 10, 0), 12)
            .OnComplete(() => rootObject.LocalPosition = Vector3.Zero)
            .SetClock(TweenClock.Manual)
            .SetLink(this);
}
