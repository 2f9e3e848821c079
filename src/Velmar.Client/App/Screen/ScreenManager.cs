namespace Velmar;

/// <summary>
/// The part of the screen that the interface may use: a centred view, with bars beside it when the screen's shape is
/// outside the content's range. Rectangles are in pixels; the "manual" sizes are in canvas units.
/// </summary>
public sealed class ScreenManager
{
    public const string DefinePath = "Define/ScreenDefineData";

    static ScreenManager? instance;

    /// <summary>The view is wider than the smallest content's shape.</summary>
    public bool IsFitWidth { get; set; }

    public ScreenDefineData? ScreenDefine { get; set; }

    public Vector2 ContentMin { get; set; }

    public Vector2 ContentMax { get; set; }

    Vector2 manualSize;
    Vector2 manualSafeAreaSize;
    Vector2 currentScreenSize;
    Rect currentSafeAreaSize;
    Rect viewScreenRect;
    Rect safeAreaViewScreenRect;

    static ScreenManager() => GameLoop.Resetting += () => instance = null;

    /// <summary>The sizes are computed at the first question.</summary>
    ScreenManager()
    {
        if (PackagedResources.Load<ScreenDefineData>(DefinePath) is { } define)
            (ScreenDefine, ContentMin, ContentMax) = (define, define.ContentMin, define.ContentMax);
        manualSize = manualSafeAreaSize = ContentMin;
    }

    public static ScreenManager Instance => instance ??= new();

    float baseRatio => ContentMin.X / ContentMin.Y;

    /// <summary>A window has no notches: all of it is safe.</summary>
    public static Rect GetSafeArea() => new(Vector2.Zero, Screen.Size);

    public Vector2 GetCurrentScreenSize() => Fresh(ref currentScreenSize);

    public Rect GetViewScreenRect() => Fresh(ref viewScreenRect);

    public Vector2 GetManualSize() => Fresh(ref manualSize);

    public Vector2 GetManualSafeArealSize() => Fresh(ref manualSafeAreaSize);

    public Rect GetSafeAreaViewScreenRect() => Fresh(ref safeAreaViewScreenRect);

    public void UpdateScreenDefine(ScreenDefineData define)
    {
        ScreenDefine = define;
        ResetContentSize();
    }

    public void ResetContentSize() => SetContentSize(ScreenDefine!.ContentMin, ScreenDefine.ContentMax);

    public void SetContentSize(Vector2 min, Vector2 max)
    {
        (ContentMin, ContentMax, currentScreenSize, currentSafeAreaSize) = (min, max, Vector2.Zero, default);
        UpdateSize();
    }

    public void UpdateSize()
    {
        if (IsSame(currentScreenSize, Screen.Size) && currentSafeAreaSize == GetSafeArea())
            return;
        (currentScreenSize, currentSafeAreaSize) = (Screen.Size, GetSafeArea());

        var share = ViewShare(currentScreenSize);
        viewScreenRect = new(share.Min * currentScreenSize, share.Size * currentScreenSize);
        safeAreaViewScreenRect = Rect.FromCorners(
            Vector2.Max(currentSafeAreaSize.Min, viewScreenRect.Min),
            Vector2.Min(currentSafeAreaSize.Max, viewScreenRect.Max)
        );
        IsFitWidth = viewScreenRect.Width / viewScreenRect.Height > baseRatio;
        (manualSize, manualSafeAreaSize) = (InCanvasUnits(viewScreenRect), InCanvasUnits(safeAreaViewScreenRect));
    }

    /// <summary>Two sizes are the same when they lie closer than 1e-5; rectangles only when all four numbers are.</summary>
    internal static bool IsSame(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < 1e-10f;

    /// <summary>The view of a screen of that size, from 0 to 1 on both axes.</summary>
    internal Rect ViewShare(Vector2 screenSize)
    {
        var aspect = screenSize.X / screenSize.Y;
        var size = Vector2.Min(
            Vector2.One,
            new(ContentMax.X / ContentMin.Y / aspect, aspect / (ContentMin.X / ContentMax.Y))
        );
        return new((Vector2.One - size) / 2, size);
    }

    /// <summary>Keeps the smallest content's size on one axis, and stretches the other to the area's shape.</summary>
    Vector2 InCanvasUnits(Rect area)
    {
        var stretch = area.Width / area.Height / baseRatio;
        return ContentMin * (IsFitWidth ? new Vector2(stretch, 1) : new(1, 1 / stretch));
    }

    T Fresh<T>(ref T measure)
    {
        UpdateSize();
        return measure;
    }
}
