/*
 * Turns the input that a DataDiagram reports into a scrolled and zoomed view of coordinate space.
 * OnCreate finds that diagram above the node and subscribes to its resize, zoom and move events;
 * the handlers update the visible window, tell their own listeners through a matching event and
 * call RebuildMesh. Marks works out the round values in view, once for the lines drawn in
 * BuildMesh and once for the labels that a coroutine places afterwards. Without the plotting area
 * child no mesh is built and no line can be added.
 */
using System.Collections;
using System.Globalization;
using System.Text.RegularExpressions;

namespace FPA;

/// <summary>
/// The coordinate system of a line diagram: coordinate units map to pixels through centimetres on the screen. It keeps
/// the visible window, draws the plotting area with mark lines at round values and their labels, and owns the lines.
/// </summary>
public sealed partial class CoordinateAxis : DiagramDrawGraphic
{
    public const string MARK_TEXT_BASE_NAME = "MarkText";
    public const string LINES_BASE_NAME = "Line";
    public const string COORDINATE_RECT = "CoordinateRect";
    public const float INCH_PER_CENTIMETER = 0.3937008f;
    static readonly Color LineColor = new(1, 0.92156863f, 0.015686275f, 1);

    /// <summary>
    /// Leading digits of the mark steps. The first must be above zero and the smallest, since
    /// CalcMarkLevel scales its power of ten by it.
    /// </summary>
    public float[] MarkIntervalTab = [1, 2, 5];

    DataDiagram? dataDiagram;
    RectNode? coordinateRectTransform;
    Func<RectNode>? linesPrefab;
    Func<RectNode>? markTextPrefab;
    readonly List<RectNode> lineList = [];
    public Vector2 zoomSpeed = Vector2.One;
    public Vector2 moveSpeed = Vector2.One;
    /// <summary>
    /// Limits of the visible width in coordinate units, not zoom factors; for y, ChangeScale
    /// multiplies both by the range's height-to-width ratio.
    /// </summary>
    public float coordinateAxisMaxWidth = 100;
    public float coordinateAxisMinWidth = 0.1f;
    public float rectThickness = 2;
    public Color backgroundColor = new(0, 0, 0, 0.5f);
    public Color markColor = new(0.8f, 0.8f, 0.8f, 1);
    readonly List<RectNode> m_MarkHorizontalTexts = [];
    public float m_MinMarkTextHeight = 20;
    /// <summary>
    /// Holds two units at once: X and Y are the view's start in coordinate units, Width and Height
    /// are factors of coordinateAxisRange. With a range 10 units wide, a Width of 0.5 shows 5
    /// units.
    /// </summary>
    Rect coordinateAxisViewRange = new(1, 1, 1, 1);

    public event EventHandler<CoordinateRectChangeEventArgs>? CoordinateRectChangeEvent;
    public event EventHandler<CoordinateScaleChangeEventArgs>? CoordinateScaleChangeEvent;
    public event EventHandler<CoordinateZeroPointChangeEventArgs>? CoordinateeZeroPointChangeEvent;

    /// <summary>The visible window: its position is where the view starts, its size the zoom against the range.</summary>
    public Rect ViewRange => coordinateAxisViewRange;

    Rect Area => coordinateRectTransform!.Rect;

    /// <summary>
    /// The spacing asked for: 1 cm on a 96 dpi screen is 1 * 0.3937 * 96, about 37.8 pixels. Marks
    /// raises smaller results to LeastPixelsPerMark.
    /// </summary>
    public float m_PixelPerMark =>
        dataDiagram is null ? 0 : dataDiagram.CentimeterPerMark * INCH_PER_CENTIMETER * Screen.Dpi;

    /// <summary>The coordinate units that fit the plotting area at zoom 1.</summary>
    public Rect coordinateAxisRange
    {
        // Worked out afresh on each read: 756 pixels at 96 dpi and 1 cm per unit hold about 20
        // units.
        get
        {
            if (dataDiagram is null || coordinateRectTransform is null)
            {
                // Falling back to the node's own size makes one coordinate unit one pixel.
                Log.Warning($"{this} : the diagram or its plotting area is missing");
                return new(0, 0, Node.Rect.Width, Node.Rect.Height);
            }
            var area = Area;
            return new(
                0,
                0,
                area.Width / (dataDiagram.CentimeterPerCoordUnitX * INCH_PER_CENTIMETER * Screen.Dpi),
                area.Height / (dataDiagram.CentimeterPerCoordUnitY * INCH_PER_CENTIMETER * Screen.Dpi)
            );
        }
    }

    public float coordinateAxisViewSizeX => coordinateAxisRange.Width * coordinateAxisViewRange.Width;

    public float coordinateAxisViewSizeY => coordinateAxisRange.Height * coordinateAxisViewRange.Height;

    public Rect coordinateAxisViewRangeInPixel
    {
        get
        {
            var range = coordinateAxisRange;
            return new(CoordinateToPixel(coordinateAxisViewRange.Min - range.Min), coordinateAxisViewRange.Size);
        }
    }

    public RectNode? coordinateRectT => coordinateRectTransform;

    public int lineNum => lineList.Count;

    public IReadOnlyList<RectNode> Lines => lineList;

    public IReadOnlyList<RectNode> MarkTexts => m_MarkHorizontalTexts;

    protected override void OnCreate()
    {
        base.OnCreate();
        dataDiagram = Node.FindInParents<DataDiagram>();
        if (dataDiagram is null)
        {
            Log.Warning($"{this} : no DataDiagram holds this axis at its creation");
            return;
        }
        linesPrefab = DiagramTemplates.Load("Prefabs/Lines");
        if (linesPrefab is null)
            Log.Warning("Error : null == m_LinesPreb");
        markTextPrefab = DiagramTemplates.Load("Prefabs/MarkText");
        if (markTextPrefab is null)
            Log.Warning("Error : null == m_MarkTextPreb");
        switch (FindInChild(COORDINATE_RECT))
        {
            case null:
                Log.Warning($"{this},there is no child named {COORDINATE_RECT}");
                break;
            case RectNode area:
                coordinateRectTransform = area;
                break;
            default:
                Log.Warning("Error : null == m_CoordinateRectT");
                return;
        }
        FindExistMarkText();
        var range = coordinateRectTransform is null ? default : coordinateAxisRange;
        coordinateAxisViewRange = new(range.X, range.Y, 1, 1);
        dataDiagram.RectChangeEvent += OnRectChange;
        dataDiagram.ZoomEvent += OnZoom;
        dataDiagram.MoveEvent += OnMove;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (dataDiagram is null)
            return;
        // Undoes the subscriptions of OnCreate, so that a diagram that outlives the axis does not
        // call into it.
        dataDiagram.RectChangeEvent -= OnRectChange;
        dataDiagram.ZoomEvent -= OnZoom;
        dataDiagram.MoveEvent -= OnMove;
    }

    public Node? FindInChild(string name) => Node.Children.FirstOrDefault(child => child.Name == name);

    /// <summary>
    /// Scales by the zoom 1 range only: neither the view's start nor its zoom enters. With 20 units
    /// over 756 pixels, x = 5 becomes 189.
    /// </summary>
    public Vector2 CoordinateToPixel(Vector2 point)
    {
        var (range, area) = (coordinateAxisRange, coordinateRectTransform?.Rect ?? Node.Rect);
        return new(point.X / range.Width * area.Width, point.Y / range.Height * area.Height);
    }

    /// <summary>
    /// Returns null when the template or the plotting area is missing. Names may repeat: the
    /// returned node is what identifies the line to RemoveLine and InputPoint.
    /// </summary>
    public RectNode? AddLine(string name)
    {
        linesPrefab ??= DiagramTemplates.Load("Prefabs/Lines");
        if (linesPrefab is null || coordinateRectTransform is null)
        {
            Log.Warning($"{this},the line template or the plotting area is missing");
            return null;
        }
        var line = coordinateRectTransform.AddChild(linesPrefab());
        lineList.Add(line);
        var lines = line.Require<DrawGraphicLines>();
        lines.lineName = name;
        lines.LineColor = LineColor;
        line.Name = LINES_BASE_NAME + name;
        return line;
    }

    /// <summary>
    /// Null counts as removed already and gives true; a line that is not in this axis's list gives
    /// false and is left alone.
    /// </summary>
    public bool RemoveLine(RectNode? line)
    {
        if (line is null)
            return true;
        if (!lineList.Remove(line))
            return false;
        line.Get<DrawGraphicLines>()?.Clear();
        line.Destroy();
        return true;
    }

    /// <summary>
    /// The point is converted to zoom 1 pixels on entry, so a later change of the centimetre
    /// settings does not rescale it here.
    /// </summary>
    public void InputPoint(RectNode line, Vector2 point) =>
        line.Get<DrawGraphicLines>()?.AddPoint(CoordinateToPixel(point));

    /// <summary>
    /// Sends the new size with the negated view start in pixels: a start at x = 2, with 37.8 pixels
    /// per unit, sends -75.6.
    /// </summary>
    public void ChangeRect(Rect rect)
    {
        if (CoordinateRectChangeEvent is null)
            return;
        var range = coordinateAxisRange;
        CoordinateRectChangeEvent(
            this,
            new(new(CoordinateToPixel(range.Min - coordinateAxisViewRange.Min), rect.Size))
        );
    }

    /// <summary>
    /// The sum is done in visible coordinate units, then turned back into factors; a positive zoom
    /// shows more units. For a range of 10 x 5, d is 0.5: from factors and speeds of 1, a zoom of 1
    /// on both axes gives w = 11 and h = 5.5, so both factors become 1.1 and the proportions hold.
    /// </summary>
    public void ChangeScale(float zoomX, float zoomY)
    {
        var s = coordinateAxisRange.Size;
        var d = s.Y / s.X;
        var w = coordinateAxisViewRange.Width * s.X + zoomSpeed.X * zoomX;
        w = Math.Max(Math.Min(w, coordinateAxisMaxWidth), coordinateAxisMinWidth);
        var h = s.Y * coordinateAxisViewRange.Height + d * (zoomSpeed.Y * zoomY);
        h = Math.Max(Math.Min(h, d * coordinateAxisMaxWidth), d * coordinateAxisMinWidth);
        coordinateAxisViewRange = coordinateAxisViewRange with { Width = w / s.X, Height = h / s.Y };
    }

    void OnRectChange(object? sender, RectChangeEventArgs e)
    {
        if (coordinateRectTransform is null)
            return;
        // The zoom factors stay as they are, so a larger area shows more units rather than larger
        // ones.
        ChangeRect(Area);
        RebuildMesh();
    }

    void OnZoom(object? sender, ZoomEventArgs e)
    {
        ChangeScale(e.ZoomX, e.ZoomY);
        CoordinateScaleChangeEvent?.Invoke(this, new(coordinateAxisViewRange.Width, coordinateAxisViewRange.Height));
        RebuildMesh();
    }

    void OnMove(object? sender, MoveEventArgs e)
    {
        // Drags under one pixel on both axes are dropped, not added up.
        if (Math.Abs(e.MoveX) < 1 && Math.Abs(e.MoveY) < 1)
            return;
        if (coordinateRectTransform is null)
            return;
        var area = Area;
        // Pixels become units at the current zoom: with 10 units visible over 500 pixels, a drag
        // of 50 pixels is 1 unit; with 20 visible it is 2.
        var dx = e.MoveX / area.Width * coordinateAxisViewSizeX * moveSpeed.X;
        var dy = e.MoveY / area.Height * coordinateAxisViewSizeY * moveSpeed.Y;
        // Subtracting makes the content follow the pointer. X stops at 0, while Y may go below it.
        var start = coordinateAxisViewRange.Min - new Vector2(dx, dy);
        coordinateAxisViewRange = coordinateAxisViewRange with { X = Math.Max(start.X, 0), Y = start.Y };
        CoordinateeZeroPointChangeEvent?.Invoke(this, new(CoordinateToPixel(new(-dx, -dy))));
        RebuildMesh();
    }

    /// <summary>
    /// Has the mesh built again and the labels follow it. The labels are placed from here rather than from the mesh
    /// build, which runs only when a picture is drawn.
    /// </summary>
    public void RebuildMesh()
    {
        InvalidateMesh();
        if (coordinateRectTransform is null || !Node.IsActiveInHierarchy)
            return;
        // Worked out now and passed along, so the labels match the window of this call even though
        // they are placed later.
        var (values, positions) = Marks(PlottingRect());
        StartCoroutine(PlaceMarkTexts(values, positions, PlottingRect()));
    }

    /// <summary>The plotting area in this graphic's space: its lower-left corner's offset from its anchors, its size.</summary>
    Rect PlottingRect()
    {
        var area = coordinateRectTransform!;
        // The anchored position locates the pivot, so the share of the size to the left of and
        // below it is taken off.
        var offsetMin = area.AnchoredPosition - area.Rect.Size * area.Pivot;
        return new(offsetMin, area.Rect.Size);
    }

    protected override void BuildMesh(List<CanvasVertex> triangles)
    {
        if (coordinateRectTransform is null)
            return;
        DrawRectCoordinate(triangles, PlottingRect());
    }

    /// <summary>The plotting area's background, and its mark lines at round values.</summary>
    void DrawRectCoordinate(List<CanvasVertex> mesh, Rect rect)
    {
        DrawRect(mesh, rect);
        DrawHorizontalMark(mesh, rect);
    }

    void DrawRect(List<CanvasVertex> mesh, Rect r) =>
        DrawRectang(
            mesh,
            new(r.X, r.Y),
            new(r.X, r.Y + r.Height),
            new(r.X + r.Width, r.Y + r.Height),
            new(r.X + r.Width, r.Y),
            backgroundColor
        );

    void DrawHorizontalMark(List<CanvasVertex> mesh, Rect rect)
    {
        foreach (var y in Marks(rect).Positions)
            DrawOneHorizontalMark(mesh, rect, y);
    }

    void DrawOneHorizontalMark(List<CanvasVertex> mesh, Rect r, float y)
    {
        var q = rectThickness / 4;
        AddQuad(
            mesh,
            new(r.X, y - q),
            new(r.X, y + q),
            new(r.X + r.Width, y + q),
            new(r.X + r.Width, y - q),
            markColor
        );
    }

    /// <summary>
    /// Marks asked closer than this would lay their labels over one another: a round step can be as little as 4/7 of a
    /// mark's share, and a label is 20 pixels high. A centimetre on any usual screen is wider, and keeps its count.
    /// </summary>
    public const float LeastPixelsPerMark = 35;

    /// <summary>The mark values in view and their heights in pixels; none where no step can be found.</summary>
    (List<float> Values, List<float> Positions) Marks(Rect rect)
    {
        // With a height of 300 and 40 pixels per mark, 8 marks are asked for; a view from 50 to
        // 290 then gives a span of 30, a step of 20 and marks at 60, 80 and so on up to 280.
        var n = CalcMarkNum(Math.Max(m_PixelPerMark, LeastPixelsPerMark), rect.Height);
        var level = CalcMarkLevel(MarkIntervalTab, n, coordinateAxisViewSizeY);
        var start = coordinateAxisViewRange.Y;
        var end = start + coordinateAxisViewSizeY;
        var values = CalcMarkVals(level, start, end);
        return (values, MarkValsToPixel(values, start, end, rect));
    }

    public static int CalcMarkNum(float pixelPerMark, float height) =>
        (int)MathF.Ceiling(height / (pixelPerMark > 0 ? pixelPerMark : 1));

    /// <summary>
    /// A step of 1, 2 or 5 times a power of ten near the span per mark. The search is defined only for a positive,
    /// finite span: an area with no height or a screen with no density gives none (not a number), and no marks.
    /// </summary>
    public static float CalcMarkLevel(float[] tab, int markNum, float viewSize)
    {
        var per = viewSize / Math.Max(markNum, 1);
        // The negated comparisons also catch a value that is not a number. Zero must not pass: the
        // first loop would shrink c to 0, and the second would then never end.
        if (!(per > 0) || !float.IsFinite(per) || tab.Length == 0 || !(tab[0] > 0))
            return float.NaN;
        // The loops find the power of ten for which per lies between tab[0] * c and ten times
        // that: 30 gives c = 10, 0.03 gives c = 0.01.
        var c = 1f;
        while (per < tab[0] * c)
            c /= 10;
        while (per >= tab[0] * c * 10)
            c *= 10;
        if (tab.Length < 2)
            return tab[0] * c;
        // Takes the entry nearest to per / c: 30 / 10 = 3 is nearer to 2 than to 5, so the step is
        // 20. A tie such as 3.5 keeps the earlier entry, 2.
        var b = tab[0];
        foreach (var entry in tab.Skip(1))
            if (Math.Abs(per / c - entry) < Math.Abs(per / c - b))
                b = entry;
        return c * b;
    }

    public static float CeilingFormat(float level, float start) => (int)MathF.Ceiling(start / level) * level;

    /// <summary>
    /// Multiples of the step from start up to, but not including, end. The not-a-number step that
    /// CalcMarkLevel returns for a bad span gives an empty list.
    /// </summary>
    public static List<float> CalcMarkVals(float level, float start, float end)
    {
        List<float> values = [];
        if (!(level > 0) || !float.IsFinite(level) || !float.IsFinite(start) || !float.IsFinite(end))
            return values;
        for (var value = CeilingFormat(level, start); value < end; value += level)
            values.Add(value);
        return values;
    }

    /// <summary>
    /// Linear from the area's bottom edge: 60 in a view from 50 to 290 over 300 pixels lies 12.5
    /// above it. There is no upper limit, so values must stay below end.
    /// </summary>
    public static float MarkValToPixel(float value, float start, float end, Rect rect) =>
        value <= start || start >= end ? rect.Y : rect.Y + (value - start) / (end - start) * rect.Height;

    public static List<float> MarkValsToPixel(List<float> values, float start, float end, Rect rect) =>
        [.. values.Select(value => MarkValToPixel(value, start, end, rect))];

    IEnumerator PlaceMarkTexts(List<float> values, List<float> positions, Rect rect)
    {
        yield return null;
        // The pool of labels only grows; spare ones wait, disabled, for a view with more marks.
        // Without a template only labels found at creation are used, hence the second bound in the
        // loop below.
        while (m_MarkHorizontalTexts.Count < positions.Count && markTextPrefab is not null)
        {
            var label = Node.AddChild(markTextPrefab());
            label.Name = MARK_TEXT_BASE_NAME + m_MarkHorizontalTexts.Count;
            m_MarkHorizontalTexts.Add(label);
        }
        // All are cleared first, since fewer marks than last time would otherwise leave old labels
        // showing.
        ResetAllMarkText();
        for (var i = 0; i < positions.Count && i < m_MarkHorizontalTexts.Count; i++)
            DrawOneHorizontalMarkText(m_MarkHorizontalTexts[i], positions[i], values[i], rect);
        yield return null;
    }

    void ResetAllMarkText()
    {
        if (m_MarkHorizontalTexts is null)
        {
            Log.Warning("DisableAllMarkText Error : null == markTexts");
            return;
        }
        var area = coordinateRectTransform!.Rect;
        foreach (var label in m_MarkHorizontalTexts)
            ResetMarkText(label, new(0, area.Y, area.X, m_MinMarkTextHeight));
    }

    static void ResetMarkText(RectNode label, Rect rect) => SetMarkText(label, rect, "", false);

    /// <summary>
    /// Centred on its mark: at 12.5, with a height of 20, the label starts at 2.5. Its right edge
    /// ends 2 pixels before the plotting area.
    /// </summary>
    void DrawOneHorizontalMarkText(RectNode label, float position, float value, Rect rect) =>
        SetMarkText(
            label,
            new(0, position - m_MinMarkTextHeight / 2, rect.X - 2, m_MinMarkTextHeight),
            value.ToString(CultureInfo.InvariantCulture),
            true
        );

    public static void SetMarkText(RectNode? label, Rect rect, string text, bool enabled)
    {
        if (label is null)
        {
            Log.Warning("SetMarkText Error : null == markText");
            return;
        }
        if (label.Parent is not RectNode)
        {
            Log.Warning("SetMarkText Error : null == rectTransform");
            return;
        }
        if (label.Get<Label>() is not { } graphic)
        {
            Log.Warning("SetMarkText Error : null == Text");
            return;
        }
        (label.AnchorMin, label.AnchorMax, label.Pivot) = (Vector2.Zero, Vector2.Zero, Vector2.Zero);
        // With anchors and pivot at the parent's lower-left corner, the position is the
        // rectangle's corner and the size delta is its size, whatever the parent's size.
        label.AnchoredPosition = rect.Min;
        label.SizeDelta = rect.Size;
        graphic.Text = text;
        graphic.Enabled = enabled;
    }

    void FindExistMarkText()
    {
        foreach (var child in Node.Children)
            if (child is RectNode label && MarkTextName().IsMatch(child.Name))
            {
                label.Name = MARK_TEXT_BASE_NAME + m_MarkHorizontalTexts.Count;
                m_MarkHorizontalTexts.Add(label);
            }
    }

    [GeneratedRegex("MarkText")]
    private static partial Regex MarkTextName();
}
