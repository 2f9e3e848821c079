namespace Velmar.Engine;

/// <summary>
/// Draws the graphics under its node in tree order, and finds the one under a touch. An outermost canvas sizes its node
/// to cover its camera's view, or the screen; one inside another only gives its part a sort order of its own.
/// </summary>
public sealed class Canvas : RectComponent
{
    static readonly List<Canvas> running = [];
    static readonly Stack<CanvasPainter> sparePainters = [];

    static Canvas() => GameLoop.Register(FramePhase.Layout, UpdateLayout);

    /// <summary>Null draws on the screen, over every camera.</summary>
    public Camera? Camera
    {
        get => Outer is { } outer ? outer.Camera : field;
        set;
    }

    /// <summary>Among the canvases of one camera, higher ones are drawn later and touched first.</summary>
    public int SortOrder { get; set; }

    /// <summary>The canvas is scaled so that at least this much of it shows, and grows along the axis with room left.</summary>
    public Vector2 ReferenceSize { get; set; } = new(1334, 750);

    /// <summary>How far in front of its camera the canvas stands.</summary>
    public float PlaneDistance { get; set; } = 100;

    /// <summary>Leaves the node where it is put in the world, in place of fitting it to the view.</summary>
    public bool IsInWorld { get; set; }

    /// <summary>Pixels to one canvas unit.</summary>
    public float ScaleFactor =>
        Outer?.ScaleFactor ?? MathF.Min(Pixels.Width / ReferenceSize.X, Pixels.Height / ReferenceSize.Y);

    internal Matrix4x4 WorldToPixels => Camera?.WorldToPixels ?? Matrix4x4.Identity;

    internal Canvas Outermost => Outer?.Outermost ?? this;

    Canvas? Outer => IsAttached ? Node.Parent?.FindInParents<Canvas>() : null;

    Rect Pixels => Camera?.PixelRect ?? new(Vector2.Zero, Screen.Size);

    bool IsOnScreen => Camera is null || (Camera is { IsActiveAndEnabled: true, Target: null } && Camera.Sees(Node));

    /// <summary>Fits every canvas to its view and settles every layout that has changed. Each frame does this.</summary>
    public static void UpdateLayout()
    {
        foreach (var canvas in running)
            canvas.Fit();
        RectNode.RebuildUntidy();
    }

    /// <summary>The topmost graphic that takes a touch at this point of the screen.</summary>
    public static Graphic? HitTest(Vector2 screenPoint)
    {
        var canvases = InOrder();
        for (var index = canvases.Count - 1; index >= 0; index--)
            if (
                canvases[index] is var canvas
                && canvas.IsOnScreen
                && canvas.Pixels.Contains(screenPoint)
                && canvas.HitTest(canvas.Node, screenPoint) is { } hit
            )
                return hit;
        return null;
    }

    /// <summary>The nodes that show on the screen, in drawing order.</summary>
    /// <remarks>
    /// Filtered within each canvas, so that no pair of canvas and node is made for every node: a script that waits for
    /// something to show asks this at every frame.
    /// </remarks>
    public static IEnumerable<Node> ShownNodes() =>
        InOrder()
            .Where(canvas => canvas.IsOnScreen)
            .SelectMany(canvas =>
                canvas.Node.Subtree(includeInactive: false).Where(node => node.FindInParents<Canvas>() == canvas)
            );

    internal static void DrawAll(Camera? camera, RenderTexture target)
    {
        var painter = sparePainters.TryPop(out var spare) ? spare : new();
        foreach (var canvas in InOrder())
            if (canvas.Camera == camera && camera?.Sees(canvas.Node) is not false)
                painter.Paint(canvas, target);
        sparePainters.Push(painter);
    }

    protected override void OnEnable()
    {
        running.Add(this);
        Fit();
    }

    protected override void OnDisable() => running.Remove(this);

    static ReadOnlyList<Canvas> InOrder()
    {
        running.SortStable(static canvas => (canvas.Camera?.Depth ?? float.PositiveInfinity, canvas.SortOrder));
        return new(running);
    }

    // A hit test visits every node shown, and the pointer's hover makes one at each move of the mouse: it allocates
    // nothing, where a query a node made some garbage for every node of the screen at every move.
    static bool LetsHitsThrough(Node node, Vector2 point)
    {
        foreach (var component in node.Components)
            if (
                component.IsActiveAndEnabled
                && (
                    component is CanvasGroup { BlocksTouches: false }
                    || (component is IHitFilter filter && !filter.TakesHitAt(point))
                )
            )
                return true;
        return false;
    }

    Graphic? HitTest(Node node, Vector2 point)
    {
        if (!node.IsActive || (node != Node && node.Get<Canvas>() is not null) || LetsHitsThrough(node, point))
            return null;
        for (var index = node.Children.Count - 1; index >= 0; index--)
            if (HitTest(node.Children[index], point) is { } hit)
                return hit;
        Graphic? topmost = null;
        foreach (var component in node.Components)
            if (
                component is Graphic { IsLeaving: false, Enabled: true, TakesTouches: true } graphic
                && graphic.Node.ContainsScreenPoint(point)
            )
                topmost = graphic;
        return topmost;
    }

    void Fit()
    {
        if (IsInWorld || Outer is not null || Pixels.IsEmpty)
            return;
        var (position, rotation, unitsPerPixel) = Camera is { } camera
            ? (
                camera.Node.Position + camera.Node.Forward * PlaneDistance,
                camera.Node.Rotation,
                camera.HeightAt(PlaneDistance) / Pixels.Height
            )
            : (new Vector3(Pixels.Center, 0), Quaternion.Identity, 1);
        var scale = new Vector3(ScaleFactor * unitsPerPixel);
        Node.SizeDelta = Pixels.Size / ScaleFactor;
        // Writing an equal pose would still drop every cached matrix below.
        if ((Node.Position, Node.Rotation, Node.WorldScale) != (position, rotation, scale))
            (Node.Position, Node.Rotation, Node.WorldScale) = (position, rotation, scale);
    }
}
