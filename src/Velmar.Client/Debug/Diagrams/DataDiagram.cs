/*
 * Connects pointer input, the coordinate axis and a list of line buttons. OnCreate takes the
 * CoordinateAxis and the button container found below the node, and makes the axis from a template
 * if there is none. Drags, wheel turns and size changes leave as events, which the axis subscribes
 * to and answers by moving, zooming and redrawing. AddLine and DestroyLine keep lines and buttons
 * paired: a new line is taken back when no button can be made for it, and a button is removed
 * before its line.
 */
using static FPA.CalcRectTransformHelper;

namespace FPA;

/// <summary>
/// A line diagram on a canvas: callers add named lines, feed them points in coordinate units and remove them. A drag
/// over it moves the view, the wheel zooms (with the left button held only along x, with the right one only along y).
/// </summary>
public sealed class DataDiagram : RectComponent, IDragHandler, IWheelHandler
{
    public event EventHandler<RectChangeEventArgs>? RectChangeEvent;
    public event EventHandler<ZoomEventArgs>? ZoomEvent;
    public event EventHandler<MoveEventArgs>? MoveEvent;
    public event EventHandler<PreDestroyLineEventArgs>? PreDestroyLineEvent;

    public static readonly Vector2 MinRectSize = new(100, 80);
    Node? coordinateAxisGO;
    Node? lineButtonsContent;
    /// <summary>
    /// Limits the lines and, counted separately, the buttons.
    /// </summary>
    public int maxLineNum = 5;
    public int maxPointNum = 65535;
    /// <summary>
    /// The spacing asked for between marks; CoordinateAxis reads it and the two scales below at
    /// each use. A scale of 2 gives each unit 2 cm, so half as many units fit.
    /// </summary>
    public float CentimeterPerMark = 1;
    public float CentimeterPerCoordUnitX = 1;
    public float CentimeterPerCoordUnitY = 1;

    public CoordinateAxis? Axis => coordinateAxisGO?.Get<CoordinateAxis>();

    public Node? LineButtons => lineButtonsContent;

    protected override void OnCreate()
    {
        coordinateAxisGO = Node.FindInChildren<CoordinateAxis>(includeInactive: true)?.Node;
        if (coordinateAxisGO is null && DiagramTemplates.Load("Prefabs/CoordinateAxis") is { } axis)
        {
            coordinateAxisGO = Node.AddChild(axis());
            coordinateAxisGO.Name = "CoordinateAxis";
        }
        lineButtonsContent = Node.FindInChildren<LineButtonsContent>(includeInactive: true)?.Node;
        if (lineButtonsContent is null)
            Log.Warning($"{this} : no container of line buttons was found at creation");
    }

    /// <summary>
    /// Gives the axis its first size, and with it the first labels, before any input arrives.
    /// </summary>
    protected override void OnStart() => RectChangeEvent?.Invoke(this, new(Node.Rect.Size));

    public void OnDrag(PointerEvent pointer) => MoveEvent?.Invoke(this, new(pointer.Delta.X, pointer.Delta.Y));

    /// <summary>
    /// With both buttons held the first test wins, so only x is zoomed.
    /// </summary>
    public void OnWheel(float notches) =>
        ZoomEvent?.Invoke(
            this,
            Input.IsPointerHeld ? new(-notches, 0)
                : Input.IsSecondaryHeld ? new(0, notches)
                : new(-notches, -notches)
        );

    /// <summary>The diagram's rectangle in its own space; set, a rectangle in its parent's, of at least 100 x 80.</summary>
    public Rect? Rect
    {
        get => Node.Rect;
        set
        {
            // Setting null throws here. A rectangle below the minimum grows to the right and
            // upwards, as its lower-left corner stays.
            var r = value!.Value;
            r = r with { Width = Math.Max(r.Width, MinRectSize.X), Height = Math.Max(r.Height, MinRectSize.Y) };
            var node = Node;
            // Without a rectangle above, a size of zero makes the anchors count for nothing.
            var parentSize = NearestRect(node.Parent)?.Rect.Size ?? Vector2.Zero;
            node.IgnoresLayout = true;
            node.AnchoredPosition = CalcAnchorPosition(r, node.AnchorMin, node.AnchorMax, parentSize, node.Pivot);
            node.SizeDelta = CalcSizeDelta(r, node.AnchorMin, node.AnchorMax, parentSize);
            // Raised last, because the axis reads the plotting area's size while handling it.
            RectChangeEvent?.Invoke(this, new(r.Size));
        }
    }

    /// <summary>The nearest rectangle at or above a node.</summary>
    public static RectNode? NearestRect(Node? node) =>
        node switch
        {
            null => null,
            RectNode rect => rect,
            _ => NearestRect(node.Parent),
        };

    /// <summary>
    /// A destroyed button can still be among the children until its removal, and counting it would
    /// refuse a new line too early.
    /// </summary>
    int ButtonCount => lineButtonsContent?.Children.Count(child => !child.IsDestroyPending) ?? 0;

    /// <summary>
    /// Gives null when there is no axis, the limit is reached, a template is missing or there is no
    /// button container; a line that gets no button is removed again below.
    /// </summary>
    public RectNode? AddLine(string name)
    {
        if (Axis is not { } coordinate)
            return null;
        var n = coordinate.lineNum;
        if (n >= maxLineNum)
        {
            Log.Warning("coordinate.lineNum > maxLineNum");
            return null;
        }
        if (lineButtonsContent is not null && n != ButtonCount)
            Log.Warning("coordinate.lineNum != m_LineButtonList.Count");
        var line = coordinate.AddLine(name);
        if (line is null)
            return null;
        if (AddLineButton(line))
            return line;
        if (!coordinate.RemoveLine(line))
            Log.Warning($"{this} AddLine error : false == coordinate.RemoveLine(line)");
        return null;
    }

    public RectNode? AddLine(string name, Color color)
    {
        var line = AddLine(name);
        SetLineColor(line, color);
        return line;
    }

    public void InputPoint(RectNode line, Vector2 point) => Axis?.InputPoint(line, point);

    /// <summary>
    /// Listeners are told first, while the line still exists, and even if it then turns out not to
    /// be found. A line without a button is kept and gives false.
    /// </summary>
    public bool DestroyLine(RectNode? line)
    {
        PreDestroyLineEvent?.Invoke(this, new(line));
        if (!DestroyLineButton(line))
            return false;
        return Axis?.RemoveLine(line) ?? false;
    }

    public void SetLineColor(RectNode? line, Color color)
    {
        if (line is null)
            return;
        if (line.Get<DrawGraphicLines>() is not { } lines)
        {
            Log.Warning($"{line} SetLineColor error : null == lines");
            return;
        }
        // Stored on the line first, because SetLineButtonColor hands the button its line again and
        // not the colour.
        lines.LineColor = color;
        SetLineButtonColor(line, color);
    }

    public void SetLineButtonColor(RectNode line, Color color)
    {
        if (lineButtonsContent is null)
            return;
        foreach (var child in lineButtonsContent.Children)
            if (child.Get<LineButton>() is { } button && button.Line == line)
            {
                button.Line = line;
                return;
            }
    }

    public bool AddLineButton(RectNode? line)
    {
        if (lineButtonsContent is null)
        {
            Log.Warning($"{this}AddLineButton Error : null == lineButtonsContent");
            return false;
        }
        // Checked here as well, since this method can be called without going through AddLine.
        if (ButtonCount >= maxLineNum)
            return false;
        if (line is null)
        {
            Log.Warning($"{this}AddLineButton Error : null == line");
            return false;
        }
        if (line.Get<DrawGraphicLines>() is null)
        {
            Log.Warning($"{this}AddLineButton Error : null == lines");
            return false;
        }
        if (DiagramTemplates.Load("Prefabs/LineButton") is not { } template)
        {
            Log.Warning($"{this}AddLineButton Error : null == button");
            return false;
        }
        var button = lineButtonsContent.AddChild(template());
        button.Require<LineButton>().Line = line;
        return true;
    }

    public bool DestroyLineButton(RectNode? line)
    {
        if (lineButtonsContent is null)
        {
            Log.Warning($"{this}DestroyLineButton Error : null == lineButtonsContent");
            return false;
        }
        foreach (var child in lineButtonsContent.Children)
        {
            if (child.IsDestroyPending)
                continue;
            // Each live child ahead of the wanted button has to be a LineButton; another kind of
            // child ends the search.
            if (child.Get<LineButton>() is not { } button)
                return false;
            if (button.Line != line)
                continue;
            button.DestroyLineButton();
            child.Destroy();
            return true;
        }
        return false;
    }
}
