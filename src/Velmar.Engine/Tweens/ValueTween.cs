namespace Velmar.Engine;

/// <summary>Takes one value from where it stands when the tween starts to an end value.</summary>
public sealed class ValueTween<T> : Tween
{
    readonly Func<T> read;
    readonly Action<T> write;
    readonly T target;
    (T Value, bool IsGiven) start;
    T end;
    bool isRelative;

    internal ValueTween(Func<T> read, Action<T> write, T target, float duration) =>
        (this.read, this.write, this.target, end, Duration) = (read, write, target, target, MathF.Max(0, duration));

    public override float Duration { get; }

    /// <summary>Starts from this value, which is written at once.</summary>
    public ValueTween<T> From(T value)
    {
        start = (value, true);
        write(value);
        return this;
    }

    /// <summary>Takes the end value as an amount to add to the start.</summary>
    public ValueTween<T> Relative()
    {
        isRelative = true;
        return this;
    }

    private protected override void Begin()
    {
        if (!start.IsGiven)
            start.Value = read();
        end = isRelative ? Blend<T>.Add(start.Value, target) : target;
    }

    private protected override void Apply(float time, bool withMemberCallbacks)
    {
        var progress = Duration > 0 ? time / Duration : 1;
        var eased = Curve?.Invoke(progress) ?? Ease.Unset.Apply(progress);
        write(eased == 1 ? end : Blend<T>.Lerp(start.Value, end, eased));
    }
}
