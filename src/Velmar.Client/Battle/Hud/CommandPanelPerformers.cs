namespace Velmar.Battles;

/// <summary>The badge of a command's attribute compatibility against the automatic target: rising when it hits hard.</summary>
public sealed class CommandButtonCompatibilityPerformer : RectComponent
{
    public const float AnimMoveY = 15;
    public float endPosition = 10;
    public BattleCompatibilityIconBundle bundle = BattleCompatibilityIconBundle.Default;
    readonly Shape background;
    readonly RectNode icon;
    readonly CanvasGroup iconGroup;
    Sequence? sequence;
    Tween? backgroundFade;

    public CommandButtonCompatibilityPerformer()
    {
        Build(
            Box(
                Pane(new(Contour.Ellipse, Theme.Ink, Border: Theme.Amber, BorderWidth: 2)).Fill().As(out var plate),
                Box().Square(20).At(Anchor.Center).With(out iconGroup).As(out icon)
            )
        );
        background = plate.Get<Shape>()!;
        // Clear until the badge first shows, so that its first showing fades the circle in.
        background.Color = background.Color.WithAlpha(0);
        background.Node.IsActive = false;
    }

    public ECombinedCompatibilityType? Shown { get; private set; }

    /// <summary>How much of the badge's circle shows.</summary>
    public float CircleAlpha => background.Node.IsActive ? background.Alpha : 0;

    public bool IsArrowShown => icon.IsActive;

    public void Play(ECombinedCompatibilityType type, bool isSpecial)
    {
        var shows = type != ECombinedCompatibilityType.Normal && !isSpecial;
        background.Node.IsActive = shows;
        Shown = shows ? type : null;
        // A badge that no longer shows takes its arrow with it: left alone, the arrow of an earlier target would go
        // on rising without its circle.
        if (!shows)
        {
            sequence?.Kill();
            icon.IsActive = false;
            return;
        }
        icon.IsActive = true;
        var look = bundle.GetBundle(type);
        background.Style = look.CommandButtonIconBg;
        icon.DestroyChildren();
        icon.AddChild(Glyph(look.CommandButtonIcon, look.CompatibilityColor, 20).Fill());
        var start = type == ECombinedCompatibilityType.Resist ? endPosition + AnimMoveY : endPosition - AnimMoveY;
        sequence?.Kill();
        iconGroup.Alpha = 0;
        icon.AnchoredPosition = icon.AnchoredPosition with { Y = start };
        backgroundFade?.Kill();
        backgroundFade = background.FadeTo(1, 0.2f).SetLink(this);
        sequence = new Sequence()
            .AppendCallback(() =>
            {
                iconGroup.Alpha = 0;
                icon.AnchoredPosition = icon.AnchoredPosition with { Y = start };
            })
            .AppendInterval(0.25f)
            .Append(iconGroup.FadeTo(1, 0.25f))
            .Join(icon.SlideYTo(endPosition, 0.4f))
            .AppendInterval(1)
            .SetLoops(Tween.Forever)
            .SetLink(this);
    }

    public void Stop() => sequence?.Kill();
}

/// <summary>The extra-skill button's flash when the gauge has just filled, and its glow while the skill is ready.</summary>
public sealed class ExtraSkillButtonPerformer : RectComponent
{
    public const float FirstTurnEndWaitTime = 3;
    readonly RectNode startFlashEffect;
    readonly RectNode availableEffect;
    Sequence? firstTurn;
    Tween? flash;
    Tween? glow;

    public ExtraSkillButtonPerformer() =>
        Build(
            Box(
                Pane(new(new Contour.CutCorners(12, 0, 12, 0), Color.White.WithAlpha(0.6f)))
                    .Fill()
                    .As(out startFlashEffect)
                    .Hidden(),
                Pane(
                        new(
                            new Contour.CutCorners(14, 0, 14, 0),
                            Color.White.WithAlpha(0),
                            Border: Theme.Amber,
                            BorderWidth: 4
                        )
                    )
                    .Fill(new(-4, -4))
                    .As(out availableEffect)
                    .Hidden()
            )
        );

    public bool IsFlashing => startFlashEffect.IsActive;

    public bool IsGlowing => availableEffect.IsActive;

    public void PlayFirstTurnAnimation()
    {
        KillAnimation();
        firstTurn = new Sequence()
            .AppendCallback(PlayFlash)
            .AppendInterval(FirstTurnEndWaitTime)
            .AppendCallback(PlayAnimation)
            .SetLink(this);
    }

    public void PlayAnimation()
    {
        availableEffect.IsActive = true;
        glow?.Kill();
        var shape = availableEffect.Get<Shape>()!;
        shape.Color = Color.White;
        glow = shape.FadeTo(0.35f, 0.6f).SetLoops(Tween.Forever, LoopKind.Yoyo).SetLink(this);
    }

    public void KillAnimation()
    {
        firstTurn?.Kill();
        flash?.Kill();
        glow?.Kill();
        startFlashEffect.IsActive = false;
        availableEffect.IsActive = false;
    }

    void PlayFlash()
    {
        startFlashEffect.IsActive = true;
        var shape = startFlashEffect.Get<Shape>()!;
        shape.Color = Color.White;
        flash = shape.FadeTo(0, 0.6f).OnComplete(() => startFlashEffect.IsActive = false).SetLink(this);
    }
}

/// <summary>The glow of a full special gauge around the extra-skill button, in the colour of the unit's frame.</summary>
public sealed class SpecialAttackGaugeMaxPerformer : RectComponent
{
    public enum ColorType
    {
        Red = 1,
        Green = 2,
    }

    /// <summary>An effect of the full gauge and the colour it is played for.</summary>
    public sealed record ColorTypeObject(ColorType ColorType, RectNode MainEffect);

    readonly List<ColorTypeObject> colorTypeObjects = [];
    CancellationTokenSource cancellation = new();

    /// <summary>The faintest the glow fades to between its beats, and the time of one fade.</summary>
    const float GlowLow = 0.2f;

    const float GlowBeat = 0.7f;

    readonly CanvasGroup glow;
    Tween? beat;

    public SpecialAttackGaugeMaxPerformer()
    {
        Build(
            Box(
                    // A light that wells up inside the key from its foot and beats, as the full gauge's: drawn as a
                    // ring on the key's edge, in either colour, it read as a frame unlike the other keys'.
                    Pane(Light(Theme.Red)).Fill().As(out var red).Hidden(),
                    Pane(Light(Theme.Green)).Fill().As(out var green).Hidden()
                )
                .Fill()
                .With(out glow)
        );
        colorTypeObjects.AddRange([new(ColorType.Red, red), new(ColorType.Green, green)]);
    }

    public ColorType? Playing => colorTypeObjects.Find(entry => entry.MainEffect.IsActive)?.ColorType;

    /// <summary>Starts once the button is on screen; a button that stays hidden for a second plays nothing.</summary>
    public void Play(ColorType color) => Start(() => PlayWhenShown(color));

    async Task PlayWhenShown(ColorType color)
    {
        StopEffects();
        cancellation.Cancel();
        cancellation = new();
        var token = cancellation.Token;
        var deadline = Time.UnscaledNow + 1;
        while (!Node.IsActiveInHierarchy)
        {
            if (Time.UnscaledNow >= deadline || token.IsCancellationRequested)
                return;
            await Wait.NextFrame();
        }
        if (!token.IsCancellationRequested && colorTypeObjects.Find(entry => entry.ColorType == color) is { } effect)
        {
            effect.MainEffect.IsActive = true;
            glow.Alpha = 1;
            beat = glow.FadeTo(GlowLow, GlowBeat)
                .SetEase(Ease.InOutQuad)
                .SetLoops(Tween.Forever, LoopKind.Yoyo)
                .SetLink(this);
        }
    }

    public void Stop()
    {
        cancellation.Cancel();
        StopEffects();
    }

    void StopEffects()
    {
        beat?.Kill();
        beat = null;
        foreach (var effect in colorTypeObjects)
            effect.MainEffect.IsActive = false;
    }

    static ShapeStyle Light(Color color) =>
        new(new Contour.CutCorners(12, 0, 12, 0), color.WithAlpha(0), color.WithAlpha(LightStrength));

    /// <summary>How strongly the light tints the key's foot at its brightest.</summary>
    const float LightStrength = 0.45f;

    protected override void OnDestroy() => cancellation.Cancel();
}

/// <summary>
/// The command panel's fade: the keys of the cross slide in from beyond their places, the side keys across and the top
/// and bottom keys up and down, while the cross and the support unit's call fade with them.
/// </summary>
public sealed class CommandSelectPerformer : Component
{
    public static readonly Vector2 rightPosition = new(95, 61);
    public static readonly Vector2 leftPosition = new(-120, 61);
    public static readonly Vector2 topPosition = new(-9, 155);
    public static readonly Vector2 bottomPosition = new(-9.5f, -32);

    public float fadeMove = 10;
    public float fadeTime = 0.2f;

    /// <summary>The keys that slide across: the first to the right arm of the cross, the others to the left.</summary>
    public CanvasGroup[] buttonX = [];

    /// <summary>The keys that slide up and down: the first to the top arm of the cross, the others to the bottom.</summary>
    public CanvasGroup[] buttonY = [];

    public CanvasGroup? supportButton;

    /// <summary>The cross-shaped piece at the middle of the keys.</summary>
    public Graphic? cross;

    Sequence? sequence;

    public bool IsPlaying => sequence is { IsPlaying: true };

    static RectNode Rect(CanvasGroup group) => (RectNode)group.Node;

    static float XOf(int index) => index == 0 ? rightPosition.X : leftPosition.X;

    static float YOf(int index) => index == 0 ? topPosition.Y : bottomPosition.Y;

    /// <summary>Which way a key of the cross starts from: outwards, away from the middle.</summary>
    static float OutX(int index) => index == 0 ? 1 : -1;

    static float OutY(int index) => index == 0 ? 1 : -1;

    /// <summary>Puts the keys at their start offsets beyond the cross, and the cross and the support call out of sight.</summary>
    public void Initialize()
    {
        for (var i = 0; i < buttonX.Length; i++)
        {
            var anchor = i == 0 ? rightPosition : leftPosition;
            Rect(buttonX[i]).AnchoredPosition = new(anchor.X + OutX(i) * fadeMove, anchor.Y);
        }
        for (var i = 0; i < buttonY.Length; i++)
        {
            var anchor = i == 0 ? topPosition : bottomPosition;
            Rect(buttonY[i]).AnchoredPosition = new(anchor.X, anchor.Y + OutY(i) * fadeMove);
        }
        cross?.Color = Color.White.WithAlpha(0);
        supportButton?.Alpha = 0;
    }

    public void FadeIn() => Fade(1, 0);

    public async Task FadeOut() => await Fade(0, fadeMove);

    /// <summary>Every key to <paramref name="alpha"/>, each <paramref name="away"/> beyond its place, all together.</summary>
    Sequence Fade(float alpha, float away)
    {
        sequence?.Kill();
        sequence = new Sequence();
        for (var i = 0; i < buttonX.Length; i++)
            _ = sequence
                .Join(buttonX[i].FadeTo(alpha, fadeTime))
                .Join(Rect(buttonX[i]).SlideXTo(XOf(i) + OutX(i) * away, fadeTime));
        for (var i = 0; i < buttonY.Length; i++)
            _ = sequence
                .Join(buttonY[i].FadeTo(alpha, fadeTime))
                .Join(Rect(buttonY[i]).SlideYTo(YOf(i) + OutY(i) * away, fadeTime));
        if (cross is not null)
            _ = sequence.Join(cross.FadeTo(alpha, fadeTime));
        if (supportButton is not null)
            _ = sequence.Join(supportButton.FadeTo(alpha, fadeTime));
        return sequence.SetLink(this);
    }
}
