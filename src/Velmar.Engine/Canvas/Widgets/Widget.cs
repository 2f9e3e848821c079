namespace Velmar.Engine;

/// <summary>A component that the player operates. It brings behaviour only: a view dresses it.</summary>
public abstract class Widget : RectComponent, IPressHandler
{
    /// <summary>Reads false, too, under a <see cref="CanvasGroup"/> that is not interactable.</summary>
    public bool IsInteractable
    {
        get => field && (!IsAttached || CanvasGroup.IsInteractableAt(Node));
        set;
    } = true;

    void IPressHandler.OnPress(PointerEvent pointer)
    {
        if (IsInteractable)
            OnPress(pointer);
    }

    void IPressHandler.OnRelease(PointerEvent pointer) => OnRelease(pointer);

    void IPressHandler.OnClick(PointerEvent pointer)
    {
        if (IsInteractable)
            OnClick(pointer);
    }

    protected virtual void OnPress(PointerEvent pointer) { }

    protected virtual void OnRelease(PointerEvent pointer) { }

    protected virtual void OnClick(PointerEvent pointer) { }
}
