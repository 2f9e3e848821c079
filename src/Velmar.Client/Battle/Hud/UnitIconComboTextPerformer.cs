namespace Velmar.Battles;

/// <summary>
/// The combo counter under a player's icon: it rises into place with the first hit, counts each hit that follows
/// with a yellow burst on those that reach a new stage of consecutive hits, and fades 2 s after the last one. Its
/// animations and its timer run in engine time; the count only starts again when the panel is set up.
/// </summary>
public sealed partial class UnitIconComboTextPerformer : RectComponent
{
    public enum StatusType
    {
        Hide = 0,
        Display = 1,
        EndMotion = 2,
    }

    const float DisplaySeconds = 2;
    const float DigitWidth = 30;
    static readonly Color BurstYellow = new(1, 0.95f, 0);

    StatusType statusType;
    StatusType shownStatus;
    float displayTimer;
    int countDigit;
    Tween? mainSequence;
    Tween? countSequence;
    bool isInit;

    public int Count { get; set; }

    public StatusType Status => statusType;

    public bool IsBurstShown => effectCountText.Node.IsActive;

    public void Initialize()
    {
        Reset();
        Count = 0;
        isInit = true;
    }

    public void Reset()
    {
        statusType = shownStatus = StatusType.Hide;
        mainTextGroup.Node.IsActive = false;
        effectCountText.Node.IsActive = false;
    }

    public void AddCount(int addCount, bool isUseEffect)
    {
        Count += addCount;
        countDigit = Digit(Count);
        statusType = StatusType.Display;
        mainCountText.Text = Formats.Count(Count);
        SetCountPosition(countDigit);
        displayTimer = DisplaySeconds;
        if (!isUseEffect)
            return;
        countSequence?.Complete();
        effectCountText.Text = mainCountText.Text;
        countSequence = new Sequence()
            .AppendCallback(() =>
            {
                effectCountText.Color = BurstYellow;
                effectCountText.Node.LocalScale = Vector3.One;
                effectCountText.Node.IsActive = true;
            })
            .Join(effectCountText.Node.ScaleTo(1.6f, 0.35f).SetEase(Ease.OutExpo))
            .Join(
                Tween
                    .Between(1f, 0f, 0.35f, alpha => effectCountText.Color = BurstYellow.WithAlpha(alpha))
                    .SetEase(Ease.InSine)
            )
            .AppendCallback(() => effectCountText.Node.IsActive = false)
            .SetLink(this);
    }

    /// <summary>The number of decimal digits of a count.</summary>
    public static int Digit(int num) => num == 0 ? 1 : (int)Math.Log10(num) + 1;

    /// <summary>Both numbers widen to the left, keeping their right edge under the icon's.</summary>
    void SetCountPosition(int digits)
    {
        foreach (var text in (ReadOnlySpan<RectNode>)[mainCountText.Node, effectCountText.Node])
        {
            text.AnchoredPosition = new(-DigitWidth / 2 * (digits - 1) - DigitWidth / 2, 13.5f);
            text.SizeDelta = new(DigitWidth * digits, 60);
        }
    }

    protected override void OnUpdate()
    {
        if (!isInit)
            return;
        if (statusType == StatusType.Display)
        {
            displayTimer -= Time.Delta;
            if (displayTimer < 0)
                (statusType, displayTimer) = (StatusType.EndMotion, 0);
        }
        if (statusType == shownStatus)
            return;
        shownStatus = statusType;
        if (statusType == StatusType.Display)
            PlayDisplayAnimation();
        else if (statusType == StatusType.EndMotion)
            PlayEndAnimation();
    }

    /// <summary>
    /// A count that comes while the counter fades ends the fade, which hides the counter; the counter then shows and
    /// counts down afresh rather than stay on screen until the next hit.
    /// </summary>
    void PlayDisplayAnimation()
    {
        mainSequence?.Complete();
        statusType = shownStatus = StatusType.Display;
        mainSequence = new Sequence()
            .AppendCallback(() =>
            {
                mainTextGroup.Node.AnchoredPosition = new(0, -50);
                mainTextGroup.Alpha = 1;
                mainTextGroup.Node.IsActive = true;
            })
            .Join(mainTextGroup.Node.SlideTo(Vector2.Zero, 0.25f).SetEase(Ease.OutCubic))
            .SetLink(this);
    }

    void PlayEndAnimation()
    {
        mainSequence?.Complete();
        mainSequence = new Sequence().Append(mainTextGroup.FadeTo(0, 0.25f)).AppendCallback(Reset).SetLink(this);
    }
}
