/*
 * Drives touches, mouse and wheel through a running game and checks which handlers hear of them.
 * Callbacks write into the shared clicks list, whose content and order are then compared; the test
 * framework makes a new instance for each test, so the list starts empty. Game.Touch and Tap play
 * whole gestures, while the calls on Input need a game step before their effect is read. Tappable
 * makes the buttons, which report under their own names.
 */
using R3;

namespace Velmar.Engine.Tests;

public class PointerTests
{
    /// <summary>
    /// The centre of a screen of 1334 by 750, where the shown widgets lie on top of one another.
    /// </summary>
    static readonly Vector2 middle = new(667, 375);

    readonly List<string> clicks = [];

    [Fact]
    public void ATapGoesToTheTopmostGraphicAndBubblesPastDisabledHandlers()
    {
        using var game = new TestGame();
        var inner = Tappable("inner");
        var cover = Box().Square(100).Touchable().With(out CanvasGroup group);
        game.Show(Tappable("behind"), Tappable("outer").Holding(inner), cover);
        // Flattened in depth, the button must still be hit.
        inner.LocalScale = new(1, 1, 0);

        // The cover lies on top and has no button, so this touch adds nothing to the list.
        game.Touch(middle);
        group.BlocksTouches = false;
        game.Touch(middle);
        // The graphic is still hit, but its button is off, so the click goes up to the outer one.
        inner.Require<Button>().Enabled = false;
        game.Touch(middle);
        // Let go 200 away, well outside the 100 wide button, the press is no click.
        game.Touch(middle, middle + new Vector2(200, 0));
        Assert.Equal(["inner", "outer"], clicks);
    }

    /// <summary>The hover tests the whole screen at each move of the mouse, which then makes no garbage.</summary>
    [Fact]
    public void AHitTestThroughNestedWidgetsAndGroupsAllocatesNothing()
    {
        using var game = new TestGame();
        var cover = Box().Square(100).Touchable().With(out CanvasGroup group);
        var inner = Tappable("inner");
        game.Show(Tappable("behind"), Tappable("outer").Holding(inner), cover);
        group.BlocksTouches = false;
        // The first call also gets one-time allocations out of the way, so that the measured one
        // shows only its own.
        var topmost = Canvas.HitTest(middle);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var hit = Canvas.HitTest(middle);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Same(topmost, hit);
        Assert.True(hit?.Node.IsWithin(inner));
    }

    [Fact]
    public void APressAndReleaseInOneFrameAreEachSeenByPolling()
    {
        using var game = new TestGame();
        Input.PressPointer();
        Input.ReleasePointer();
        // Both events came before this step, yet the press is reported now and the release held
        // back for the next one; otherwise polling would miss the tap.
        game.Step();
        Assert.True(Input.WasPointerPressed && Input.IsPointerHeld);
        game.Step();
        Assert.True(Input.WasPointerReleased && !Input.IsPointerHeld);
    }

    [Fact]
    public void ADragOnARowScrollsInPlaceOfClickingThenGlidesAndSpringsBack()
    {
        using var game = new TestGame();
        var area = new ScrollArea(
            Column([.. Enumerable.Range(0, 10).Select(row => Tappable($"{row}"))]).Along(Anchor.Top)
        );
        game.Show(Box(area.Content).Square(200).Clipped().With(area));

        // A move of 3 is too small for a drag and still clicks. The view reaches from 100 below
        // the middle to 100 above it, so this hits the first row.
        game.Touch(middle + new Vector2(0, 50), middle + new Vector2(0, 53));
        // A row is laid out here, but below the clipped view, so it must not be hit.
        game.Touch(middle - new Vector2(0, 150));
        Assert.Equal(["0"], clicks);

        game.Touch([.. Enumerable.Range(0, 6).Select(step => middle + new Vector2(0, step * 12 - 50))]);
        // Taken as the finger lifts, so that the further 100 or more must come from the glide.
        var letGoAt = area.Offset;
        game.StepSeconds(4);
        Assert.InRange(area.Offset, letGoAt + 100, area.MaxOffset);
        Assert.Equal(["0"], clicks);

        area.NormalizedPosition = new(0, 1);
        game.Touch(middle, middle - new Vector2(0, 20), middle - new Vector2(0, 90));
        // Dragged down from the top, the content goes past its end while held, and the spring
        // brings it back to 0.
        Assert.True(area.Offset < 0);
        game.StepSeconds(2);
        Assert.Equal(0, area.Offset);

        Input.MovePointer(middle);
        Input.TurnWheel(-100);
        game.Step();
        // Ten rows of 100 in a view of 200 leave 800 to scroll, and the large turn stops there.
        Assert.Equal(800, area.Offset);
    }

    /// <summary>Unbounded, content that fits moves as far as it is dragged, past the ends, and stays there.</summary>
    [Fact]
    public void UnboundedContentFollowsADragWholeAndStaysWhereItIsLetGo()
    {
        using var game = new TestGame();
        var area = new ScrollArea(Column(Tappable("0")).Along(Anchor.Top)) { IsBounded = false, Inertia = false };
        game.Show(Box(area.Content).Square(200).Clipped().With(area));

        game.Touch([.. Enumerable.Range(0, 6).Select(step => middle - new Vector2(0, step * 12))]);
        game.StepSeconds(2);

        // The drag begins after its first step; bounded, the content would be back at 0.
        Assert.InRange(area.Offset, -60, -40);
        Assert.Empty(clicks);
    }

    [Fact]
    public void GroupedTogglesKeepExactlyOneOn()
    {
        using var game = new TestGame();
        game.Show(
            Row(Box().Square(50).Touchable().With(out Toggle left), Box().Square(50).Touchable().With(out Toggle right))
        );
        Toggle.Group(left, right);
        left.SetWithoutNotify(true);
        right.Changed.Subscribe(isOn => clicks.Add($"{isOn}"));
        game.Tap(right.Node);
        game.Tap(right.Node);
        // The first tap turns the right toggle on and the left one off. The second must neither
        // turn it off nor report a change, so a single True is heard.
        Assert.Equal((false, true), (left.Value, right.Value));
        Assert.Equal(["True"], clicks);
    }

    [Fact]
    public void ThePointerEntersAndLeavesTheNearestHoverHandlerAsItMoves()
    {
        using var game = new TestGame();
        var hover = new Hover(clicks);
        // The inner box has no handler, so entering it must reach the one on its parent.
        game.Show(Box(Box().Square(40).Touchable()).Square(100).Touchable().With(hover).At(Anchor.Center));

        Input.MovePointer(middle);
        game.Step();
        // This leaves the inner box, 20 to each side, but stays in the outer one, 50 to each side,
        // so nothing new is heard.
        Input.MovePointer(middle + new Vector2(30, 0));
        game.Step();
        Input.MovePointer(middle + new Vector2(300, 0));
        game.Step();
        Assert.Equal(["enter", "exit"], clicks);
    }

    [Fact]
    public void TheSecondButtonAndControlAreHeldAndAReleaseIsSeenForOneFrame()
    {
        using var game = new TestGame();
        Input.PressSecondary();
        Input.HoldControl(true);
        game.Step();
        Assert.True(Input.IsSecondaryHeld && Input.IsControlHeld);
        Input.ReleaseSecondary();
        // A repeated release within one frame must not make the release show for a second frame.
        Input.ReleaseSecondary();
        game.Step();
        Assert.True(Input.WasSecondaryReleased && !Input.IsSecondaryHeld);
        game.Step();
        Assert.False(Input.WasSecondaryReleased);
    }

    sealed class Hover(List<string> heard) : Component, IHoverHandler
    {
        public void OnPointerEnter(PointerEvent pointer) => heard.Add("enter");

        public void OnPointerExit(PointerEvent pointer) => heard.Add("exit");
    }

    /// <summary>
    /// Makes a button that writes its name into the list when clicked, so the list shows who was
    /// reached and in what order.
    /// </summary>
    RectNode Tappable(string name)
    {
        var node = Box().Square(100).Touchable().With(out Button button);
        button.Clicked.Subscribe(_ => clicks.Add(name));
        return node;
    }
}
