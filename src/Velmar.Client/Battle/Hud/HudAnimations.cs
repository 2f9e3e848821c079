/*
 * Small, independent components that show, tint, move or swap parts of the HUD. Those that run a
 * tween keep it in a field and kill it before starting another, so two never drive the same
 * property at once. UiSimpleAnimateIn and PulseGlow put their tweens on the manual clock, and
 * TimedUiPerformer waits in battle time, while UiSynchronize is placed on demand or on each
 * update. Several remember a resting colour, scale, position or sprite at a particular moment, so
 * the order of calls matters.
 */
namespace Velmar.Battles;

/// <summary>Shows its object for a while of battle time, then hides it; a second showing waits for the first to end.</summary>
public sealed class TimedUiPerformer : Component
{
    public float waitDuration = 1;
    public float deactivateDuration;
    bool isPlaying;
    /// <summary>
    /// Set only after waitDuration has passed; until then Disable does nothing, so an early call
    /// can't cut the showing short.
    /// </summary>
    bool shouldDisable;

    public bool IsPlaying => isPlaying;

    public async Task Play()
    {
        // A call during a showing returns at once; it neither queues another showing nor extends
        // this one.
        if (isPlaying)
            return;
        isPlaying = true;
        Node.IsActive = true;
        await BattleTime.Delay(waitDuration);
        shouldDisable = true;
        // Started without being awaited: the task of Play ends when waitDuration is over, while
        // the object stays visible for deactivateDuration more.
        Start(() => DelayedDisable());
    }

    public async Task DelayedDisable()
    {
        await BattleTime.Delay(deactivateDuration);
        Disable();
    }

    public void Disable()
    {
        if (!shouldDisable)
            return;
        Node.IsActive = false;
        (isPlaying, shouldDisable) = (false, false);
    }
}

/// <summary>Tints its graphic, as the screen overlay does; a new tint cancels the wait of the one before.</summary>
public sealed class UiColorAnimation : Component
{
    Graphic? image;
    Tween? tween;
    TaskCompletionSource? taskCompletionSource;

    Graphic Image => image ??= Node.Components.OfType<Graphic>().First();

    public Color Color => Image.Color;

    public Task ToColor(Color color, float duration)
    {
        // Whoever awaits the earlier tint gets a cancellation here, since its tween is killed
        // below and would not report completion. Callers must expect that exception.
        taskCompletionSource?.TrySetCanceled();
        taskCompletionSource = null;
        tween?.Kill();
        // A zero duration sets the colour directly and hands back a finished task, with no tween
        // left behind.
        if (MathF.Abs(duration) < float.Epsilon)
        {
            Image.Color = color;
            return Task.CompletedTask;
        }
        var completion = new TaskCompletionSource();
        taskCompletionSource = completion;
        tween = Image
            .TintTo(color, duration)
            .OnComplete(() =>
            {
                // Clears the field only if it still holds this tint's own source, so a late
                // completion can't drop the one of a newer tint.
                if (taskCompletionSource == completion)
                    taskCompletionSource = null;
                completion.TrySetResult();
            })
            .SetLink(this);
        return completion.Task;
    }

    /// <summary>
    /// Keeps the colour as it stands now, even in the middle of a tint, and changes only its alpha.
    /// </summary>
    public Task ToAlpha(float alpha, float duration) => ToColor(Image.Color.WithAlpha(alpha), duration);
}

/// <summary>An element that slides, fades and grows into its resting place on the battle clock, with its children.</summary>
public sealed class UiSimpleAnimateIn : RectComponent
{
    public CanvasGroup canvasGroup = null!;
    public float delayInSeconds;
    public UiSimpleAnimateIn[] subAnimations = [];
    public Vector2 startAnchorOffset;
    public float moveDuration = 0.2f;
    public Ease moveEase = Ease.OutQuad;
    public float fadeDuration = 0.2f;
    public Curve? fadeCurve;
    public Vector3 startScale = Vector3.One;
    public float scaleDuration;
    public Ease scaleEase = Ease.OutQuad;
    Tween? currentTween;
    Vector2 originalAnchorPos;
    Vector3 originalScale = Vector3.One;

    /// <summary>
    /// Whatever position and scale the node has when enabled become its resting place, so it must
    /// be laid out before that.
    /// </summary>
    protected override void OnEnable()
    {
        (originalAnchorPos, originalScale) = (Node.AnchoredPosition, Node.LocalScale);
        fadeCurve ??= Curve.Linear();
    }

    public Task Appear() => AppearTween().Ended;

    public Tween AppearTween()
    {
        currentTween?.Kill();
        var curve = fadeCurve ??= Curve.Linear();
        // The starting pose is applied at once, before any delay, so the element doesn't flash at
        // its resting place while it waits.
        canvasGroup.Alpha = curve.Evaluate(0);
        Node.AnchoredPosition = originalAnchorPos + startAnchorOffset;
        Node.LocalScale = startScale;
        var sequence = new Sequence();
        if (delayInSeconds > float.Epsilon)
            _ = sequence.AppendInterval(delayInSeconds);
        _ = sequence.Append(Node.SlideTo(originalAnchorPos, moveDuration).SetEase(moveEase));
        // Children are joined to the parent's slide, so they begin with it, after the parent's
        // delay, and then count their own delays. The returned sequence covers them too.
        foreach (var child in subAnimations)
            _ = sequence.Join(child.AppearTween());
        var from = canvasGroup.Alpha;
        _ = sequence
            .Join(Tween.Between(from, 1f, fadeDuration, value => canvasGroup.Alpha = curve.Evaluate(value)))
            .Join(Node.ScaleTo(originalScale, scaleDuration).SetEase(scaleEase))
            .SetClock(TweenClock.Manual)
            .SetLink(this);
        currentTween = sequence;
        return sequence;
    }

    public void SetAlpha(float alpha) => canvasGroup.Alpha = alpha;
}

/// <summary>Keeps an element of the HUD over a point of the 3D view, hidden while the point is behind the camera.</summary>
public sealed class UiSynchronize : RectComponent
{
    public Vector3 offset = new(0, 1.5f, 0);
    public bool maintainSync;
    Camera? targetCamera;
    Node? target;
    RectNode? canvas;
    bool hasSyncTarget;
    Vector3 baseScale = Vector3.One;

    public bool HasSyncTarget => hasSyncTarget;

    protected override void OnCreate() => baseScale = Node.LocalScale;

    public void Sync(BattleLocator locator, Node target, Vector3 offset)
    {
        // An offset of practically zero length means "keep the present one", by default 1.5 up;
        // any other replaces it for later calls as well.
        if (Vector3.DistanceSquared(offset, Vector3.Zero) >= 1e-10f)
            this.offset = offset;
        // Without a command camera or 2D HUD the previous target, if any, stays in force.
        if (locator.CommandCamera is { } camera && locator.Presenter2d is { } hud)
            Sync(camera, target, hud.UiCanvas);
    }

    public void Sync(Camera camera, Node target, RectNode canvas)
    {
        (targetCamera, this.target, this.canvas, hasSyncTarget) = (camera, target, canvas, true);
        Place();
    }

    /// <summary>
    /// Releases the references but leaves the node where it was last placed, and at the scale it
    /// then had.
    /// </summary>
    public void UnSync() => (hasSyncTarget, targetCamera, target, canvas) = (false, null, null, null);

    protected override void OnUpdate()
    {
        // With maintainSync off the element is placed once, at Sync, and doesn't follow a target
        // that moves later.
        if (maintainSync && hasSyncTarget)
            Place();
    }

    void Place()
    {
        if (targetCamera is null || target is null || canvas is null)
            return;
        var screen = BattleCameraFov.WorldToScreen(targetCamera, target.Position + offset);
        // Negative depth is behind the camera. The node is shrunk to nothing but stays active, so
        // a later Place can bring it back at baseScale.
        if (screen.Z < 0)
        {
            Node.LocalScale = Vector3.Zero;
            return;
        }
        Node.LocalScale = baseScale;
        Node.LocalPosition = new(canvas.ScreenToLocal(screen.XY), 0);
    }
}

/// <summary>A glow that pulses between two strengths on the battle clock while it is enabled.</summary>
public sealed class PulseGlow : Component
{
    public float fromAlpha = 0.5f;
    public float toAlpha = 1;
    public float pulseDuration = 1;
    Tween? glowPulse;

    protected override void OnEnable()
    {
        glowPulse?.Kill();
        if (Node.Components.OfType<Graphic>().FirstOrDefault() is not { } image)
            return;
        // Sets the low end first, because the fade runs from the current alpha: by default 0.5 to
        // 1 in one second and back in the next.
        image.Color = image.Color.WithAlpha(fromAlpha);
        glowPulse = image
            .FadeTo(toAlpha, pulseDuration)
            .SetLoops(Tween.Forever, LoopKind.Yoyo)
            .SetClock(TweenClock.Manual)
            .SetLink(this);
    }

    protected override void OnDisable() => glowPulse?.Kill();
}

/// <summary>Switches an image between its own sprite and another.</summary>
public sealed class SpriteAlternator : Component
{
    public Sprite? alternateSprite;
    public Image image = null!;
    public bool setNativeSize;
    public Sprite? originalSprite;

    public void ShowAlternateSprite()
    {
        // The original is remembered on the first switch, unless one was assigned beforehand. A
        // sprite put in through SetSprite before that therefore counts as the original.
        originalSprite ??= image.Sprite;
        SetSprite(alternateSprite);
    }

    public void ShowOriginalSprite()
    {
        originalSprite ??= image.Sprite;
        SetSprite(originalSprite);
    }

    public void SetSprite(Sprite? sprite)
    {
        image.Sprite = sprite;
        // Must follow the assignment, since the native size is that of the sprite now in the
        // image.
        if (setNativeSize)
            image.SetNativeSize();
    }
}

/// <summary>Hides its object as the scene starts: a guide for the layout that the player never sees.</summary>
public sealed class DisableInPlaymode : Component
{
    protected override void OnStart() => Node.IsActive = false;
}
