/*
 * Routes one pointer to the handler components of canvas nodes. Move is what changes the position;
 * Press, Release and TurnWheel hit-test wherever the last Move left it. Press picks the nearest
 * press and drag nodes from the hit upwards and keeps their handlers for the Move and Release
 * calls that follow. Every callback goes out through Send, which runs it in its component's scene
 * and skips destroyed components.
 */
namespace Velmar.Engine;

/// <summary>Turns the pointer's moves, presses and releases into the events of the widgets under it.</summary>
sealed class PointerRouter
{
    /// <summary>How far a held pointer moves before it drags, as a share of the screen's height.</summary>
    const float DragThreshold = 10f / 750;

    PointerEvent pointer;
    Node? pressed;
    Node? draggable;
    IPressHandler[] pressHandlers = [];
    IDragHandler[] dragHandlers = [];
    bool isDragging;
    Node? hovered;
    IHoverHandler[] hoverHandlers = [];

    public void Press()
    {
        pointer = new(pointer.Position, default, pointer.Position);
        var hit = Canvas.HitTest(pointer.Position)?.Node;
        // A press on empty canvas gives a null hit, which counts as outside the focused node, so
        // it clears the focus too.
        if (Input.Focus is { } focus && hit?.IsWithin(focus.Node) is not true)
            Input.Focus = null;
        (pressed, draggable) = (hit?.HandlerOf<IPressHandler>(), hit?.HandlerOf<IDragHandler>());
        (pressHandlers, dragHandlers) = (Handlers<IPressHandler>(pressed), Handlers<IDragHandler>(draggable));
        Send(pressHandlers, handler => handler.OnPress(pointer));
    }

    public void Move(Vector2 position)
    {
        pointer = pointer with { Position = position, Delta = position - pointer.Position };
        Hover();
        if (draggable is null)
            return;
        // On a screen 1500 high the threshold is 10 / 750 * 1500 = 20. Once begun, a drag lasts
        // until Release, even if the pointer goes back to where it was pressed.
        if (!isDragging && Vector2.Distance(position, pointer.PressPosition) >= DragThreshold * Screen.Height)
        {
            isDragging = true;
            // When another node takes the drag, the pressed one gets its OnRelease now; when one
            // node does both, OnRelease waits for Release.
            if (pressed != draggable)
                EndPress();
            Send(dragHandlers, handler => handler.OnBeginDrag(pointer));
        }
        if (isDragging && draggable.IsActiveInHierarchy)
            Send(dragHandlers, handler => handler.OnDrag(pointer));
    }

    public void Release()
    {
        // Decided before EndPress, which sets pressed to null. Neither a drag nor a release over a
        // different press node makes a click.
        var clicked =
            !isDragging && Canvas.HitTest(pointer.Position)?.Node.HandlerOf<IPressHandler>() == pressed
                ? pressed
                : null;
        EndPress();
        Send(Handlers<IPressHandler>(clicked), handler => handler.OnClick(pointer));
        if (isDragging)
            Send(dragHandlers, handler => handler.OnEndDrag(pointer));
        (draggable, dragHandlers, isDragging) = (null, [], false);
    }

    public void TurnWheel(float notches)
    {
        var node = Canvas.HitTest(pointer.Position)?.Node.HandlerOf<IWheelHandler>();
        Send(Handlers<IWheelHandler>(node), handler => handler.OnWheel(notches));
    }

    void Hover()
    {
        var over = Canvas.HitTest(pointer.Position)?.Node.HandlerOf<IHoverHandler>();
        if (over == hovered)
            return;
        (var leaving, hovered) = (hoverHandlers, over);
        hoverHandlers = Handlers<IHoverHandler>(over);
        // These handlers were kept from the time of entry, so one disabled since then still hears
        // the exit that matches its enter.
        Send(leaving, handler => handler.OnPointerExit(pointer));
        Send(hoverHandlers, handler => handler.OnPointerEnter(pointer));
    }

    static T[] Handlers<T>(Node? node) =>
        node is null ? [] : [.. node.Components.Where(component => component.IsActiveAndEnabled).OfType<T>()];

    static void Send<T>(T[] handlers, Action<T> send)
    {
        // What a widget sets going works for the widget's scene, and ends with it.
        foreach (var handler in handlers)
            if (handler is Component { IsDestroyed: false } component)
                SceneFlow.Run(component.Node.Scene, () => Log.Guard(() => send(handler)));
    }

    /// <summary>
    /// Empties the fields before sending, so a Release after the drag has already ended the press
    /// sends no second OnRelease.
    /// </summary>
    void EndPress()
    {
        (var ending, pressed, pressHandlers) = (pressHandlers, null, []);
        Send(ending, handler => handler.OnRelease(pointer));
    }
}

/// <summary>Where pointer events bubble to.</summary>
public static class Bubbling
{
    /// <summary>The nearest node, from this one upwards, with an enabled handler of the given kind.</summary>
    public static Node? HandlerOf<T>(this Node node) =>
        node.Components.Any(component => component is T && component.IsActiveAndEnabled)
            ? node
            : node.Parent?.HandlerOf<T>();
}
