namespace Velmar.TrevoScrollView;

/// <summary>
/// Turns drags, flings, the wheel and animated scrolls into one position, which runs from 0 at the start of a list to
/// one less than the total count at its end. It moves in unscaled time.
/// </summary>
public sealed class Scroller(RectNode viewport) : RectComponent, IDragHandler, IWheelHandler
{
    public const Ease DefaultEase = Ease.OutCubic;

    const float RubberBand = 0.55f;
    const float WheelNotchLength = 120;
    const float WheelSeconds = 0.2f;

    readonly Subject<PointerEvent> onBeginDrag = new();
    readonly Subject<PointerEvent> onDrag = new();
    readonly Subject<PointerEvent> onEndDrag = new();
    Func<float, Alignment, float> toScrollerPosition = (position, _) => position;
    Func<float, float> toListPosition = position => position;
    Func<float> getViewItemCount = () => 1;
    Action<float>? onValueChanged;
    Action<int>? onSelectionChanged;
    AutoScrollState? autoScrollState;
    Motion motion;
    Vector2 beginDragPointerPosition;
    float scrollStartPosition;
    float previousPosition;
    float position;
    float velocity;
    int totalCount;
    bool hasJustWrapped;
    bool isInitialized;

    enum Motion
    {
        Resting,
        Dragged,
        Coasting,
        SpringingBack,
        Timed,
    }

    public ScrollDirection ScrollDirection { get; init; }

    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>The smoothing time of the spring at the ends, in seconds.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Positions moved by a drag over the whole viewport.</summary>
    public float ScrollSensitivity { get; set; } = 1;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of a fling's speed that is left after a second.</summary>
    public float DecelerationRate { get; set; } = 0.03f;

    public bool SnapEnabled { get; set; } = true;

    public Snap SnapSettings { get; set; } = new();

    /// <summary>Whether the player may move the list, by dragging or with the wheel.</summary>
    public bool Draggable { get; set; } = true;

    public bool IsLoop { get; set; }

    public Scrollbar? Scrollbar { get; set; }

    /// <summary>Thrown to its opposite end whenever the main bar reaches one of its own.</summary>
    public Scrollbar? SubScrollbar { get; set; }

    public Observable<PointerEvent> OnBeginDrag => onBeginDrag;

    public Observable<PointerEvent> OnDrag => onDrag;

    public Observable<PointerEvent> OnEndDrag => onEndDrag;

    public float ViewportSize =>
        ScrollDirection == ScrollDirection.Horizontal ? viewport.Rect.Width : viewport.Rect.Height;

    public float OneLapSize => toScrollerPosition(totalCount, Alignment.Head);

    public float OneItemScrollSize => toScrollerPosition(1, Alignment.Head);

    /// <summary>Whether a scroll to a place is under way; a drag or a jump ends it.</summary>
    public bool IsScrollingTo => motion == Motion.Timed;

    /// <summary>Whether the list moves by itself: a scroll to a place, a coast after a fling, or a spring back.</summary>
    public bool IsMoving => motion is Motion.Timed or Motion.Coasting or Motion.SpringingBack;

    /// <summary>Writing it stops whatever movement is under way.</summary>
    public float Position
    {
        get => position;
        set
        {
            Stop();
            UpdatePosition(value);
        }
    }

    /// <summary>False while everything fits the viewport, so that there is nowhere to go.</summary>
    internal bool HasRoom { get; set; } = true;

    bool TakesInput => isInitialized && Draggable && HasRoom;

    float LastPosition => Math.Max(totalCount - 1, 0);

    float LapSize => IsLoop ? OneLapSize : totalCount;

    /// <param name="toScrollerPosition">From an item and its alignment.</param>
    /// <param name="toTrevoScrollViewPosition">To the item, with a fraction, at the head of the viewport.</param>
    public void Initialize(
        Func<float, Alignment, float> toScrollerPosition,
        Func<float, float> toTrevoScrollViewPosition,
        Func<float> getViewItemCount
    )
    {
        (this.toScrollerPosition, toListPosition, this.getViewItemCount) = (
            toScrollerPosition,
            toTrevoScrollViewPosition,
            getViewItemCount
        );
        isInitialized = true;
    }

    public void OnValueChanged(Action<float> callback) => onValueChanged = callback;

    public void OnSelectionChanged(Action<int> callback) => onSelectionChanged = callback;

    public void SetTotalCount(int count) => totalCount = count;

    /// <summary>A scroll that a drag or another scroll interrupts never completes.</summary>
    public void ScrollTo(float target, float duration, Action? onComplete = null) =>
        ScrollTo(target, duration, DefaultEase, onComplete);

    public void ScrollTo(float target, float duration, Ease ease, Action? onComplete = null) =>
        ScrollTo(target, duration, progress => ease.Apply(progress), onComplete);

    public void ScrollTo(float target, float duration, Func<float, float> easing, Action? onComplete)
    {
        var end = position + MovementAmount(position, target);
        if (duration <= 0)
        {
            Position = end;
            onComplete?.Invoke();
            return;
        }
        (motion, velocity) = (Motion.Timed, 0);
        autoScrollState = new(position, end, Time.UnscaledNow, duration, easing, onComplete);
        onSelectionChanged?.Invoke(Maths.RoundToInt(Wrap(end)));
    }

    public void JumpTo(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, totalCount);
        Stop();
        onSelectionChanged?.Invoke(index);
        UpdatePosition(index);
    }

    public MovementDirection GetMovementDirection(int sourceIndex, int destinationIndex) =>
        (ScrollDirection, MovementAmount(sourceIndex, destinationIndex) > 0) switch
        {
            (ScrollDirection.Horizontal, true) => MovementDirection.Left,
            (ScrollDirection.Horizontal, false) => MovementDirection.Right,
            (_, true) => MovementDirection.Up,
            _ => MovementDirection.Down,
        };

    void IDragHandler.OnBeginDrag(PointerEvent pointer)
    {
        if (!TakesInput)
            return;
        motion = Motion.Dragged;
        (beginDragPointerPosition, scrollStartPosition) = (viewport.ScreenToLocal(pointer.Position), position);
        onBeginDrag.OnNext(pointer);
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (!TakesInput || motion != Motion.Dragged)
            return;
        var moved = viewport.ScreenToLocal(pointer.Position) - beginDragPointerPosition;
        var wanted =
            scrollStartPosition
            + ScrollSensitivity * (ScrollDirection == ScrollDirection.Horizontal ? -moved.X : moved.Y) / ViewportSize;
        // A list squeezed to nothing, as a dialog is while it opens or closes, has no point under the finger.
        if (!float.IsFinite(wanted))
            return;
        var back = DistanceBackInside(wanted);
        var stretch =
            MovementType == MovementType.Elastic
                ? ScrollSensitivity * (1 - 1 / (MathF.Abs(back) * RubberBand / ScrollSensitivity + 1))
                : 0;
        UpdatePosition(wanted + back - MathF.Sign(back) * stretch);
        onDrag.OnNext(pointer);
    }

    void IDragHandler.OnEndDrag(PointerEvent pointer)
    {
        if (motion == Motion.Dragged)
            motion = Motion.Coasting;
        if (TakesInput)
            onEndDrag.OnNext(pointer);
    }

    void IWheelHandler.OnWheel(float notches)
    {
        if (!TakesInput || motion == Motion.Dragged)
            return;
        // Notches that come in quick succession add up.
        var from = motion == Motion.Timed ? autoScrollState!.EndPosition : position;
        var target = SnapEnabled
            ? toScrollerPosition(CentreItemAt(from) - MathF.Sign(notches), Alignment.Center)
            : from - notches * WheelNotchLength * ScrollSensitivity / ViewportSize;
        ScrollTo(target, SnapEnabled ? SnapSettings.Duration : WheelSeconds);
    }

    /// <summary>Moves there, and lets any movement that is under way go on.</summary>
    internal void UpdatePosition(float target)
    {
        if (!isInitialized)
            return;
        if (IsLoop && OneLapSize > 0 && (target >= OneLapSize || target <= -getViewItemCount() * OneItemScrollSize))
            (target, hasJustWrapped) = (Wrap(target), true);
        position = target;
        onValueChanged?.Invoke(position);

        if (Scrollbar is not { IsActiveAndEnabled: true })
            return;
        Scrollbar.SetWithoutNotify(position / MathF.Max(LastPosition, 1e-4f));
        if (Scrollbar.Value is 0 or 1 && SubScrollbar is { IsActiveAndEnabled: true })
            SubScrollbar.Value = 1 - Scrollbar.Value;
    }

    protected override void OnStart()
    {
        Scrollbar
            ?.Changed.Where(_ => motion != Motion.Dragged)
            .Subscribe(share => Position = share * LastPosition)
            .AddTo(this);
        UpdatePosition(position);
    }

    protected override void OnUpdate()
    {
        var seconds = Time.UnscaledDelta;
        switch (motion)
        {
            case Motion.Timed:
                AdvanceAutoScroll(autoScrollState!);
                break;
            case Motion.SpringingBack:
                SpringBack(seconds);
                break;
            case Motion.Dragged when Inertia && !hasJustWrapped && seconds > 0:
                velocity = Maths.Lerp(velocity, (position - previousPosition) / seconds, 10 * seconds);
                break;
            case Motion.Resting
            or Motion.Coasting when MovementType == MovementType.Elastic && DistanceBackInside(position) != 0:
                motion = Motion.SpringingBack;
                onSelectionChanged?.Invoke(Maths.RoundToInt(position + DistanceBackInside(position)));
                break;
            case Motion.Coasting:
                Coast(seconds);
                break;
        }
        (hasJustWrapped, previousPosition) = (false, position);
    }

    void Stop() => (motion, velocity) = (Motion.Resting, 0);

    void AdvanceAutoScroll(AutoScrollState scroll)
    {
        var progress = Maths.Clamp01((float)(Time.UnscaledNow - scroll.StartTime) / scroll.Duration);
        if (progress < 1 - 1e-4f)
        {
            UpdatePosition(Maths.LerpUnclamped(scroll.Start, scroll.EndPosition, scroll.EasingFunction(progress)));
            return;
        }
        // The scroll has ended by the time it reports, so the callback may start another.
        Position = scroll.EndPosition;
        scroll.OnComplete?.Invoke();
    }

    void SpringBack(float seconds)
    {
        var inside = position + DistanceBackInside(position);
        var sprung = Maths.SmoothDamp(position, inside, ref velocity, Elasticity, seconds);
        if (MathF.Abs(velocity) < 0.01f)
            Position = MathF.Round(inside);
        else
            UpdatePosition(sprung);
    }

    void Coast(float seconds)
    {
        velocity *= Inertia ? MathF.Pow(DecelerationRate, seconds) : 0;
        var next = position + velocity * seconds;
        if (Inertia && SnapEnabled && MathF.Abs(velocity) < SnapSettings.VelocityThreshold)
        {
            ScrollTo(
                toScrollerPosition(CentreItemAt(position), Alignment.Center),
                SnapSettings.Duration,
                SnapSettings.Easing
            );
        }
        else if (MathF.Abs(velocity) < 0.001f)
        {
            Stop();
        }
        else if (MovementType == MovementType.Clamped && (next <= 0 || next >= LastPosition))
        {
            Position = Math.Clamp(next, 0, LastPosition);
            onSelectionChanged?.Invoke(Maths.RoundToInt(position));
        }
        else
        {
            UpdatePosition(next);
        }
    }

    float CentreItemAt(float scrollerPosition) =>
        MathF.Round(toListPosition(scrollerPosition) + (getViewItemCount() - 1) / 2);

    float DistanceBackInside(float from) =>
        MovementType == MovementType.Unrestricted ? 0 : Math.Clamp(from, 0, LastPosition) - from;

    float Wrap(float value) => LapSize > 0 ? Maths.Repeat(value, LapSize) : 0;

    /// <summary>A list without ends goes the shorter way round.</summary>
    float MovementAmount(float from, float to)
    {
        if (MovementType != MovementType.Unrestricted)
            return Math.Clamp(to, 0, LastPosition) - from;
        if (LapSize < 1)
            return 0;
        var amount = Wrap(to) - Wrap(from);
        return MathF.Abs(amount) > LapSize / 2 ? amount - MathF.Sign(amount) * LapSize : amount;
    }

    /// <summary>How a slowing list settles on an item.</summary>
    /// <param name="VelocityThreshold">In positions a second.</param>
    public sealed record Snap(float VelocityThreshold = 0.5f, float Duration = 0.3f, Ease Easing = Ease.InOutCubic);

    sealed record AutoScrollState(
        float Start,
        float EndPosition,
        double StartTime,
        float Duration,
        Func<float, float> EasingFunction,
        Action? OnComplete
    );
}
