namespace Performeances.Assets;

/// <summary>A motion that many tween components can share.</summary>
public abstract record TweenAssetBase(float Duration)
{
    /// <summary>How the start and the end are read.</summary>
    public enum ValueMode
    {
        Asbsolute,

        /// <summary>As offsets from the value that the component found when it was created.</summary>
        RelativeOriginal,

        /// <summary>As offsets from the value that each play finds.</summary>
        RelativeCurrent,
    }

    public ValueMode Mode { get; init; }

    public Curve Curve { get; init; } = Curve.Smooth();
}

/// <inheritdoc/>
public abstract record TweenAssetGenericBase<T>(T Start, T End, float Duration) : TweenAssetBase(Duration)
{
    /// <summary>Clamped, so a curve that overshoots holds the value at that end.</summary>
    public abstract T Lerp(T start, T end, float normalized);
}

public sealed record TweenColorAsset(Color Start, Color End, float Duration)
    : TweenAssetGenericBase<Color>(Start, End, Duration)
{
    public override Color Lerp(Color start, Color end, float normalized) => Color.Lerp(start, end, normalized);
}

public sealed record TweenFloatAsset(float Start, float End, float Duration)
    : TweenAssetGenericBase<float>(Start, End, Duration)
{
    public override float Lerp(float start, float end, float normalized) => Maths.Lerp(start, end, normalized);
}

public sealed record TweenVector2Asset(Vector2 Start, Vector2 End, float Duration)
    : TweenAssetGenericBase<Vector2>(Start, End, Duration)
{
    public override Vector2 Lerp(Vector2 start, Vector2 end, float normalized) =>
        Maths.LerpUnclamped(start, end, Maths.Clamp01(normalized));
}

public sealed record TweenVector3Asset(Vector3 Start, Vector3 End, float Duration)
    : TweenAssetGenericBase<Vector3>(Start, End, Duration)
{
    public override Vector3 Lerp(Vector3 start, Vector3 end, float normalized) =>
        Maths.LerpUnclamped(start, end, Maths.Clamp01(normalized));
}

/// <summary>A curve as an asset of its own.</summary>
public sealed record CurveAsset(Curve Curve);
