/*
 * Lets a tester drag and resize a picture inside a clipped area. The controller sits on that area
 * and reports swipes and pinches, and the handlers subscribed in OnStart turn them into changes of
 * the image box. The sprite fills the box, so resizing the box resizes the picture.
 */
using Velmar.Test;
using Velmar.Touches;

namespace Velmar;

/// <summary>Moves a picture by swipes and sizes it by pinches (the wheel, on a desktop).</summary>
public sealed class GestureTester : RectComponent
{
    /// <summary>
    /// Created inside the layout expression, so the instance attached to the area is the one
    /// OnStart subscribes to.
    /// </summary>
    readonly GestureController gestureController;
    readonly RectNode image;

    public GestureTester() =>
        Build(
            TesterFrame.Screen(
                "Gestures",
                "Swipe to move the picture; pinch, or turn the wheel, to size it",
                Column(
                        Box(Box(AtlasSprite("icon_stone").Fill()).Square(160).As(out image))
                            .Grow()
                            .On(Surface.Well)
                            .Clipped()
                            .Touchable()
                            .With(new TouchPad())
                            .With(
                                gestureController = new GestureController
                                {
                                    DoubleSwipeEnable = true,
                                    PinchEnable = true,
                                }
                            )
                            .Named("gestureArea")
                    )
                    .Gap(16),
                fills: true
            )
        );

    protected override void OnStart()
    {
        gestureController.SingleSwipe.Subscribe(Move).AddTo(this);
        gestureController.DoubleSwipe.Subscribe(Move).AddTo(this);
        gestureController
            .Pinch.Subscribe(change =>
            {
                // The change is added to width and height alike, not multiplied: a pinch of 100
                // adds 0.1 to each.
                image.SizeDelta += new Vector2(change * 0.001f);
            })
            .AddTo(this);
    }

    /// <summary>
    /// Serves single and double swipes alike, at a tenth of the reported distance: (50, -20) moves
    /// the picture by (5, -2).
    /// </summary>
    void Move(Vector2 movement)
    {
        image.AnchoredPosition += movement * 0.1f;
    }
}

/// <summary>Takes drags over the area, so that nothing behind it does; the detector reads the pointer itself.</summary>
sealed class TouchPad : Component, IDragHandler
{
    public void OnDrag(PointerEvent pointer) { }
}
