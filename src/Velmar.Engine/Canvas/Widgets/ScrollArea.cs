using R3;

namespace Velmar.Engine;

/// <summary>
/// Scrolls a content node inside its own: by dragging, with a fling and a spring at the ends, and by the wheel. The
/// content is anchored and pivoted at the top left.
/// </summary>
public sealed class ScrollArea(RectNode content, Axis axis = Axis.Vertical) : RectComponent, IDragHandler, IWheelHandler
{
    /// <summary>The share of a fling's speed that is left after a second.</summary>
    const float Glide = 0.135f;
    const float SpringTime = 0.1f;
    const float RestSpeed = 2;
    const float NotchLength = 80;

    readonly Subject<Vector2> scrolled = new();
    readonly Subject<Unit> dragEnded = new();
    (float Pointer, float Offset)? dragStart;
    float velocity;
    float lastOffset;

    public RectNode Content => content;

    public Axis Axis => axis;

    /// <summary>Whether the content glides on after a fling; without it, it stops where it is let go.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>
    /// Whether the content is held to its ends: past one it follows a drag less and less and springs back. Unbounded,
    /// it goes wherever it is moved and stays there, as content that something else also moves must.
    /// </summary>
    public bool IsBounded { get; set; } = true;

    /// <summary>How far the content has moved from its start, in canvas units.</summary>
    public float Offset
    {
        get => Forward * content.AnchoredPosition.Along(axis);
        set
        {
            velocity = 0;
            MoveTo(value);
        }
    }

    public float MaxOffset => MathF.Max(0, content.Rect.Size.Along(axis) - ViewLength);

    /// <summary>The share of the content that is in view.</summary>
    public float VisibleShare => ViewLength / MathF.Max(ViewLength + MaxOffset, 1);

    /// <summary>From 0 at the start to 1 at the end.</summary>
    public float Progress
    {
        get => Maths.InverseLerp(0, MaxOffset, Offset);
        set => Offset = value * MaxOffset;
    }

    /// <summary>X runs from 0 at the left; Y is 1 at the top and 0 at the bottom.</summary>
    public Vector2 NormalizedPosition
    {
        get => axis == Axis.Horizontal ? new(Progress, 1) : new(0, 1 - Progress);
        set => Progress = axis == Axis.Horizontal ? value.X : 1 - value.Y;
    }

    /// <summary>The normalised position, whenever the content moves.</summary>
    public Observable<Vector2> Scrolled => scrolled;

    /// <summary>The player has let go of the content, which may still glide; a list that snaps moves on from here.</summary>
    public Observable<Unit> DragEnded => dragEnded;

    float ViewLength => Node.Rect.Size.Along(axis);

    float Forward => axis == Axis.Horizontal ? -1 : 1;

    public void OnBeginDrag(PointerEvent pointer) => dragStart = (Along(pointer), Offset);

    public void OnDrag(PointerEvent pointer)
    {
        if (dragStart is not var (startPointer, startOffset))
            return;
        var wanted = startOffset + Along(pointer) - startPointer;
        if (!IsBounded)
        {
            MoveTo(wanted);
            return;
        }
        var inside = Math.Clamp(wanted, 0, MaxOffset);
        // Past an end the content follows less and less, like a stretched band.
        var beyond = (wanted - inside) / 2;
        MoveTo(inside + beyond / (1 + MathF.Abs(beyond) / ViewLength));
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        dragStart = null;
        dragEnded.OnNext(default);
    }

    public void OnWheel(float notches) =>
        Offset = IsBounded ? Math.Clamp(Offset - notches * NotchLength, 0, MaxOffset) : Offset - notches * NotchLength;

    protected override void OnDisable() => (dragStart, velocity) = (null, 0);

    protected override void OnLateUpdate()
    {
        var (seconds, inside) = (Time.UnscaledDelta, IsBounded ? Math.Clamp(Offset, 0, MaxOffset) : Offset);
        if (dragStart is not null)
        {
            if (seconds > 0)
                velocity = Maths.Lerp(velocity, (Offset - lastOffset) / seconds, seconds * 20);
        }
        else if (Offset != inside)
        {
            var sprung = Maths.SmoothDamp(Offset, inside, ref velocity, SpringTime, seconds);
            if (MathF.Abs(sprung - inside) < 0.1f)
                Offset = inside;
            else
                MoveTo(sprung);
        }
        else if (Inertia && MathF.Abs(velocity) > RestSpeed)
        {
            velocity *= MathF.Pow(Glide, seconds);
            MoveTo(Offset + velocity * seconds);
        }
        lastOffset = Offset;
    }

    float Along(PointerEvent pointer) => Forward * Node.ScreenToLocal(pointer.Position).Along(axis);

    void MoveTo(float offset)
    {
        if (offset == Offset)
            return;
        content.AnchoredPosition = content.AnchoredPosition.WithAlong(axis, Forward * offset);
        scrolled.OnNext(NormalizedPosition);
    }
}
