/*
 * Converts between a rectangle measured from its parent's lower-left corner and the anchored
 * position, offsets and size delta that place a node there. Anchors are fractions of the parent's
 * size, and the pivot is a fraction of the rectangle's own.
 */
namespace FPA;

/// <summary>
/// Rectangle arithmetic of a node in its parent: positions from the parent's lower-left corner, P the parent's size,
/// a rectangle as (x, y, width, height).
/// </summary>
public static class CalcRectTransformHelper
{
    public static Vector2 CalcAnchorPointPosition(
        Vector2 anchorMin,
        Vector2 anchorMax,
        Vector2 parentSize,
        Vector2 pivot
    ) => anchorMin * parentSize + pivot * (anchorMax * parentSize - anchorMin * parentSize);

    /// <summary>
    /// The distance from the anchor point to the rectangle's pivot: in a 400 x 300 parent, (10, 20,
    /// 100, 80) with anchors and pivot at 0.5 gives (60, 60) - (200, 150) = (-140, -90).
    /// </summary>
    public static Vector2 CalcAnchorPosition(
        Rect rect,
        Vector2 anchorMin,
        Vector2 anchorMax,
        Vector2 parentSize,
        Vector2 pivot
    ) => rect.Min + pivot * rect.Size - CalcAnchorPointPosition(anchorMin, anchorMax, parentSize, pivot);

    public static Vector2 CalcOffsetMin(Rect rect, Vector2 anchorMin, Vector2 anchorMax, Vector2 parentSize) =>
        rect.Min - anchorMin * parentSize;

    public static Vector2 CalcOffsetMax(Rect rect, Vector2 anchorMin, Vector2 anchorMax, Vector2 parentSize) =>
        rect.Min + rect.Size - anchorMax * parentSize;

    /// <summary>
    /// How much larger the rectangle is than its anchored span: 100 wide, stretched over a 400 wide
    /// parent, gives -300, which CalcRectSize turns back into 100.
    /// </summary>
    public static Vector2 CalcSizeDelta(Rect rect, Vector2 anchorMin, Vector2 anchorMax, Vector2 parentSize) =>
        CalcOffsetMax(rect, anchorMin, anchorMax, parentSize) - CalcOffsetMin(rect, anchorMin, anchorMax, parentSize);

    public static Vector2 CalcRectSize(Vector2 sizeDelta, Vector2 anchorMin, Vector2 anchorMax, Vector2 parentSize) =>
        sizeDelta + (anchorMax - anchorMin) * parentSize;

    public static Rect CalcLocalRect(
        Vector2 anchorMin,
        Vector2 anchorMax,
        Vector2 parentSize,
        Vector2 pivot,
        Vector2 anchoredPosition,
        Rect localRect
    ) =>
        new(
            anchoredPosition + CalcAnchorPointPosition(anchorMin, anchorMax, parentSize, pivot) + localRect.Min,
            localRect.Size
        );
}
