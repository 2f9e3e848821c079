using Velmar.Defines;
using Velmar.Networks;
using Velmar.UnitList;

namespace Velmar.Benchmarks;

/// <summary>
/// What a frame of the unit list costs while the player scrolls it: the screen of a player who holds 2,000 Arvs, with
/// its pictures served as the asset server would, drawn at 1334 x 750 while its list of Arvs runs from top to bottom.
/// Every other frame brings a new row of cells in, whose pictures are drawn afresh.
/// </summary>
sealed class UnitListScrollCost : IMeasurement
{
    const float FrameTime = 1f / 60;
    const int SettlingFrames = 60;

    /// <summary>Rows that a frame moves the list on: a brisk drag, so that cells keep changing rows.</summary>
    const float RowsPerFrame = 0.5f;

    public IEnumerable<Figure> Measure()
    {
        var saves = SampleClient.LoadServed();
        UnitListCost.GiveCollection();
        const string Nowhere = "http://127.0.0.1:9";
        RequestFactory.Instance.SetRootUrl(new(Nowhere, Nowhere, Nowhere, Nowhere));
        RequestFactory.Instance.SetErrorHandler(new NetworkErrorHandler());

        var scene = new UnitListScene();
        Scenes.Add(scene.Node.Root);
        scene.Initialize(new UnitListSceneData(UnitListSceneData.ListType.ARV));
        Sample.Finish(scene.Prepare(SceneDefine.UnitList), FrameTime);
        scene.OnScene();
        scene.FromPrevious();
        for (var frame = 0; frame < SettlingFrames; frame++)
            Frame();

        var list = scene
            .Node.FindAllInChildren<IconListPresenter>()
            .Select(icons => icons.IconScrollView)
            .First(view => view.Node.IsActiveInHierarchy && view.DataCount > 0);
        var rows = list.DataCount / list.ColumnCount;
        var idle = Sample.Allocation(Frame);
        // Down the whole list and back up: each frame moves every cell on, and rebinds those that change rows.
        var (frames, updates) = (new List<double>(), new List<double>());
        for (var position = 0f; position < rows; position += RowsPerFrame)
            ScrollTo(position);
        for (var position = (float)rows; position > 0; position -= RowsPerFrame)
            ScrollTo(position);
        scene.Node.Root.Destroy();
        Frame();
        saves.Delete(recursive: true);
        yield return new($"Units: a frame of scrolling through {list.DataCount:N0} Arvs, median", Median(frames), "ms");
        yield return new("Units: that frame, 95th percentile", Percentile(frames, 95), "ms", AtMost: 16.7);
        yield return new("Units: that frame's update, without drawing, median", Median(updates), "ms");
        yield return new("Units: allocation in an idle frame of the list, drawn", idle, "B", AtMost: 0);

        void ScrollTo(float position)
        {
            var update = Sample.Once(() =>
            {
                list.Scroller.Position = position;
                GameLoop.Step(FrameTime);
            });
            updates.Add(update);
            frames.Add(update + Sample.Once(Draw));
        }
    }

    static double Median(List<double> times) => Percentile(times, 50);

    static double Percentile(List<double> times, int percent) =>
        times.Order().ElementAt((times.Count - 1) * percent / 100);

    static void Frame()
    {
        GameLoop.Step(FrameTime);
        Draw();
    }

    static void Draw()
    {
        Screen.Render();
        Gpu.Finish();
    }
}
