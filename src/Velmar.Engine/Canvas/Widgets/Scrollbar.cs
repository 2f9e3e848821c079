using R3;

namespace Velmar.Engine;

/// <summary>A handle in a track, from 0 at the top or left to 1. It hides its handle when everything is in view.</summary>
public sealed class Scrollbar(RectNode handle, Axis axis = Axis.Vertical) : ValueWidget<float>(0), IDragHandler
{
    const float SmallestHandle = 0.08f;

    /// <summary>The share of the content in view from which everything counts as in view.</summary>
    const float HiddenFrom = 0.995f;

    ScrollArea? area;

    /// <summary>The handle's share of the track.</summary>
    public float Size
    {
        get;
        set
        {
            field = value;
            Place();
        }
    } = 1;

    float HandleShare => Math.Clamp(Size, SmallestHandle, 1);

    /// <summary>Keeps this bar and a scroll area in step.</summary>
    public void Follow(ScrollArea scrollArea)
    {
        area = scrollArea;
        Changed.Subscribe(progress => scrollArea.Progress = progress);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (IsInteractable)
            OnPress(pointer);
    }

    protected override void OnPress(PointerEvent pointer)
    {
        var place = (Node.ScreenToLocal(pointer.Position) - Node.Rect.Min) / Node.Rect.Size;
        Value = Maths.InverseLerp(
            HandleShare / 2,
            1 - HandleShare / 2,
            axis == Axis.Horizontal ? place.X : 1 - place.Y
        );
    }

    protected override float Constrain(float value) => Maths.Clamp01(value);

    // The handle follows its size and value as they are set, not only at the late update: a bar shown in the middle of
    // a frame has none until the next, and would be drawn once with the handle it was made with, the whole track long.
    protected override void OnCreate() => Shown.Subscribe(_ => Place()).AddTo(this);

    protected override void OnLateUpdate()
    {
        if (area is not null)
        {
            Size = area.VisibleShare;
            SetWithoutNotify(area.Progress);
        }
    }

    void Place()
    {
        var start = (axis == Axis.Horizontal ? Value : 1 - Value) * (1 - HandleShare);
        // Content that runs past its view by a rounding's fraction has nothing to scroll to, and shows no handle.
        handle.IsActive = Size < HiddenFrom;
        handle.AnchorMin = handle.AnchorMin.WithAlong(axis, start);
        handle.AnchorMax = handle.AnchorMax.WithAlong(axis, start + HandleShare);
    }
}
