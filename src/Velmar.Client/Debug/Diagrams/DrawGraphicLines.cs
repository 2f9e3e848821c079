namespace FPA;

/// <summary>
/// One series of a line diagram. Its points are kept newest first, as (the width in pixels that the point takes, its
/// height in pixels at zoom 1), and drawn from the left edge of the plotting area into the older points on the right,
/// at the axis's zoom and view, clipped to the area.
/// </summary>
public sealed class DrawGraphicLines : DiagramDrawGraphic
{
    bool isShow = true;
    bool cursolIsShow = true;
    readonly List<Vector2> pointList = [];
    readonly List<Vector2> drawn = [];
    int cursolStartPointSN;
    DataDiagram? dataDiagram;
    CoordinateAxis? coordinate;
    public string lineName = "";

    public float Thickness { get; set; } = 5;

    /// <summary>The colour of the line. The graphic's own colour stays white, since it tints whatever is drawn.</summary>
    public Color LineColor
    {
        get;
        set
        {
            field = value;
            InvalidateMesh();
        }
    } = Color.White;

    public bool IsShow
    {
        get => isShow;
        set
        {
            if (value == isShow)
                return;
            InvalidateMesh();
            isShow = value;
        }
    }

    public IReadOnlyList<Vector2> Points => pointList;

    public int StartPointSN => cursolStartPointSN;

    protected override void OnCreate()
    {
        base.OnCreate();
        dataDiagram = Node.FindInParents<DataDiagram>();
        if (dataDiagram is null)
            Log.Warning($"{this}null == m_DataDiagram");
        coordinate = Node.FindInParents<CoordinateAxis>();
        if (coordinate is null)
            Log.Warning($"{this}null == m_Coordinate");
        if (Node.Parent is null)
            Log.Warning($"{this}null == parent");
        else if (Node.Parent is not RectNode)
            Log.Warning($"{this}null == localrt || parentrt");
        var own = Node;
        (own.AnchorMin, own.AnchorMax, own.Pivot) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        (own.AnchoredPosition, own.IgnoresLayout) = (Vector2.Zero, true);
        own.SizeDelta = Vector2.Zero;
        if (coordinate is null)
            return;
        coordinate.CoordinateRectChangeEvent += OnCoordinateRectChange;
        coordinate.CoordinateScaleChangeEvent += OnCoordinateScaleChange;
        coordinate.CoordinateeZeroPointChangeEvent += OnCoordinateZeroPointChange;
    }

    protected override void OnUpdate()
    {
        if (isShow == cursolIsShow)
            return;
        cursolIsShow = isShow;
        InvalidateMesh();
    }

    public void AddPoint(Vector2 point)
    {
        pointList.Insert(0, point);
        while (dataDiagram is not null && pointList.Count > dataDiagram.maxPointNum)
        {
            pointList.RemoveAt(pointList.Count - 1);
            Log.Info($"{lineName}: {pointList.Count} points");
        }
        InvalidateMesh();
    }

    public bool Clear()
    {
        if (coordinate is null)
            Log.Warning($"{this}null == m_Coordinate");
        else
        {
            coordinate.CoordinateRectChangeEvent -= OnCoordinateRectChange;
            coordinate.CoordinateScaleChangeEvent -= OnCoordinateScaleChange;
            coordinate.CoordinateeZeroPointChangeEvent -= OnCoordinateZeroPointChange;
        }
        pointList.Clear();
        return true;
    }

    public float ScaleX(float x)
    {
        if (coordinate is null)
        {
            Log.Warning($"{this}null == m_Coordinate");
            return x;
        }
        return x / coordinate.coordinateAxisViewRangeInPixel.Width;
    }

    public float ScaleY(float y)
    {
        if (coordinate is null)
        {
            Log.Warning($"{this}null == m_Coordinate");
            return y;
        }
        return y / coordinate.coordinateAxisViewRangeInPixel.Height;
    }

    /// <summary>The first point whose preceding steps add up to more than the start.</summary>
    public static int GetStartPointSN(IReadOnlyList<Vector2> points, float startX)
    {
        var sum = 0f;
        for (var k = 0; k < points.Count; k++)
        {
            if (sum > startX)
                return k;
            sum += points[k].X;
        }
        return points.Count;
    }

    void OnCoordinateRectChange(object? sender, CoordinateRectChangeEventArgs e) => InvalidateMesh();

    void OnCoordinateScaleChange(object? sender, CoordinateScaleChangeEventArgs e) => InvalidateMesh();

    void OnCoordinateZeroPointChange(object? sender, CoordinateZeroPointChangeEventArgs e)
    {
        if (coordinate is not null)
            cursolStartPointSN = GetStartPointSN(pointList, coordinate.coordinateAxisViewRangeInPixel.X);
        InvalidateMesh();
    }

    /// <summary>The points as they are drawn, before clipping: newest on the left, one scaled step per point.</summary>
    public List<Vector2> DrawnPoints()
    {
        drawn.Clear();
        if (coordinate is null)
            return drawn;
        var view = coordinate.coordinateAxisViewRangeInPixel;
        var width = Node.Rect.Width;
        var s = 0f;
        for (var i = cursolStartPointSN; i < pointList.Count; i++)
        {
            drawn.Add(new(ScaleX(s), ScaleY(pointList[i].Y - view.Y)));
            s += pointList[i].X;
            if (s >= view.Width * width)
                break;
        }
        return drawn;
    }

    // Without an axis there is no view to draw the line in, so it shows nothing.
    protected override void BuildMesh(List<CanvasVertex> triangles)
    {
        if (!isShow || coordinate is null)
            return;
        var own = Node.Rect;
        DrawHorizontalLine(triangles, DrawnPoints(), LineColor, Thickness, new(0, 0, own.Width, own.Height));
    }
}
