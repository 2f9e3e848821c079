/*
 * Times a scrolling, rendered frame for a short and a long list, then reports both medians, their
 * ratio and the row views in the long list's pool. Both lists stay in the scene throughout. Each
 * frame shows and moves one and turns the other transparent, so the two timings differ in which
 * list moves.
 */
using Velmar.Debugging;
using Velmar.Scroll;
using Velmar.Ui;

namespace Velmar.Benchmarks;

/// <summary>What a frame of a moving list costs, by the list's length.</summary>
sealed class ListCost : IMeasurement
{
    const int Short = 100;
    const int Long = 10_000;

    public IEnumerable<Figure> Measure()
    {
        GameLoop.Reset();
        var (few, many) = (CreateList(Short), CreateList(Long));
        var times = Sample.SideBySide(400, () => Frame(few, many), () => Frame(many, few));
        yield return new($"List: a scrolling frame, {Short} rows", times[0].Median, "ms");
        yield return new($"List: a scrolling frame, {Long:N0} rows", times[1].Median, "ms");
        yield return new($"List: {Long:N0} rows against {Short}", times[1].Median / times[0].Median, "x", AtMost: 1.1);
        // The bound is the short list's own pool: if that holds 14 row views, 14 for the long list
        // is on target and 15 is not.
        yield return new($"List: row views for {Long:N0} rows", many.Pool.Count, "", AtMost: few.Pool.Count);
    }

    static ScrollView CreateList(int rows)
    {
        Scenes.Add(
            ViewLanguage
                .Box(Kit.ScrollList(out var list, () => new ListSample.RankingRow(), rowHeight: 72).Fill(32))
                .With(new Canvas())
                .With(new CanvasGroup())
        );
        list.UpdateContents(ListSample.Entries(rows));
        list.JumpTo(rows / 2);
        return list;
    }

    /// <summary>Sweeps back and forth around the middle at half a row a frame, so that cells keep changing their rows.</summary>
    static void Frame(ScrollView moving, ScrollView other)
    {
        moving.Node.Root.Require<CanvasGroup>().Alpha = 1;
        other.Node.Root.Require<CanvasGroup>().Alpha = 0;
        // The offset swings between 0 and 40 rows, so the short list moves between 50 and 90 of
        // its 100, the long one between 5,000 and 5,040.
        moving.Scroller.Position = moving.DataCount / 2f + Maths.PingPong(Time.FrameCount / 4f, 40);
        GameLoop.Step(1f / 60);
        Screen.Render();
        Gpu.Finish();
    }
}
