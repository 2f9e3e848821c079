namespace Velmar.Battles;

/// <summary>
/// The victory or defeat overlay: Begin waits for its animation to settle in the state tagged "Idle", End for it to
/// come to rest in the state tagged "Stay". Both wait on the animation, never on a clock.
/// </summary>
public abstract class BattleEndEffectPerformer : RectComponent
{
    public static readonly string BeginHash = "Begin";
    public static readonly string EndHash = "End";

    protected RectNode rootObject = null!;
    protected Animator anim = null!;
    public float duration = 0.2f;
    public float strength = 50;
    public int vibrato = 100;
    public float randomness = 100;
    public ScreenTextureCapture? screenTextureCapture;
    readonly Subject<Unit> onBeginComplete = new();
    readonly Subject<Unit> onEndComplete = new();

    public void Init()
    {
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
        anim.SetTrigger(BeginHash);
        await begun;
    }

    public async Task End()
    {
        var ended = onEndComplete.FirstAsync(DestroyToken);
        anim.SetTrigger(EndHash);
        await ended;
        rootObject.IsActive = false;
    }

    public async Task<Texture?> GetScreenTextureAsync(Camera? camera) =>
        screenTextureCapture is { } capture ? await capture.GetScreenTextureAsync(camera) : null;

    /// <summary>Animation event: the effect shakes, in battle time.</summary>
    public void OnRootShake() => RootShake.Start(this, duration, strength, vibrato, randomness);

    /// <summary>
    /// The overlay's band, flush with the top edge so that no strip of sky shows above it at any shape, and no deeper
    /// than the top margin and its own title: the winner's pose, which the camera frames in the middle of the screen,
    /// stays clear of it, the tip of a machine's mast or dish too. A taller screen, whose picture has room to spare
    /// over the pose, deepens the band a little, so that its title stands clear of the top edge.
    /// </summary>
    protected static RectNode TitleStrip(RectNode title, Color accent)
    {
        var strip = Banner.Strip(title).TallerOnTallScreens(112 + Theme.Margin / 2, share: 0.2f).Along(Anchor.Top);
        // The band's lower edge is ruled in the title's colour, as a dialog's title bar is in amber.
        strip.AddChild(Pane(Surface.Flat(accent)).Size(height: 3).Along(Anchor.Bottom));
        // The title keeps its height on the screen: the band grows up to the edge over it.
        ((RectNode)strip.Children[1]).AnchoredPosition = new(0, -Theme.Margin / 4);
        return strip;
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
        Build(
            Box(TitleStrip(Line("VICTORY", Banner.Accent with { Size = 96 }), Theme.Amber).As(out rootObject)).Fill()
        );
        rootObject.IsActive = false;
        anim = Node.Add(Overlay(rootObject, (RectNode)rootObject.Children[1], (RectNode)rootObject.Children[0]));
        screenTextureCapture = Node.Add(new ScreenTextureCapture());
    }
}

public sealed class LoseEffectPerformer : BattleEndEffectPerformer
{
    /// <summary>
    /// The field falls into a dusk that deepens to a dried-blood red at the foot: the enemies left standing on it read
    /// as the ones who won, not as a fight still going on.
    /// </summary>
    static readonly ShapeStyle Dusk = new(
        Contour.Rectangle,
        Theme.Ink.WithAlpha(0.35f),
        Color.Lerp(Theme.Ink, Theme.Crimson, 0.35f).WithAlpha(0.7f)
    );

    public LoseEffectPerformer()
    {
        var strip = TitleStrip(Line("DEFEAT", Banner.Big with { Size = 96, Color = Theme.Red }), Theme.Red);
        Build(Box(Box(Pane(Dusk).Fill().Named("Dusk"), strip).Fill().As(out rootObject)).Fill());
        rootObject.IsActive = false;
        anim = Node.Add(Overlay(rootObject, (RectNode)strip.Children[1], (RectNode)strip.Children[0]));
        screenTextureCapture = Node.Add(new ScreenTextureCapture());
    }
}

/// <summary>
/// The battle's opening: the lead pilot comes in and says the opening line, shown as a caption while the voice plays.
/// The caption stays as long as the voice, within limits; "End" comes 2 s in and the whole effect lasts 3 s.
/// </summary>
public sealed class StartEffectPerformer : RectComponent
{
    public static readonly string BeginHash = "Begin";
    public static readonly string EndHash = "End";

    readonly RectNode rootObject;
    readonly CutinCharacter cutInCharacter;
    readonly Animator anim;
    public float duration = 0.2f;
    public float strength = 50;
    public int vibrato = 100;
    public float randomness = 100;
    readonly CanvasGroup serif;
    readonly Label serifText;
    public float serifDisplayMinTime = 1;
    public float serifDisplayMaxTime = 1.8f;
    public float serifAddTime = 0.3f;
    public float Delay = 0.5f;
    public float DelayBuffer = 0.1f;
    public float SerifFadeInTime = 0.1f;

    /// <summary>Engine seconds of each fade of the caption.</summary>
    public float SerifFadeTime = 0.05f;

    public IBattleAssetAgent AssetAgent { get; } = new CutInAssetAgent(nameof(StartEffectPerformer));

    public StartEffectPerformer()
    {
        Build(
            Box(
                    Box(
                            Pane(Banner.Band).Size(height: 170).Along(Anchor.Center).Named("Band"),
                            Box(Embed(out cutInCharacter).At(Anchor.Bottom, 0, -50))
                                .Size(480, 170)
                                .At(Anchor.Center, -300, 0)
                                .Clipped()
                                .Named("Pilot"),
                            Line("MISSION START", Banner.Accent with { Size = 56 })
                                .At(Anchor.Center, 190, 26)
                                .Named("Title"),
                            Line(out serifText, TextLook.Strong).At(Anchor.Center, 190, -40).With(out serif)
                        )
                        .Fill()
                        .As(out rootObject)
                        .Hidden()
                )
                .Fill()
        );
        var band = (RectNode)rootObject.Children[0];
        var pilot = (RectNode)rootObject.Children[1];
        var begin = new AnimationClip("Begin")
            .Animate(rootObject, Property.Opacity, (0, 0), (0.2f, 1))
            .Animate(band, Property.Zoom, (0, 0.6f), (0.3f, 1, Ease.OutCubic))
            .Animate(pilot, Property.X, (0, -700), (0.35f, -300, Ease.OutCubic))
            .Raise(0.3f, nameof(OnRootShake));
        var end = new AnimationClip("End").Animate(rootObject, Property.Opacity, (0, 1), (0.4f, 0));
        anim = Node.Add(
            new Animator(
                new(
                    new AnimatorState(end.Still("Stay", 0.4f)),
                    new AnimatorState(begin).When(Condition.Trigger(BeginHash)),
                    new AnimatorState(end).When(Condition.Trigger(EndHash))
                )
            )
        );
        Node.Add(new AnimatorBattleSpeed { animator = anim });
        serif.Alpha = 0;
    }

    public string Serif => serifText.Text;

    public bool IsShown => rootObject.IsActive;

    public CutinCharacter CutInCharacter => cutInCharacter;

    public float SerifAlpha => serif.Alpha;

    public async Task Play(BattleLocator locator, EUnitPosition position)
    {
        var unit =
            locator.CharacterManager.GetArvAtPosition(position)
            ?? throw new InvalidOperationException($"No unit at {position} opens the battle.");
        var line = unit.PlayVoice(position, locator, EBattleVoice.Start, Delay);
        rootObject.IsActive = true;
        cutInCharacter.SetUpCharacter(locator, position, AssetAgent);
        serifText.Text = line;
        anim.SetTrigger(BeginHash);
        SerifFade(1, SerifFadeInTime);
        await BattleTime.Delay(Delay + DelayBuffer);
        var remainder = 2 - Delay - DelayBuffer;
        if (locator.Sounds.GetVoiceCueInfo() is { } cue)
        {
            var shown = CutInCommandSkillPerformer.FitSerifTime(
                cue.Length / 1000f,
                serifAddTime,
                serifDisplayMinTime,
                serifDisplayMaxTime
            );
            SerifFade(0, shown - DelayBuffer);
        }
        else
            SerifFade(0, remainder);
        await BattleTime.Delay(remainder);
        anim.SetTrigger(EndHash);
        await BattleTime.Delay(1);
        rootObject.IsActive = false;
        cutInCharacter.CleanupCharacter(locator, AssetAgent);
    }

    /// <summary>After the delay of battle time, fades the caption to the alpha; nobody waits for it.</summary>
    public void SerifFade(int alpha, float delay) => Start(() => FadeAfter(alpha, delay));

    async Task FadeAfter(int alpha, float delay)
    {
        if (delay >= float.Epsilon)
            await BattleTime.Delay(delay);
        await serif.FadeTo(alpha, SerifFadeTime).SetLink(this);
    }

    /// <summary>Animation event: the effect shakes, in battle time.</summary>
    public void OnRootShake() => RootShake.Start(this, duration, strength, vibrato, randomness);
}
