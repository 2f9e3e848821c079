namespace Velmar.Engine;

/// <summary>The pointer at one moment, in screen pixels.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition);

/// <summary>
/// A component that takes presses. Pointer events go to the nearest node, from the touched graphic upwards, that has an
/// enabled handler of their kind, and there to every such handler.
/// </summary>
public interface IPressHandler
{
    /// <summary>False while a tap would be taken but do nothing; scripts wait for it to be true.</summary>
    bool IsInteractable => true;

    void OnPress(PointerEvent pointer) { }

    /// <summary>Ends every press, even if the handler has been disabled since, or a drag has taken the pointer over.</summary>
    void OnRelease(PointerEvent pointer) { }

    /// <summary>After a release over the node that was pressed.</summary>
    void OnClick(PointerEvent pointer) { }
}

/// <summary>A component that takes drags, which begin once a held pointer has moved a little.</summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer) { }
}

/// <summary>A component told when the pointer comes over its node, or anything under it, and when it leaves.</summary>
public interface IHoverHandler
{
    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer);
}

public interface IWheelHandler
{
    /// <summary>Positive notches are away from the player, towards the start of a list.</summary>
    void OnWheel(float notches);
}

/// <summary>A component that can hold <see cref="Input.Focus"/>.</summary>
public interface IKeyboardHandler
{
    Node Node { get; }

    void OnKey(Key key, bool withShift);

    void OnText(string text);

    void OnCompose(string text);

    void OnFocusLost();
}

/// <summary>Lets touches through parts of its node, and of everything under it.</summary>
public interface IHitFilter
{
    bool TakesHitAt(Vector2 screenPoint);
}
