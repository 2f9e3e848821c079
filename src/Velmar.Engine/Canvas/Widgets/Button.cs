/*
 * Passes on each click that the base widget lets through while interactable to Clicked's
 * subscribers.
 */
using R3;

namespace Velmar.Engine;

/// <summary>A plain button.</summary>
public sealed class Button : Widget
{
    readonly Subject<Unit> clicked = new();

    public Observable<Unit> Clicked => clicked;

    protected override void OnClick(PointerEvent pointer) => clicked.OnNext(Unit.Default);
}
