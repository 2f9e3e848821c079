/*
 * Times filtering and sorting 2,000 generated units, once over icon models made beforehand and
 * once through the list's own refresh. SampleClient.Load must come first, as the units are drawn
 * from the master tables it loads. Only the first figure has a target.
 */
using Velmar.Database;
using Velmar.Defines;
using Velmar.SortAndFilters;
using Velmar.Units;

namespace Velmar.Benchmarks;

/// <summary>What it costs to filter and sort a full hangar.</summary>
sealed class SortCost : IMeasurement
{
    const int Owned = 2000;

    public IEnumerable<Figure> Measure()
    {
        var (_, saves) = SampleClient.Load();

        var filter = new ArvFilterSelectorModel(new FilterRepository(), FilterDefine.ArvSceneType.ListScene);
        foreach (var group in filter.ScrollItemModelList)
        foreach (var value in group.GetItemValues())
            group.OnClickToggle(value);
        var list = new IconListModel(new IconRepository(new ArvIconFactory(ReferenceType.Master)))
        {
            SortComparer = UnitSort.Instance.GetComparer(SortKeyType.ArvRarity),
            ContentFilter = filter.FilterFunction,
        };
        var rows = DatabaseManager.Instance.ArvParamMasterTable.All;
        // Rows are picked at random and may repeat, while the ids run from 0 to 1999 and stay
        // distinct.
        ArvIconData[] hangar =
        [
            .. Enumerable
                .Range(0, Owned)
                .Select(id => new ArvIconData(
                    new ArvParameterFactory().CreateGrown(Chance.Pick(rows).ArvId, new(Chance.Range(1, 30))),
                    id
                )),
        ];
        List<IconModelBase> icons = [.. hangar.Select(data => new ArvIconModel(data))];
        var assets = new NullAssetManager();

        // Ten warm-up rounds (40 / 4) precede the 40 timed ones, with both actions run in every
        // round. FindAll returns a new list, so Sort leaves icons in its first order and each
        // round sorts the same input.
        var times = Sample.SideBySide(
            40,
            () => icons.FindAll(list.Contents).Sort(list.Compare),
            () => list.RefreshCore(hangar, assets)
        );
        saves.Delete(recursive: true);
        yield return new($"Units: filtering and sorting {Owned:N0}", times[0].Median, "ms", AtMost: 16);
        yield return new($"Units: the same, with their {Owned:N0} rows made afresh", times[1].Median, "ms");
    }
}
