namespace Velmar.Battles;

public partial class BattleLocator
{
    bool isPrepared;

    public CommandSelect? CommandSelect { get; set; }

    public TextGraphic? TurnText { get; set; }

    public TextGraphic? WaveText { get; set; }

    public Node? WaveTextObject { get; set; }

    public Node? BonusWaveObject { get; set; }

    /// <summary>The caption of the skill being used.</summary>
    public TextGraphic? SkillName { get; set; }

    /// <summary>
    /// Readies what belongs to the locator for the battle just injected: it hears resets from the first preparation
    /// on, the auto mode follows the player's choice (never on in a story), and the battle is not paused.
    /// </summary>
    public async Task PrepareAfterInject(bool isReset)
    {
        if (!isReset && !isPrepared && SceneReset is { } reset)
        {
            reset.RegisterPreResetHandler(HandleReset);
            isPrepared = true;
        }
        if (BattleData?.SceneType == EBattleSceneType.Story)
            PlayerInput?.ForceSetAutoMode(false);
        else
            BattleContext?.SetAutoMode(PlayerInput?.AutoModeState.CurrentValue == true);
        BattleTime?.Resume();
        if (TurnDisplay is { } turns)
            await turns.Init(this, isReset);
        await LoadAis();
    }

    /// <summary>
    /// The AI of every enemy the battle can meet, its drones' included, each loaded once before the units are placed.
    /// </summary>
    async Task LoadAis()
    {
        if (AssetManager is not { } assets || BattleData is not { } data)
            return;
        IEnumerable<IBattleUnit> units =
        [
            .. data.PlayerUnits.OfType<IBattleUnit>(),
            .. data.EnemyWaves.SelectMany(wave => wave.EnemyUnits),
        ];
        var paths = units
            .SelectMany(unit => unit.SubAssetPaths())
            .Where(path => path.StartsWith(AiFolder, StringComparison.Ordinal))
            .Distinct();
        foreach (var path in paths)
            if (!assets.ExistsInLoadedAssets(path))
                await assets.LoadImmediatelyAsync<BattleAi>(path);
    }

    static readonly string AiFolder = BattleAssetPathResolver.AiAssetPath(1)[..^"BattleAi_0001".Length];

    /// <summary>A reset forgets the loaded timelines and hides the command choice.</summary>
    public Task HandleReset()
    {
        timelineAssets.Clear();
        CommandSelect?.Hide();
        return Task.CompletedTask;
    }
}
