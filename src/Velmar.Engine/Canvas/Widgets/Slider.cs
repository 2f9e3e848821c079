/*
 * Maps the pointer's place across the node onto Min to Max; presses and drags share that path, and
 * setting Value then snaps and clamps the result.
 */
using R3;

namespace Velmar.Engine;

/// <summary>A number picked by pressing or dragging across its node.</summary>
public sealed class Slider(float min = 0, float max = 1) : ValueWidget<float>(min), IDragHandler
{
    readonly Subject<Unit> released = new();

    public float Min { get; set; } = min;

    public float Max { get; set; } = max;

    /// <summary>Above 0, the value keeps to multiples of this from <see cref="Min"/>.</summary>
    public float Step { get; set; }

    public float NormalizedValue => Maths.InverseLerp(Min, Max, Value);

    public Observable<Unit> Released => released;

    public void OnDrag(PointerEvent pointer)
    {
        // Drags arrive without the base widget's press check, so it is repeated here.
        if (IsInteractable)
            OnPress(pointer);
    }

    protected override void OnPress(PointerEvent pointer) =>
        Value = Maths.Lerp(
            Min,
            Max,
            Maths.InverseLerp(Node.Rect.Left, Node.Rect.Right, Node.ScreenToLocal(pointer.Position).X)
        );

    protected override void OnRelease(PointerEvent pointer) => released.OnNext(Unit.Default);

    /// <summary>
    /// Clamping follows rounding, so an end may be off the steps: from 0 to 11 by 4, 11 rounds to
    /// 12 and becomes 11. With Max below Min, the inner maximum keeps Math.Clamp from throwing.
    /// </summary>
    protected override float Constrain(float value) =>
        Math.Clamp(Step > 0 ? Min + MathF.Round((value - Min) / Step) * Step : value, Min, MathF.Max(Min, Max));
}
