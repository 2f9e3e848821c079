using R3;

namespace Velmar.Engine;

/// <summary>A widget that holds a value.</summary>
public abstract class ValueWidget<T>(T initial) : Widget
{
    readonly ReactiveProperty<T> shown = new(initial);
    readonly Subject<T> changed = new();

    public T Value
    {
        get => shown.Value;
        set
        {
            var before = Value;
            SetWithoutNotify(value);
            if (!EqualityComparer<T>.Default.Equals(before, Value))
                changed.OnNext(Value);
        }
    }

    /// <summary>Each change, by the player or by code.</summary>
    public Observable<T> Changed => changed;

    /// <summary>The value now and from now on, silent changes included: what a view follows.</summary>
    public Observable<T> Shown => shown;

    public void SetWithoutNotify(T value) => shown.Value = Constrain(value);

    protected virtual T Constrain(T value) => value;
}
