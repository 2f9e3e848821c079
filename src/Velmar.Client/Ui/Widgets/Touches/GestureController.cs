namespace Velmar.Touches;

/// <summary>Turns the touches of each frame into swipes and pinches. Every movement is in pixels since the frame before.</summary>
/// <param name="touchUtility">With none, the device's touches are read.</param>
public sealed class GestureController(ITouchUtility? touchUtility = null) : Component
{
    readonly Subject<Vector2> singleSwipe = new();
    readonly Subject<Vector2> doubleSwipe = new();
    readonly Subject<float> pinch = new();
    readonly Subject<Vector2> beginSingleSwipe = new();
    readonly Subject<Unit> endSingleSwipe = new();
    GestureState lastState;
    Vector2 lastPosition;
    float lastLength;

    /// <summary>The number of fingers.</summary>
    public enum GestureState
    {
        None,
        Single,
        Double,
        Overflow,
    }

    public bool SingleSwipeEnable { get; set; } = true;

    public bool DoubleSwipeEnable { get; set; }

    public bool PinchEnable { get; set; }

    public Observable<Vector2> SingleSwipe => singleSwipe;

    /// <summary>The movement of the second of two fingers.</summary>
    public Observable<Vector2> DoubleSwipe => doubleSwipe;

    /// <summary>The change in the square of the distance between two fingers.</summary>
    public Observable<float> Pinch => pinch;

    /// <summary>Where the finger is. It follows the swipe's first movement, which is zero.</summary>
    public Observable<Vector2> BeginSingleSwipe => beginSingleSwipe;

    /// <summary>Another finger has joined. Lifting the only finger does not signal.</summary>
    public Observable<Unit> EndSingleSwipe => endSingleSwipe;

    protected override void OnStart() => touchUtility ??= new AppTouchUtility();

    protected override void OnUpdate()
    {
        var state = (GestureState)touchUtility!.GetTouchCount();
        var hasBegun = state != lastState;
        if (state == GestureState.Single && SingleSwipeEnable)
            singleSwipe.OnNext(Movement(0, hasBegun));
        if (state == GestureState.Double && DoubleSwipeEnable)
            doubleSwipe.OnNext(Movement(1, hasBegun));
        if (state == GestureState.Double && PinchEnable)
        {
            var length = Vector2.DistanceSquared(touchUtility!.GetTouchPosition(0), touchUtility.GetTouchPosition(1));
            pinch.OnNext(hasBegun ? 0 : length - lastLength);
            lastLength = length;
        }

        if (hasBegun && state == GestureState.Single)
            beginSingleSwipe.OnNext(SingleSwipeEnable ? lastPosition : Vector2.Zero);
        else if (lastState == GestureState.Single && state is GestureState.Double or > GestureState.Overflow)
            endSingleSwipe.OnNext(Unit.Default);
        lastState = state;
    }

    Vector2 Movement(int finger, bool hasBegun)
    {
        (var before, lastPosition) = (lastPosition, touchUtility!.GetTouchPosition(finger));
        return hasBegun ? Vector2.Zero : lastPosition - before;
    }
}
