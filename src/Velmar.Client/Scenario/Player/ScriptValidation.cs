using Scenario.Scripts;
using Scenario.Scripts.Commands;
using Stowmere;

namespace Velmar.Scenarios;

/// <summary>
/// Checks a script as the scenario screen will before it plays it: each line against the game's command of its name,
/// and each asset that the lines name against what the catalog offers. The content builder runs it on every script.
/// </summary>
static class ScriptValidation
{
    public static IEnumerable<string> Problems(IReadOnlyList<CommandData> commands, Func<string, bool> offers)
    {
        var controller = new CommandController(commands);
        var manager = new Table();
        var assets = new Registry(offers);
        manager.Stacker = new(
            new EmptyCommandModelStacker(manager, controller),
            controller,
            assets,
            new CharacterAssetManager(assets),
            true
        );
        manager.Stacker.Initialize();
        List<string> problems = [];
        foreach (var command in controller.FromCurrent())
        {
            if (manager.GetCommand(command.Name) is not { } executor)
            {
                // A "skip" line only marks where the menu's skip stops.
                if (command.Name is not (null or MenuSkipModel.SkipCommand))
                    problems.Add($"[{command.OriginalParameters}]: the game has no command '{command.Name}'.");
                continue;
            }
            try
            {
                executor.Prepare(command);
            }
            catch (ScenarioException error)
            {
                problems.Add($"[{command.OriginalParameters}]: {error.Message}");
            }
        }
        problems.AddRange(assets.Missing.Select(path => $"It names '{path}', which is no asset."));
        return problems;
    }

    sealed class Table : IScriptCommandManager
    {
        public CommandStacker Stacker { get; set; } = null!;

        public IReadOnlyDictionary<int, IScriptCommand> Commands => Stacker.Commands;

        public IScriptCommand? GetCommand(string? name) => Stacker.GetCommand(name);
    }

    /// <summary>Notes what the lines ask for, and what of it the catalog lacks.</summary>
    sealed class Registry(Func<string, bool> offers) : IScenarioAssetManager
    {
        readonly List<(ScenarioDefine.AssetType Type, string Path)> registered = [];

        public IEnumerable<string> Missing =>
            registered.Select(entry => entry.Path).Distinct().Where(path => !offers(path));

        public string[] GetResourceInfoPaths(ScenarioDefine.AssetType assetType) =>
            [.. registered.Where(entry => entry.Type == assetType).Select(entry => entry.Path)];

        public void RegisterLoadInfo(ScenarioDefine.AssetType assetType, string path) =>
            registered.Add((assetType, path));

        public Task Download() => Task.CompletedTask;

        public Task Load() => Task.CompletedTask;

        public Task<object?> GetResource(ScenarioDefine.AssetType assetType, string path) =>
            Task.FromResult<object?>(null);

        public void AllRelease() => registered.Clear();

        public bool ExistsInCatalog(string path) => offers(path);

        public CatalogItem[] GetAllCatalogItems() => [];

        public CatalogItem[] GetLogIconCatalogItems() => [];
    }
}
