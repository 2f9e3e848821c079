namespace Velmar.Testing;

/// <summary>Shows views in a test, and touches them through the real input road. Points are screen pixels, Y up.</summary>
public static class TestCanvas
{
    extension(TestGame game)
    {
        /// <summary>Puts views on a new canvas that covers the screen, and runs a frame.</summary>
        public Canvas Show(params ReadOnlySpan<RectNode> views)
        {
            var canvas = new Canvas();
            game.Add(ViewLanguage.Box(views).With(canvas));
            game.Step();
            return canvas;
        }

        /// <summary>Presses at the first point, moves through the others a frame each, and lets go.</summary>
        public void Touch(params Vector2[] points)
        {
            Input.MovePointer(points[0]);
            Input.PressPointer();
            foreach (var point in points)
            {
                Input.MovePointer(point);
                game.Step();
            }
            Input.ReleasePointer();
            game.Step();
        }

        public void Tap(Node node) => game.Touch(((RectNode)node).ScreenRect.Center);
    }
}
