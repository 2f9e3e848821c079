using Performeances.Assets;
using Performeances.Util;

namespace Performeances.TweenComponent;

/// <summary>Animates one property of its node: when it is shown, or when a <see cref="TweenRoot"/> calls its name.</summary>
public abstract class TweenComponentBase : Component
{
    /// <summary>When the range is worked out and its start applied.</summary>
    public enum SetStartAt
    {
        BeforeDelay,
        AfterDelay,
    }

    public float Delay { get; init; }

    public SetStartAt StartsAt { get; init; }

    public bool PlayOnEnable { get; init; }

    public string? TweenName { get; init; }

    /// <summary>Does nothing, and never calls back, while the component is switched off.</summary>
    public abstract void Play(Action? onPlayDone = null);
}

/// <inheritdoc/>
public abstract class TweenComponentGenericBase<T>(TweenAssetGenericBase<T> tweenAsset, Func<T, T, T> add)
    : TweenComponentBase
    where T : struct
{
    Tween? tween;

    /// <summary>The property's value when the component was created.</summary>
    public T Original { get; set; }

    /// <summary>The asset's start. It hides the base's way of starting a task, which is reached through <c>base</c>.</summary>
    public new T Start => tweenAsset.Start;

    public T End => tweenAsset.End;

    public abstract T Current { get; }

    public T OriginalPlusStart => add(Original, Start);

    public T OriginalPlusEnd => add(Original, End);

    public T CurrentPlusStart => add(Current, Start);

    public T CurrentPlusEnd => add(Current, End);

    public abstract void SetValue(T value);

    /// <summary>An earlier play that is still running goes on beside this one.</summary>
    public override void Play(Action? onPlayDone = null)
    {
        if (!Enabled)
            return;
        this.LogMagenta(TweenName);
        (T start, T end) = (default(T), default(T));
        if (StartsAt == SetStartAt.BeforeDelay)
        {
            BeginRange();
            tween = Motion().SetDelay(Delay);
        }
        else if (StartsAt == SetStartAt.AfterDelay)
        {
            tween = new Sequence().Append(Tween.After(Delay, BeginRange)).Append(Motion());
        }

        Tween Motion() =>
            Tween
                .Between(0f, 1f, tweenAsset.Duration, progress => SetValue(tweenAsset.Lerp(start, end, progress)))
                .SetEase(tweenAsset.Curve)
                .OnComplete(() => onPlayDone?.Invoke())
                .SetLink(this);

        void BeginRange()
        {
            (start, end) = tweenAsset.Mode switch
            {
                TweenAssetBase.ValueMode.Asbsolute => (Start, End),
                TweenAssetBase.ValueMode.RelativeOriginal => (OriginalPlusStart, OriginalPlusEnd),
                TweenAssetBase.ValueMode.RelativeCurrent => (CurrentPlusStart, CurrentPlusEnd),
                _ => (start, end),
            };
            SetValue(start);
        }
    }

    /// <summary>Stops the latest play where it is, without calling back.</summary>
    public void Kill() => tween?.Kill();

    protected override void OnCreate() => Original = Current;

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            base.Start(() => PlaySoon());
    }

    protected override void OnDisable() => Kill();

    async Task PlaySoon()
    {
        Kill();
        await Wait.RealSeconds(0.001, DestroyToken);
        Play();
    }
}

public abstract class TweenColor(TweenColorAsset asset) : TweenComponentGenericBase<Color>(asset, (a, b) => a + b);

public abstract class TweenFloat(TweenFloatAsset asset) : TweenComponentGenericBase<float>(asset, (a, b) => a + b);

public abstract class TweenVector2(TweenVector2Asset asset) : TweenComponentGenericBase<Vector2>(asset, Vector2.Add);

public abstract class TweenVector3(TweenVector3Asset asset) : TweenComponentGenericBase<Vector3>(asset, Vector3.Add);
