namespace Velmar;

/// <summary>Reports clicks on the rich label of its node, so that a page can look for a link under the pointer.</summary>
public sealed class RichTextEventPresenter : RectComponent, IPressHandler
{
    readonly Subject<RichLabel> onPointerClickEvent = new();

    public Observable<RichLabel> OnPointerClickEvent => onPointerClickEvent;

    void IPressHandler.OnClick(PointerEvent pointer) => onPointerClickEvent.OnNext(Node.Require<RichLabel>());

    protected override void OnCreate() => Node.Require<RichLabel>().TakesTouches = true;
}
