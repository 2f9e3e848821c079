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
    readonly Vector2[] startTouchPositions = new Vector2[2];
    GestureState state;
    GestureState stateOld;
    float startLength;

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
        state = (GestureState)touchUtility!.GetTouchCount();
        if (state is GestureState.None or GestureState.Overflow)
        {
            (startTouchPositions[0], startTouchPositions[1], startLength) = (Vector2.Zero, Vector2.Zero, 0);
        }
        else
        {
            if (SingleSwipeEnable && state == GestureState.Single)
            {
                var position = touchUtility.GetTouchPosition(0);
                if (stateOld != GestureState.Single)
                    (startTouchPositions[0], startTouchPositions[1]) = (position, Vector2.Zero);
                singleSwipe.OnNext(position - startTouchPositions[0]);
                startTouchPositions[0] = position;
            }
            if (DoubleSwipeEnable && state == GestureState.Double)
            {
                var position = touchUtility.GetTouchPosition(1);
                if (stateOld != GestureState.Double)
                    (startTouchPositions[0], startTouchPositions[1]) = (Vector2.Zero, position);
                doubleSwipe.OnNext(position - startTouchPositions[1]);
                startTouchPositions[1] = position;
            }
            if (PinchEnable && state == GestureState.Double)
            {
                var length = Vector2.DistanceSquared(
                    touchUtility.GetTouchPosition(0),
                    touchUtility.GetTouchPosition(1)
                );
                if (stateOld != GestureState.Double)
                    startLength = length;
                pinch.OnNext(length - startLength);
                startLength = length;
            }
            if (state == GestureState.Single && stateOld != GestureState.Single)
                beginSingleSwipe.OnNext(startTouchPositions[0]);
            // A swipe that goes on is no end: only one that another finger has turned into more.
            else if (stateOld == GestureState.Single && state != GestureState.Single)
                endSingleSwipe.OnNext(Unit.Default);
        }
        stateOld = state;
    }
}
