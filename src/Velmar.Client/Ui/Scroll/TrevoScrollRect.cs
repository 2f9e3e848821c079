namespace Velmar.TrevoScrollView;

/// <summary>A list with cells of one length: maps items, padding and alignment onto its scroller's position.</summary>
public abstract class TrevoScrollRect<TItem, TContext> : TrevoScrollView<TItem, TContext>
{
    float currentViewportSize;
    bool isMeasuring;

    /// <summary>Measures the list, shown this frame, under the frame's layout, as a late update would.</summary>
    readonly Action settleShown;

    /// <summary>
    /// The row asked for while the list was hidden, and so had no certain size, with how it was to get there: a scroll
    /// set going then would end where the unmeasured viewport put its row.
    /// </summary>
    (int Index, Alignment Alignment, float Duration, Ease Ease, Action? OnComplete)? pendingJump;

    protected TrevoScrollRect(Scroller scroller, RectNode cellContainer, TContext context)
        : base(cellContainer, context)
    {
        settleShown = () =>
        {
            if (IsActiveAndEnabled)
                OnLateUpdate();
        };
        Scroller = scroller;
        scroller.Initialize(ToScrollerPosition, ToListPosition, () => ViewportLength);
        scroller.OnValueChanged(FollowScroller);
    }

    public Scroller Scroller { get; }

    /// <summary>How many further cells stay alive beyond each end of the viewport.</summary>
    public float ReuseCellMarginCount { get; set; }

    /// <summary>Changing it once the list is measured keeps the scroller in step, as a new viewport does.</summary>
    public float PaddingHead
    {
        get;
        set => Repad(ref field, value);
    }

    /// <inheritdoc cref="PaddingHead"/>
    public float PaddingTail
    {
        get;
        set => Repad(ref field, value);
    }

    void Repad(ref float field, float value)
    {
        if (field == value)
            return;
        field = value;
        if (currentViewportSize > 0)
            FitScroller();
    }

    public float Spacing { get; set; }

    /// <summary>Cells that all fit stand in the middle of the viewport, not at its head.</summary>
    public bool CentresShortContent { get; set; }

    /// <summary>The length of a cell along the list.</summary>
    public abstract float CellSize { get; }

    /// <summary>False when everything fits the viewport.</summary>
    public bool Scrollable => MaxScrollPosition > 1e-3f;

    /// <summary>The length over which cells are placed: the viewport, and what lies just outside it.</summary>
    protected float ScrollAreaSize => currentViewportSize + Stride * (1 + 2 * ReuseCellMarginCount);

    protected override float CellInterval => Stride / ScrollAreaSize;

    protected override float ScrollOffset => CellInterval * (1 + ReuseCellMarginCount);

    float Stride => MathF.Max(CellSize + Spacing, 1);

    // The lengths below are in cells.
    float ViewportLength => currentViewportSize / Stride;

    float PaddingHeadLength => (PaddingHead - Spacing / 2) / Stride;

    float MaxScrollPosition => ItemsSource.Count - ViewportLength + (PaddingHead + PaddingTail - Spacing) / Stride;

    float ScrollerRange => Math.Max(ItemsSource.Count - 1, 1);

    /// <summary>
    /// How much of the cell that the viewport's head cuts through is in sight, and of the one that its tail cuts: 0 at an
    /// end that falls between cells, or past the last.
    /// </summary>
    public (float Head, float Tail) CutCells()
    {
        if (!Scrollable || Loop)
            return (0, 0);
        var head = CurrentPosition * Stride;
        return (InSight(head, fromHead: true), InSight(head + currentViewportSize, fromHead: false));
    }

    /// <summary>A pixel or so of a cell past an end is rounding, not a cut.</summary>
    const float CutSlack = 1;

    /// <remarks>Cell <c>i</c> runs from <c>i * Stride + Spacing / 2</c> along the list, for <see cref="CellSize"/>.</remarks>
    float InSight(float end, bool fromHead)
    {
        var index = MathF.Floor(end / Stride);
        if (index < 0 || index >= ItemsSource.Count)
            return 0;
        var start = index * Stride + Spacing / 2;
        var (before, after) = (end - start, start + CellSize - end);
        if (before <= CutSlack || after <= CutSlack)
            return 0;
        return fromHead ? after : before;
    }

    public virtual void JumpTo(int index, Alignment alignment = Alignment.Center) =>
        ScrollToRow(index, 0, Scroller.DefaultEase, alignment, null);

    protected void ScrollToRow(int index, float duration, Ease ease, Alignment alignment, Action? onComplete)
    {
        Measure();
        // A jump has completed already; a scroll set going again takes the place of the first, which never completes.
        pendingJump = !IsActiveAndEnabled ? (index, alignment, duration, ease, duration > 0 ? onComplete : null) : null;
        Scroller.ScrollTo(ToScrollerPosition(index, alignment), duration, ease, onComplete);
    }

    protected override void UpdateContents(IReadOnlyList<TItem> items)
    {
        Measure();
        base.UpdateContents(items);
        FitScroller();
    }

    protected override void OnEnable() => FirstLayout.Add(settleShown);

    protected override void OnLateUpdate()
    {
        Measure();
        if (pendingJump is var (index, alignment, duration, ease, onComplete))
            ScrollToRow(index, duration, ease, alignment, onComplete);
    }

    void Measure()
    {
        if (isMeasuring || !IsAttached)
            return;
        // Layout comes last in a frame, which is too late for a list that has only just been shown.
        isMeasuring = true;
        if (IsActiveAndEnabled && (currentViewportSize <= 0 || pendingJump is not null))
            Canvas.UpdateLayout();
        if (currentViewportSize != MathF.Max(0, Scroller.ViewportSize))
        {
            // A list brought to its end, as to a last row asked for, stays there: keeping its head row would cut the
            // last one off under a viewport that has become shorter.
            var atEnd = Scrollable && !Loop && Scroller.Position >= ScrollerRange - 1e-3f;
            currentViewportSize = MathF.Max(0, Scroller.ViewportSize);
            FitScroller();
            if (atEnd && Scrollable)
                Scroller.UpdatePosition(ScrollerRange);
        }
        isMeasuring = false;
    }

    /// <summary>Keeps the same row at the head, and the content under a dragging finger, whatever the list's length.</summary>
    void FitScroller()
    {
        Scroller.SetTotalCount(Scrollable ? (int)ScrollerRange + 1 : Math.Min(ItemsSource.Count, 1));
        Scroller.HasRoom = Scrollable;
        if (Scrollable)
            Scroller.ScrollSensitivity = ViewportLength / MaxScrollPosition * ScrollerRange;
        Scroller.UpdatePosition(Scroller.Position == 0 ? 0 : FromListPosition(CurrentPosition));
    }

    void FollowScroller(float position)
    {
        UpdatePosition(ToListPosition(position));
        if (Scroller.Scrollbar is not { } bar)
            return;
        var overshoot =
            MathF.Abs(position - Math.Clamp(position, 0, ScrollerRange)) / ScrollerRange * MaxScrollPosition;
        bar.Size = Scrollable ? (ViewportLength - overshoot) / (ViewportLength + MaxScrollPosition) : 1;
    }

    float ToListPosition(float position) =>
        position / ScrollerRange * MathF.Max(0, MaxScrollPosition)
        - PaddingHeadLength
        - (CentresShortContent ? MathF.Max(0, -MaxScrollPosition) / 2 : 0);

    float FromListPosition(float position)
    {
        var share = Scrollable ? (position + PaddingHeadLength) / MaxScrollPosition : 0;
        return (Loop ? share : Maths.Clamp01(share)) * ScrollerRange;
    }

    float ToScrollerPosition(float index, Alignment alignment)
    {
        var anchor = (int)alignment / 2f;
        return FromListPosition(index - anchor * (ViewportLength - 1) - Spacing * (anchor - 0.5f) / Stride);
    }
}
