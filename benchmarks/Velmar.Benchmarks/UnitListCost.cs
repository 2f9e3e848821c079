using Velmar.Apis.Users;
using Velmar.Database;
using Velmar.Networks;
using Velmar.UnitList;
using static Velmar.UnitList.UnitListSceneData;

namespace Velmar.Benchmarks;

/// <summary>What it costs to open the collection of a player who holds a great many units.</summary>
sealed class UnitListCost : IMeasurement
{
    const int Owned = 2000;

    public IEnumerable<Figure> Measure()
    {
        var (_, saves) = SampleClient.Load();
        GiveCollection();
        var assets = new NullAssetManager();
        // Opening sends nothing; the sale's request only needs somewhere it could go.
        const string Nowhere = "http://127.0.0.1:9";
        RequestFactory.Instance.SetRootUrl(new(Nowhere, Nowhere, Nowhere, Nowhere));
        RequestFactory.Instance.SetErrorHandler(new NetworkErrorHandler());

        var model = default(UnitListModel);
        var (opening, cardsTab) = (new List<double>(), new List<double>());
        for (var run = 0; run < 13; run++)
        {
            model?.Dispose();
            opening.Add(
                Sample.Once(() =>
                {
                    model = new UnitListModel(new UnitListRepository(assets, RequestFactory.Instance), ListType.ARV);
                    Sample.Finish(model.Prepare(assets));
                })
            );
            // The other tabs' lists are read when they are first shown, so that work is timed too.
            cardsTab.Add(Sample.Once(() => model!.TabListModel.TabModels[(int)ListType.SceneCard].Click()));
        }
        model!.Dispose();
        var reading = Sample.Of(() => new UnitListRepository(assets, RequestFactory.Instance).RefreshAll(), runs: 10);
        saves.Delete(recursive: true);
        yield return new("Units: reading the collection, of that", reading.Median, "ms");
        yield return new(
            $"Units: opening {Owned:N0} Arvs and {Owned:N0} cards, on the Arvs' tab",
            Median(opening),
            "ms",
            AtMost: 100
        );
        yield return new("Units: then the first look at the cards' tab", Median(cardsTab), "ms", AtMost: 100);
    }

    /// <summary>Gives the player so many Arvs and cards, of kinds and levels drawn at random, as the cache holds them.</summary>
    public static void GiveCollection()
    {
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
    }

    /// <summary>Of the runs after the first three, which warm the code up.</summary>
    static double Median(List<double> times) => times[3..].Order().ElementAt((times.Count - 4) / 2);
}
