namespace Velmar.Engine;

/// <summary>The usual easings: ten families, each slow at the start, at the end, or at both.</summary>
public enum Ease
{
    /// <summary>The default, which is <see cref="OutQuad"/>.</summary>
    Unset,
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InElastic,
    OutElastic,
    InOutElastic,
    InBack,
    OutBack,
    InOutBack,
    InBounce,
    OutBounce,
    InOutBounce,
}

public static class Easing
{
    const float Overshoot = 1.70158f;

    /// <summary>The slow-start form of each family, in the order of <see cref="Ease"/>; the others are its mirrors.</summary>
    static readonly Func<float, float>[] families =
    [
        static t => 1 - MathF.Cos(t * MathF.PI / 2),
        static t => t * t,
        static t => t * t * t,
        static t => t * t * t * t,
        static t => t * t * t * t * t,
        static t => MathF.Pow(2, 10 * (t - 1)),
        static t => 1 - MathF.Sqrt(1 - t * t),
        static t => -MathF.Pow(2, 10 * (t - 1)) * MathF.Sin((t - 1.075f) * MathF.Tau / 0.3f),
        static t => t * t * ((Overshoot + 1) * t - Overshoot),
        static t => 1 - Bounce(1 - t),
    ];

    /// <summary>The eased progress: exactly 0 and 1 at the ends, and outside them in between for some.</summary>
    public static float Apply(this Ease ease, float t)
    {
        if (t is <= 0 or >= 1 || ease == Ease.Linear)
            return Maths.Clamp01(t);
        var (family, form) = Math.DivRem((ease == Ease.Unset ? Ease.OutQuad : ease) - Ease.InSine, 3);
        var slowStart = families[family];
        return form switch
        {
            0 => slowStart(t),
            1 => 1 - slowStart(1 - t),
            _ => t < 0.5f ? slowStart(2 * t) / 2 : 1 - slowStart(2 - 2 * t) / 2,
        };
    }

    static float Bounce(float t)
    {
        var (peak, height) = (t * 2.75f) switch
        {
            < 1 => (0, 0),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        var distance = t * 2.75f - peak;
        return distance * distance + height;
    }
}
