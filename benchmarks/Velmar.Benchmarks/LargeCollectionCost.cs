using Velmar.Auth;
using Velmar.ContentBuilder;
using Velmar.LocalServer;
using Velmar.Networks;
using Velmar.Saves;
using Velmar.UnitList;
using static Velmar.UnitList.UnitListSceneData;

namespace Velmar.Benchmarks;

/// <summary>
/// A player who holds far more Arvs than play gathers: what logging in and opening the collection cost, through the
/// embedded server, and the managed memory that the collection keeps.
/// </summary>
sealed class LargeCollectionCost : IMeasurement
{
    const int Owned = 20_000;

    public IEnumerable<Figure> Measure()
    {
        var pack = ContentBuild.OfWorkingCopy().Run().Pack;
        var folder = Directory.CreateTempSubdirectory("velmar-bench-");
        (AppPaths.Streaming, AppPaths.Persistent) = (pack.Streaming, folder.FullName);
        GameLoop.Reset();
        Background.HoldsClockFor = TimeSpan.FromSeconds(60);
        Sample.Finish(Initializer.LoadStreamingMasterData());
        Defines.ExternalTextLoader.Initialize();
        Scenes.Add(new LoadingManager().Node);

        using (var server = GameServer.Start(new(Path.Combine(folder.FullName, "server"), pack)))
        {
            var factory = RequestFactory.Instance;
            factory.SetRootUrl(new(server.Url, server.Url, server.Url, server.Url));
            factory.SetErrorHandler(new NetworkErrorHandler());
            server.Conditions.StartsPastTutorial = true;
            var login = new LoginRepository(factory);
            Sample.Finish(login.AuthLogin(SaveData.Instance, new(1)));
            server.GiveArvs(EnvironmentUserList.Saved.FriendCode, Owned);
            // The whole state comes with the login of the user, which a start sends after the account's.

            var logins = Enumerable
                .Range(0, 8)
                .Select(_ => Sample.Once(() => Sample.Finish(login.UserLogin())))
                .ToList();
            // Pictures are ordered as the game orders them, from the pack as the asset server serves it.
            Sample.Finish(AssetManagerUtility.ServeFrom(pack));
            var assets = AssetManagerUtility.CreateAssetManager();
            var model = default(UnitListModel);
            var opening = new List<double>();
            var heap = 0.0;
            for (var run = 0; run < 8; run++)
            {
                model?.Dispose();
                opening.Add(
                    Sample.Once(() =>
                    {
                        model = new UnitListModel(new UnitListRepository(assets, factory), ListType.ARV);
                        Sample.Finish(model.Prepare(assets));
                    })
                );
                // What one open screen keeps: later opens order the same pictures again on the same manager.
                if (run == 0)
                {
                    Sample.Finish(assets.Wait());
                    heap = GC.GetTotalMemory(forceFullCollection: true) / 1024.0 / 1024;
                }
            }
            model!.Dispose();
            yield return new($"Large collection: logging in with {Owned:N0} Arvs", Median(logins), "ms", AtMost: 300);
            yield return new($"Large collection: opening the Arvs' list", Median(opening), "ms", AtMost: 100);
            yield return new("Large collection: managed heap with the list open", heap, "MB", AtMost: 80);
        }
        folder.Delete(recursive: true);
    }

    /// <summary>Of the runs after the first two, which warm the code up.</summary>
    static double Median(List<double> times) => times[2..].Order().ElementAt((times.Count - 3) / 2);
}
