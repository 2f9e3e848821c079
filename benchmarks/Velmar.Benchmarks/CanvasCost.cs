/*
 * Times a scrolling grid of layered icons and labels twice, once as a scene that the game loop
 * updates and the screen renders, and once as direct Skia calls into a render texture, and reports
 * the ratio of the two medians. A second scene of cells that nothing changes then gives the
 * allocation of an idle frame and the time of its update. Both scenes draw on the same generated
 * sprites, and each begins by resetting the game loop. The grid's two versions take their
 * positions from the same corner helpers and their scroll from the same area, so a layout change
 * must reach both.
 */
using SkiaSharp;
using static Velmar.Engine.ViewLanguage;

namespace Velmar.Benchmarks;

/// <summary>What the canvas costs over Skia itself, and what a frame costs when nothing moves.</summary>
sealed class CanvasCost : IMeasurement
{
    const int Icons = 60;
    const int SpritesEach = 7;
    const int Labels = 100;
    const int Columns = 10;
    const float Cell = 120;
    const float FrameTime = 1f / 60;

    readonly Sprite[] sprites = [.. Enumerable.Range(0, SpritesEach).Select(CreateSprite)];

    /// <summary>
    /// The spreads run each measurement to its end in this order, so the grid's render texture is
    /// disposed of before the idle scene is built.
    /// </summary>
    public IEnumerable<Figure> Measure() => [.. ScrollingGrid(), .. IdleFrame()];

    /// <summary>
    /// Sides shrink by 12 a layer, from 104 for layer 0 to 32 for layer 6, so a larger sprite still
    /// shows around the smaller ones stacked on its corner.
    /// </summary>
    static Sprite CreateSprite(int layer)
    {
        var side = 104 - layer * 12;
        return new(Picture.Generate($"layer{layer}", side, side, (x, y) => new(x / 104f, y / 104f, layer / 7f, 0.9f)));
    }

    /// <summary>
    /// Indexes wrap after 60: label 73 counts as 13, which is column 3 of row 1, at (360, 120).
    /// </summary>
    static Vector2 Corner(int index) => new Vector2(index % Icons % Columns, index % Icons / Columns) * Cell;

    /// <summary>
    /// The first 60 labels sit 90 below their icon's corner; the other 40 start again from the
    /// first icon, at the corner itself.
    /// </summary>
    static Vector2 LabelCorner(int index) => Corner(index) + new Vector2(0, index < Icons ? 90 : 0);

    static void Frame()
    {
        GameLoop.Step(FrameTime);
        Screen.Render();
        Gpu.Finish();
    }

    static RectNode Pinned(Graphic graphic, Vector2 corner) => Of(graphic).At(Anchor.TopLeft, corner.X, -corner.Y);

    IEnumerable<Figure> ScrollingGrid()
    {
        GameLoop.Reset();
        var content = Box().Size(1334, 2000).At(Anchor.TopLeft);
        for (var icon = 0; icon < Icons; icon++)
            content.Holding([.. sprites.Select(sprite => Pinned(new Image { Sprite = sprite }, Corner(icon)))]);
        for (var label = 0; label < Labels; label++)
            content.Holding(Pinned(new Label { Text = $"Lv {label}" }, LabelCorner(label)));
        var area = new ScrollArea(content);
        Scenes.Add(Box(Box(content).Fill().Clipped().With(area)).With(new Canvas()));

        using var target = new RenderTexture(Screen.Width, Screen.Height);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        var font = Font.Regular.AtSize(22);
        // Built before the timing, so the direct version pays only for drawing its text.
        var texts = Enumerable.Range(0, Labels).Select(label => SKTextBlob.Create($"Lv {label}", font)!).ToArray();
        var times = Sample.SideBySide(300, ThroughCanvas, Straight);
        yield return new("Canvas: scrolling grid of 60 icons and 100 labels", times[0].Median, "ms");
        yield return new("Canvas: the same picture drawn straight with Skia", times[1].Median, "ms");
        yield return new("Canvas: grid against Skia", times[0].Median / times[1].Median, "x", AtMost: 1.3);

        void ThroughCanvas()
        {
            // Moves the content on every frame within a range of 20: frame 100 gives 37 % 20 = 17.
            area.Offset = Time.FrameCount * 0.37f % 20;
            Frame();
        }

        void Straight()
        {
            var surface = target.Canvas;
            surface.Clear(SKColors.Black);
            // Reads the offset that ThroughCanvas last set, so both draw the same scroll position.
            surface.SetMatrix(SKMatrix.CreateTranslation(0, -area.Offset));
            for (var icon = 0; icon < Icons; icon++)
                foreach (var sprite in sprites)
                    surface.DrawImage(
                        sprite.Texture.Image,
                        Corner(icon).X,
                        Corner(icon).Y,
                        sprite.Texture.Sampling,
                        paint
                    );
            for (var label = 0; label < Labels; label++)
                surface.DrawText(texts[label], LabelCorner(label).X, LabelCorner(label).Y + 22, paint);
            // Frame ends with the same wait, so both times include the GPU's work.
            Gpu.Finish();
        }
    }

    IEnumerable<Figure> IdleFrame()
    {
        GameLoop.Reset();
        var style = new ShapeStyle(new Contour.CutCorners(4, 0, 4, 0), Color.Gray, Color.Blue, Color.White, 1);
        // Each of the 500 cells is a row with three children, which makes the 2,000 nodes that the
        // figure names.
        var cells = Enumerable
            .Range(0, 500)
            .Select(index =>
                Row(
                        Of(new Image { Sprite = sprites[^1], Color = Color.Cyan }).Square(16),
                        Of(
                            new Label
                            {
                                Text = $"<b>{index}</b>",
                                FontSize = 12,
                                OutlineWidth = 1,
                            }
                        ),
                        Box().Touchable().With(new Button())
                    )
                    .On(style)
            );
        Scenes.Add(Grid(new(52, 36), columns: 25, [.. cells]).With(new Canvas()));
        yield return new(
            "Canvas: allocation in an idle frame of 2,000 nodes, drawn",
            Sample.Allocation(Frame),
            "B",
            AtMost: 0
        );
        yield return new(
            "Canvas: that frame's update, without drawing",
            Sample.Of(() => GameLoop.Step(FrameTime)).Median,
            "ms"
        );
    }
}
