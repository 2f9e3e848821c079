/*
 * Times the start of the embedded game server, then a request's trip to it and back within one
 * process. Paths, master data and texts are set before the server starts, and the login runs
 * before the sampled request. Sample.Finish steps the game loop until a task completes, so a
 * trip's time includes the frames it waits through.
 */
using Velmar.Apis.Tutorial;
using Velmar.Auth;
using Velmar.ContentBuilder;
using Velmar.LocalServer;
using Velmar.Networks;
using Velmar.Saves;

namespace Velmar.Benchmarks;

/// <summary>The game's whole request road, through the embedded server and its database, with the frame that delivers it.</summary>
sealed class RequestCost : IMeasurement
{
    public IEnumerable<Figure> Measure()
    {
        var pack = ContentBuild.OfWorkingCopy().Run().Pack;
        var folder = Directory.CreateTempSubdirectory("velmar-bench-");
        (AppPaths.Streaming, AppPaths.Persistent) = (pack.Streaming, folder.FullName);
        GameLoop.Reset();
        Background.HoldsClockFor = TimeSpan.FromSeconds(10);
        Sample.Finish(Initializer.LoadStreamingMasterData());
        Defines.ExternalTextLoader.Initialize();
        Scenes.Add(new LoadingManager().Node);

        GameServer server = null!;
        var start = Sample.Once(() => server = GameServer.Start(new(Path.Combine(folder.FullName, "server"), pack)));
        using (server)
        {
            var factory = RequestFactory.Instance;
            factory.SetRootUrl(new(server.Url, server.Url, server.Url, server.Url));
            factory.SetErrorHandler(new NetworkErrorHandler());
            Sample.Finish(new LoginRepository(factory).AuthLogin(SaveData.Instance, new(1)));
            var request = factory.Create();
            // Makes 50 unrecorded warm-up trips (200 / 4), then 200 timed ones, through the same
            // request object.
            var trip = Sample.Of(() => Sample.Finish(request.Send(new TutorialStepGetRequest())));
            yield return new("Server start", start, "ms");
            yield return new("Request round trip, median", trip.Median, "ms", AtMost: 5);
        }
        // Comes after the using block, because the server keeps its data in this folder until it
        // is disposed.
        folder.Delete(recursive: true);
    }
}
