using Velmar.Apis.Users;
using Velmar.Database;
using Velmar.Networks;
using Velmar.UnitList;

namespace Velmar.Benchmarks;

/// <summary>What it costs to open the collection of a player who holds a great many units.</summary>
sealed class UnitListCost : IMeasurement
{
    const int Owned = 2000;

    public IEnumerable<Figure> Measure()
    {
        var (_, saves) = SampleClient.Load();
        var tables = DatabaseManager.Instance;
        var (arvs, cards) = (tables.ArvParamMasterTable.All, tables.ScenecardParamMasterTable.All);
        var user = UserDataCache.Instance.UserData;
        user.UserArvParameters =
        [
            .. Enumerable
                .Range(1, Owned)
                .Select(id => new UserArvParameter
                {
                    ArvUniqueId = id,
                    ArvId = Chance.Pick(arvs).ArvId,
                    Level = Chance.Range(1, 30),
                    PassiveSkillLevel_1 = 1,
                    PassiveSkillLevel_2 = 1,
                }),
        ];
        user.UserScenecardParameters =
        [
            .. Enumerable
                .Range(1, Owned)
                .Select(id => new UserScenecardParameter
                {
                    ScenecardUniqueId = id,
                    ScenecardId = Chance.Pick(cards).ScenecardId,
                    Level = 1,
                    Evaluation = 1,
                }),
        ];
        var assets = new NullAssetManager();
        // Opening sends nothing; the sale's request only needs somewhere it could go.
        const string Nowhere = "http://127.0.0.1:9";
        RequestFactory.Instance.SetRootUrl(new(Nowhere, Nowhere, Nowhere, Nowhere));
        RequestFactory.Instance.SetErrorHandler(new NetworkErrorHandler());

        var time = Sample.Of(
            () =>
            {
                var repository = new UnitListRepository(assets, RequestFactory.Instance);
                var model = new UnitListModel(repository, UnitListSceneData.ListType.ARV);
                Sample.Finish(model.Prepare(assets));
                model.Dispose();
            },
            runs: 10
        );
        var reading = Sample.Of(() => new UnitListRepository(assets, RequestFactory.Instance).RefreshAll(), runs: 10);
        saves.Delete(recursive: true);
        yield return new("Units: reading the collection, of that", reading.Median, "ms");
        yield return new(
            $"Units: opening the collection of {Owned:N0} Arvs and {Owned:N0} cards",
            time.Median,
            "ms",
            AtMost: 100
        );
    }
}
