namespace FPA;

/// <summary>
/// The base of the line diagram's graphics: quads appended to the mesh that is being built, in the graphic's own space
/// (canvas pixels, Y up), and the clipping of a polyline against a rectangle.
/// </summary>
public abstract class DiagramDrawGraphic : MeshGraphic
{
    /// <summary>A quad's colour as its vertices store it: four channels of eight bits, halves rounded to even.</summary>
    public static Color VertexColor(Color color) =>
        new(Channel(color.R), Channel(color.G), Channel(color.B), Channel(color.A));

    static float Channel(float value) => MathF.Round(Maths.Clamp01(value) * 255, MidpointRounding.ToEven) / 255;

    /// <summary>Adds one quad, p1 to p4 in order, as two triangles.</summary>
    protected static void AddQuad(List<CanvasVertex> mesh, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 p4, Color color)
    {
        var stored = VertexColor(color);
        mesh.Add(new(p1, stored));
        mesh.Add(new(p2, stored));
        mesh.Add(new(p3, stored));
        mesh.Add(new(p3, stored));
        mesh.Add(new(p4, stored));
        mesh.Add(new(p1, stored));
    }

    public static void DrawRectang(
        List<CanvasVertex> mesh,
        Vector2 p1,
        Vector2 p2,
        Vector2 p3,
        Vector2 p4,
        Color color
    ) => AddQuad(mesh, p1, p2, p3, p4, color);

    public static void DrawPoint(
        List<CanvasVertex> mesh,
        Vector2 point,
        Color color,
        float thickness,
        float scaleX = 1,
        float scaleY = 1
    )
    {
        var h = thickness / 2;
        AddQuad(
            mesh,
            new((point.X - h) * scaleX, (point.Y - h) * scaleY),
            new((point.X - h) * scaleX, (point.Y + h) * scaleY),
            new((point.X + h) * scaleX, (point.Y + h) * scaleY),
            new((point.X + h) * scaleX, (point.Y - h) * scaleY),
            color
        );
    }

    public static void DrawHorizontalSegmet(
        List<CanvasVertex> mesh,
        Vector2 start,
        Vector2 end,
        Color color,
        float thickness,
        float scaleX = 1,
        float scaleY = 1
    )
    {
        var (s, e, h) = (start * new Vector2(scaleX, scaleY), end * new Vector2(scaleX, scaleY), thickness / 2);
        AddQuad(mesh, new(s.X, s.Y - h), new(s.X, s.Y + h), new(e.X, e.Y + h), new(e.X, e.Y - h), color);
    }

    public static void DrawVerticalitySegmet(
        List<CanvasVertex> mesh,
        Vector2 start,
        Vector2 end,
        Color color,
        float thickness,
        float scaleX = 1,
        float scaleY = 1
    )
    {
        var (s, e, h) = (start * new Vector2(scaleX, scaleY), end * new Vector2(scaleX, scaleY), thickness / 2);
        AddQuad(mesh, new(s.X - h, s.Y), new(e.X - h, e.Y), new(e.X + h, e.Y), new(s.X + h, s.Y), color);
    }

    /// <summary>A bar between each pair of neighbours; nothing for fewer than two points.</summary>
    public static void DrawHorizontalLine(
        List<CanvasVertex> mesh,
        IReadOnlyList<Vector2> points,
        Color color,
        float thickness
    )
    {
        var h = thickness / 2;
        for (var i = 0; i + 1 < points.Count; i++)
        {
            var (a, b) = (points[i], points[i + 1]);
            AddQuad(mesh, new(a.X, a.Y - h), new(a.X, a.Y + h), new(b.X, b.Y + h), new(b.X, b.Y - h), color);
        }
    }

    /// <summary>
    /// The polyline clipped to a range: what runs above or below it is cut at its edge, points beside it are dropped,
    /// and only segments with both ends inside are drawn. The list is changed.
    /// </summary>
    public static void DrawHorizontalLine(
        List<CanvasVertex> mesh,
        List<Vector2> points,
        Color color,
        float thickness,
        Rect range
    )
    {
        var h = thickness / 2;
        if (points.Count < 2)
            return;
        HorizontalCut(points, range);
        if (points.Count < 2)
            return;
        var i = 0;
        do
        {
            while (!IsPointInRect(points[i], range))
            {
                points.RemoveAt(i);
                if (i >= points.Count - 1)
                    return;
            }
            var j = i + 1;
            if (IsPointInRect(points[j], range))
            {
                var (a, b) = (points[i], points[j]);
                AddQuad(mesh, new(a.X, a.Y - h), new(a.X, a.Y + h), new(b.X, b.Y + h), new(b.X, b.Y - h), color);
            }
            else
                points.RemoveAt(j);
            i = j;
        } while (i < points.Count - 1);
    }

    /// <summary>An equilateral triangle around a centre; a rotation of 0 points its first corner straight up.</summary>
    public static void DrawTriangle(
        List<CanvasVertex> mesh,
        Vector2 centre,
        Color color,
        float thickness,
        float rotate,
        float scaleX = 1,
        float scaleY = 1
    )
    {
        var r = thickness / 3 * 2;
        Span<Vector2> corners = stackalloc Vector2[3];
        for (var k = 0; k < 3; k++)
        {
            var angle = (rotate + 120 * k) * 0.017453292f;
            corners[k] = new((centre.X + r * MathF.Sin(angle)) * scaleX, (centre.Y + r * MathF.Cos(angle)) * scaleY);
        }
        AddQuad(mesh, corners[2], corners[0], corners[1], corners[2], color);
    }

    public static void DrawRectFrame(
        List<CanvasVertex> mesh,
        Vector2 p1,
        Vector2 p2,
        Vector2 p3,
        Vector2 p4,
        Color color,
        float thickness
    )
    {
        DrawVerticalitySegmet(mesh, p1, p2, color, thickness);
        DrawHorizontalSegmet(mesh, p2, p3, color, thickness);
        DrawVerticalitySegmet(mesh, p3, p4, color, thickness);
        DrawHorizontalSegmet(mesh, p4, p1, color, thickness);
    }

    public static float GetTriangleCentreDis(float thickness) => thickness / 3;

    public static int IsPointHorizontalInRect(Vector2 point, Rect rect) =>
        point.X < rect.X ? -1
        : point.X > rect.X + rect.Width ? 1
        : 0;

    public static int IsPointVerticalityInRect(Vector2 point, Rect rect) =>
        point.Y < rect.Y ? -1
        : point.Y > rect.Y + rect.Height ? 1
        : 0;

    /// <summary>Edges count as inside.</summary>
    public static bool IsPointInRect(Vector2 point, Rect rect) =>
        IsPointHorizontalInRect(point, rect) == 0 && IsPointVerticalityInRect(point, rect) == 0;

    /// <summary>Where the straight line through both points meets the height y; p2 itself when the line is level.</summary>
    public static Vector2? CalcHorizontalCutPoint(Vector2 p1, Vector2 p2, float y) =>
        p1.Y == p2.Y ? p2 : new Vector2(p1.X + (p2.X - p1.X) * (y - p1.Y) / (p2.Y - p1.Y), y);

    /// <summary>Inserts the cut points of a point with both neighbours at the height y; returns how many.</summary>
    public static int AddHorizontalCutPoints(List<Vector2> points, int sn, float y)
    {
        var count = 0;
        if (sn >= 1)
        {
            points.Insert(sn, CalcHorizontalCutPoint(points[sn], points[sn - 1], y)!.Value);
            sn++;
            count = 1;
        }
        if (sn < points.Count - 1)
        {
            points.Insert(sn + 1, CalcHorizontalCutPoint(points[sn], points[sn + 1], y)!.Value);
            count++;
        }
        return count;
    }

    /// <summary>Cuts every point above or below the range at the range's top or bottom, in place.</summary>
    public static void HorizontalCut(List<Vector2> points, Rect range)
    {
        for (var sn = 0; sn < points.Count; )
        {
            var inserted = IsPointVerticalityInRect(points[sn], range) switch
            {
                1 => AddHorizontalCutPoints(points, sn, range.Y + range.Height),
                -1 => AddHorizontalCutPoints(points, sn, range.Y),
                _ => 0,
            };
            sn += inserted + 1;
        }
    }
}
