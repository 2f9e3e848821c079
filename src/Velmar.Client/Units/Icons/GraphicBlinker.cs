namespace Velmar.Units;

/// <summary>Cross-fades two groups of graphics in turn. Every blinker follows the same phase.</summary>
public sealed class GraphicBlinker(Graphic[] evenGroup, Graphic[] oddGroup) : Component
{
    static float evenAlpha = 1;
    static Tween? tween;

    /// <summary>Switching it on starts the common phase if nothing runs it yet; switching it off shows both groups in full.</summary>
    public bool IsBlink
    {
        get;
        set
        {
            if (field && !value)
                Show(even: 1, odd: 1);
            if (value && tween is not { IsActive: true })
                StartBlink();
            field = value;
        }
    }

    public static void StartBlink()
    {
        StopBlink();
        tween = new Sequence().Append(Fade(1, 0)).Append(Fade(0, 1)).SetLoops(Tween.Forever);
    }

    public static void StopBlink()
    {
        tween?.Kill();
        evenAlpha = 1;
    }

    protected override void OnUpdate()
    {
        if (IsBlink)
            Show(evenAlpha, 1 - evenAlpha);
    }

    static Tween Fade(float from, float to) =>
        Tween.Between(from, to, 1, alpha => evenAlpha = alpha).SetDelay(0.5f).SetEase(Ease.OutQuart);

    void Show(float even, float odd)
    {
        foreach (var graphic in evenGroup)
            graphic.Alpha = even;
        foreach (var graphic in oddGroup)
            graphic.Alpha = odd;
    }
}
