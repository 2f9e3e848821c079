/*
 * Plays one short script on the plain script player so that it can be looked at. A camera draws
 * the scene, and a second one above it culls everything. The order in Show matters: loading the
 * parsed script comes first, then the wait for the recorded asset requests, then play, because
 * commands take whatever pictures have arrived and do not wait for them.
 */
using Scenario.Scripts;
using Stowmere;
using Velmar.Scenarios;

namespace Velmar.Debugging;

/// <summary>A short scene on the plain script player.</summary>
sealed class ScriptSamples : ISampleSet
{
    public IEnumerable<Sample> Samples => [new(nameof(PlainScriptPlayer), Show) { BestSeenAfter = 4 }];

    static async Task Show()
    {
        await Sample.SetStage();
        var loader = new Loader(AssetManagerUtility.CreateAssetManager());
        var script = await loader.Assets.LoadScriptImmediatelyAsync("Scripts/plain/gate");
        var player = new PlainScriptPlayer(loader, "Commander");
        var camera = new Camera { ClearColor = Color.Black };
        new Node("Stage Camera").Add(camera);
        var filter = new Node("Stage Filter").Add(new Camera { Depth = 1, CullingMask = 0 });
        Scenes.Load(
            nameof(PlainScriptPlayer),
            camera.Node,
            filter.Node,
            Box(player.Node).With(new Canvas { Camera = camera })
        );

        player.Load(new TextParser().Parse(script));
        await Task.WhenAll(loader.Requests);
        player.Play();
    }

    sealed record Loader(IAssetManager Assets) : Scenario.Scripts.IAssetLoader
    {
        public List<Task> Requests { get; } = [];

        public void Load<T>(string path, LoadCompleteDelegate<T> onLoaded)
            where T : class
        {
            // Keeps the running task, so that Show can wait for the callback as well as the load.
            Requests.Add(Deliver());

            async Task Deliver() => onLoaded(path, await Assets.LoadImmediatelyAsync<T>(path));
        }
    }
}
