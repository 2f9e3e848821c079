using Velmar;
using static FPA.CalcRectTransformHelper;

namespace FPA;

/// <summary>Switches its diagram between its place in the layout and a large placement over the middle of the screen.</summary>
public sealed class ZoomButton : RectComponent
{
    public struct RTParam
    {
        public Node? parent;
        public Rect rect;
    }

    public event EventHandler<ZoomButtonClickEventArgs>? ZoomButtonClickEvent;
    public ButtonComponent? clickButton;
    DataDiagram? dataDiagram;
    readonly RTParam[] rectParams = new RTParam[2];
    int paramSN;

    public int ParamSN => paramSN;

    public IReadOnlyList<RTParam> RectParams => rectParams;

    protected override void OnStart()
    {
        dataDiagram = Node.FindInParents<DataDiagram>();
        if (dataDiagram is null)
        {
            Log.Warning($"{this} : no DataDiagram holds this button at its creation");
            return;
        }
        var diagram = dataDiagram.Node;
        var parentSize = DataDiagram.NearestRect(diagram.Parent)?.Rect.Size ?? Vector2.Zero;
        rectParams[0] = new()
        {
            parent = diagram.Parent,
            rect = CalcLocalRect(
                diagram.AnchorMin,
                diagram.AnchorMax,
                parentSize,
                diagram.Pivot,
                diagram.AnchoredPosition,
                diagram.Rect
            ),
        };
        // The screen measured in the canvas's own units, which are its pixels only at the canvas's reference shape:
        // in pixels, a wider or larger screen put the large placement partly off the screen, its drag bar with it.
        var canvas = Node.FindInParents<Canvas>();
        var screen = canvas?.Node.Rect.Size ?? Screen.Size;
        var (w, h) = ((int)screen.X, (int)screen.Y);
        rectParams[1] = new() { parent = canvas?.Node, rect = new(w / 10, h / 10, 8 * w / 10, 8 * h / 10) };
        paramSN = 0;
        clickButton?.OnClick.Subscribe(this, OnZoomButton);
    }

    public void OnZoomButton()
    {
        if (dataDiagram is null)
            return;
        paramSN = (paramSN + 1) % 2;
        var target = rectParams[paramSN];
        dataDiagram.Node.SetParent(target.parent, keepWorld: true);
        dataDiagram.Node.MoveToFront();
        dataDiagram.Rect = target.rect;
        ZoomButtonClickEvent?.Invoke(this, new());
    }
}
