/*
 * Ties the handle of a diagram to the diagram's zoom button. At start it subscribes to the
 * button's click event and remembers the diagram's node and parent. Each click makes it compare
 * parents again, and the handle shows only while that parent carries a Canvas.
 */
namespace FPA;

/// <summary>Shown while its diagram has the large placement, and moves it there when dragged.</summary>
public sealed class DragBar : RectComponent, IDragHandler
{
    public ZoomButton? zoomButton;
    Node? dataDiagramGO;
    Node? parentGO;
    RectNode? dataDiagramRT;

    public bool CanDrag
    {
        get => Node.IsActive;
        set
        {
            // The bar's own rectangle is its layout element: hidden, it leaves its row the room.
            Node.IsActive = value;
            Node.IgnoresLayout = !value;
        }
    }

    protected override void OnStart()
    {
        GetZoomButton();
        if (Node.FindInParents<DataDiagram>() is not { } diagram)
        {
            Log.Warning($"{this} : can not find any gameobject with a DataDiagram object");
            return;
        }
        (dataDiagramGO, dataDiagramRT, parentGO) = (diagram.Node, diagram.Node, diagram.Node.Parent);
        if (parentGO is null)
            Log.Warning($"{this} : can not DataDiagram's parent");
        else
            CanDrag = parentGO.Get<Canvas>() is not null;
    }

    /// <summary>
    /// Each successful call adds one more subscription, while OnDestroy takes off one, so call it
    /// once per bar. A button assigned beforehand skips the search and its checks.
    /// </summary>
    public void GetZoomButton()
    {
        if (zoomButton is null)
        {
            var found = Scenes.Nodes(includeInactive: true).FirstOrDefault(node => node.Name == "ZoomButton");
            if (found is null)
            {
                Log.Warning($"{this} : can not find gameobject ZoomButton");
                return;
            }
            if (found.FindInParents<DataDiagram>() is null)
            {
                Log.Warning($"{this} : the gameobject ZoomButton is not under the DataDiagram");
                return;
            }
            if (found.Get<ZoomButton>() is not { } button)
            {
                Log.Warning($"{this} : the gameobject ZoomButton has no ZoomButton");
                return;
            }
            zoomButton = button;
        }
        zoomButton.ZoomButtonClickEvent += OnCtrlButtonClick;
    }

    protected override void OnDestroy()
    {
        if (zoomButton is not null)
            zoomButton.ZoomButtonClickEvent -= OnCtrlButtonClick;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (dataDiagramRT is not null)
            dataDiagramRT.AnchoredPosition += pointer.Delta;
    }

    /// <summary>
    /// ZoomButton raises the event after it has moved the diagram, so the parent read here is
    /// already the new one.
    /// </summary>
    void OnCtrlButtonClick(object? sender, ZoomButtonClickEventArgs e)
    {
        var parent = dataDiagramGO?.Parent;
        if (parent is null)
        {
            Log.Warning($"{this} OnCtrlButtonClick : can not DataDiagram's parent");
            return;
        }
        // With the parent unchanged, the handle's visibility still holds.
        if (parent == parentGO)
            return;
        parentGO = parent;
        CanDrag = parent.Get<Canvas>() is not null;
    }
}
