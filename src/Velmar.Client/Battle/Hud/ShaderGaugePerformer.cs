namespace Velmar.Battles;

/// <summary>
/// A battle bar: the fill, and beside it a band that shows the damage just taken (shrinking after a short delay) or
/// the recovery on its way (growing, then filled in one step). The band follows the battle clock.
/// </summary>
public sealed class ShaderGaugePerformer : RectComponent
{
    public const float MIN_FILL_AMOUNT_PX = 5;

    readonly Subject<float> onEndAnimationAmount = new();
    Tween? highlightReductionTween;
    float minimumWidthNormalized;

    /// <summary>The pending rise of a running recovery, added to the fill when it ends or is cut short.</summary>
    float pendingIncrease;

    /// <summary>The fill, drawn from the left.</summary>
    public Shape? Fill { get; init; }

    /// <summary>The band beside the fill.</summary>
    public Shape? Band { get; init; }

    public Color DamageBandColor { get; init; } = Color.White;

    public Color RecoveryBandColor { get; init; } = Theme.Green;

    public float DefaultAnimationDuration { get; set; } = 1;

    public float decreaseDuration = 0.2f;

    public float fillAmount = 1;

    public float highlightAmount;

    public bool isRecovery;

    /// <summary>The fill once an increase has finished.</summary>
    public Observable<float> OnEndAnimationAmount => onEndAnimationAmount;

    protected override void OnEnable() => Recolor();

    protected override void OnUpdate() => Recolor();

    protected override void OnDisable() => CompleteBand();

    protected override void OnDestroy()
    {
        highlightReductionTween?.Kill();
        onEndAnimationAmount.Dispose();
    }

    public void SetImmediately(float fill, float highlight)
    {
        CompleteBand();
        (fillAmount, highlightAmount) = (fill, highlight);
        Recolor();
    }

    public Task AnimateChange(float amount) => AnimateChange(amount, DefaultAnimationDuration);

    public async Task AnimateChange(float amount, float duration)
    {
        if (amount < 0)
        {
            isRecovery = false;
            await AnimateDecrease(-amount, duration);
        }
        else
        {
            isRecovery = true;
            await AnimateIncrease(amount, duration);
        }
    }

    public async Task AnimateDecrease(float amount, float duration)
    {
        // A recovery still growing is finished first: its amount belongs in the fill the damage is taken from. A damage
        // band still shrinking stays, and the new damage joins what is left of it.
        if (pendingIncrease > 0)
            CompleteBand();
        amount = Math.Min(amount, fillAmount);
        if (IsZero(amount))
            return;
        fillAmount -= amount;
        highlightAmount += amount;
        highlightReductionTween?.Kill();
        highlightReductionTween = null;
        if (duration <= 0)
        {
            highlightAmount = 0;
            return;
        }
        var tween = Tween
            .To(() => highlightAmount, value => highlightAmount = value, 0f, duration)
            .SetEase(Ease.Linear)
            .SetDelay(decreaseDuration)
            .SetClock(TweenClock.Manual)
            .SetLink(this);
        highlightReductionTween = tween;
        await tween;
    }

    public async Task<Tween?> AnimateIncrease(float amount, float duration)
    {
        // A recovery still growing is finished first, so that two rises never carry the fill past full. A damage band
        // still shrinking is taken over from where it stands: the new band grows or shrinks from it, and the old tween
        // is stopped so that only one animation writes the band.
        if (pendingIncrease > 0)
            CompleteBand();
        else
        {
            highlightReductionTween?.Kill();
            highlightReductionTween = null;
        }
        isRecovery = true;
        amount = Math.Min(amount, 1 - fillAmount);
        if (duration <= 0)
        {
            highlightAmount = 0;
            fillAmount += amount;
            return null;
        }
        pendingIncrease = amount;
        var sequence = new Sequence()
            .Append(
                Tween.To(() => highlightAmount, value => highlightAmount = value, amount, duration).SetEase(Ease.Linear)
            )
            .AppendCallback(FinishIncrease)
            .SetClock(TweenClock.Manual)
            .SetLink(this);
        highlightReductionTween = sequence;
        await sequence;
        return sequence;
    }

    /// <summary>Moves the amount from the fill into the band, and returns the band's fall for the caller to start.</summary>
    public Tween SetHighlight(float amount, float duration)
    {
        amount = Math.Abs(amount);
        fillAmount -= amount;
        highlightAmount += amount;
        highlightReductionTween?.Kill();
        highlightReductionTween = Tween
            .To(() => highlightAmount, value => highlightAmount = value, 0f, duration)
            .SetLink(this)
            .Paused();
        return highlightReductionTween;
    }

    void FinishIncrease()
    {
        highlightAmount = 0;
        fillAmount = Math.Min(1, fillAmount + pendingIncrease);
        pendingIncrease = 0;
        onEndAnimationAmount.OnNext(fillAmount);
    }

    void CompleteBand()
    {
        if (highlightReductionTween is { IsActive: true } running)
        {
            highlightReductionTween = null;
            running.Complete();
        }
        if (pendingIncrease > 0)
            FinishIncrease();
    }

    void Recolor()
    {
        if (Fill is null)
            return;
        if (minimumWidthNormalized == 0 && Node.Rect.Size.X > 0)
            minimumWidthNormalized = MIN_FILL_AMOUNT_PX / Node.Rect.Size.X;
        var fill = fillAmount > float.Epsilon ? Math.Max(fillAmount, minimumWidthNormalized) : 0;
        Fill.FillAmount = Math.Clamp(fill, 0, 1);
        if (Band is null)
            return;
        // The band stands to the right of the fill: it is drawn as a fill reaching to the band's end, under the fill.
        Band.FillAmount = Math.Clamp(fillAmount + highlightAmount, 0, 1);
        Band.Color = isRecovery ? RecoveryBandColor : DamageBandColor;
    }

    static bool IsZero(float amount) => Math.Abs(amount) < Math.Max(1e-6f * Math.Abs(amount), 8 * float.Epsilon);
}
