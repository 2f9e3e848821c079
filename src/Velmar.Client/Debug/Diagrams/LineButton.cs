using System.Globalization;

namespace FPA;

/// <summary>
/// The button of one plotted line: a swatch of the line's colour, and its name below it while the pointer is over it.
/// A click hides or shows the line; a click with the left Control key held removes line and button.
/// </summary>
public sealed class LineButton : RectComponent, IHoverHandler, IPressHandler
{
    RectNode? line;
    public RectNode? labelGO;

    /// <summary>The swatch in the line's colour; without one the button itself is the swatch.</summary>
    public Shape? swatch;

    Shape? Swatch => swatch ?? Node.Get<Shape>();

    public RectNode? Line
    {
        get => line;
        set
        {
            if (value?.Get<DrawGraphicLines>() is not { } lines)
            {
                Log.Warning($"{this}LineButton error : the given object carries no plotted line");
                return;
            }
            line = value;
            SetLineButton(lines);
        }
    }

    public void SetLineButton(DrawGraphicLines lines)
    {
        Node.Name = string.Format(CultureInfo.InvariantCulture, "Button{0}", lines.Node.Name);
        if (Swatch is { } image)
            image.Color = lines.LineColor;
        SetLabel(lines);
    }

    public void SetLabel(DrawGraphicLines lines)
    {
        // The label's text may sit inside its backdrop.
        if (labelGO?.FindInChildren<Label>(includeInactive: true) is not { } text)
            return;
        text.Text = lines.lineName;
        text.Color = lines.LineColor;
    }

    public void OnPointerEnter(PointerEvent pointer)
    {
        if (labelGO is null || Canvas.HitTest(pointer.Position)?.Node != Node)
            return;
        if (Node.FindInParents<DataDiagram>() is not { } diagram)
            return;
        labelGO.SetParent(diagram.Node, keepWorld: true);
        labelGO.AnchorMin = labelGO.AnchorMax = Vector2.Zero;
        var below = Node.LocalToScreen(new(Node.Rect.Center.X, Node.Rect.Bottom));
        var local = diagram.Node.ScreenToLocal(below) - diagram.Node.Rect.Min;
        (labelGO.Pivot, labelGO.AnchoredPosition) = (new(0.5f, 1), local);
        labelGO.IsActive = true;
        labelGO.MoveToFront();
    }

    public void OnPointerExit(PointerEvent pointer)
    {
        if (labelGO is null || labelGO.IsDestroyPending)
            return;
        labelGO.SetParent(Node);
        labelGO.IsActive = false;
    }

    public void OnClick(PointerEvent pointer)
    {
        OnButtonClick();
        OnButtonClickWithCtrl();
    }

    public void OnButtonClick()
    {
        if (Input.IsControlHeld)
            return;
        if (line is null)
        {
            Log.Warning($"{this}error OnButtonClick : null == m_Line");
            return;
        }
        if (line.Get<DrawGraphicLines>() is not { } lines)
        {
            Log.Warning($"{this}error OnButtonClick : the line has no DrawGraphicLines");
            return;
        }
        lines.InvalidateMesh();
        lines.IsShow = !lines.IsShow;
    }

    public void OnButtonClickWithCtrl()
    {
        if (!Input.IsControlHeld)
            return;
        if (Node.FindInParents<DataDiagram>() is not { } diagram)
        {
            Log.Warning("OnButtonClickWithCtrl throw a NullReferenceException");
            return;
        }
        diagram.DestroyLine(line);
    }

    /// <summary>The label may sit under the diagram while the pointer is over the button, so it goes by itself.</summary>
    public void DestroyLineButton() => labelGO?.Destroy();
}
