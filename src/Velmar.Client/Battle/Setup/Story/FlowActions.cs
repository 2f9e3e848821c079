using Stowmere;
using Velmar.Scenarios;
using Velmar.Sounds;
using Velmar.Tutorials;

namespace Velmar.Battles;

/// <summary>
/// Ends the stage: with a victory, a defeat, or by handing a win straight to the story. With <see cref="isStop"/> the
/// action holds until the battle scene has gone, and when the story takes over the battle's time stands still. A
/// victory or a defeat plays its own ending on battle time, so that time runs on until the ending has left the battle.
/// </summary>
public sealed class EndStageAction : PlainStoryAction
{
    public enum Type
    {
        None = 0,
        Victory = 1,
        Lose = 2,
    }

    public Type type;
    public EUnitPosition winAnimationArv;
    public bool isStop = true;

    public override async Task<bool> Play(BattleLocator locator)
    {
        var ending = type switch
        {
            Type.Victory => OnVictory(locator, winAnimationArv),
            Type.Lose => OnLose(locator),
            _ => ExecuteAfterBattle(locator, isWin: true),
        };
        Scope.Current.Start(() => ending);
        if (isStop)
        {
            if (type is not (Type.Victory or Type.Lose))
                Time(locator).PauseMultiplier = 0;
            await Wait.Until(() => locator.IsDestroyed);
        }
        return true;
    }

    /// <summary>The rest of a won battle, posed by the unit at the position.</summary>
    public static Task OnVictory(BattleLocator locator, EUnitPosition winArvPosition) =>
        new WinSequence(winArvPosition).Play(locator);

    public static Task OnLose(BattleLocator locator) => new LoseSequence().Play(locator);

    /// <summary>Tells the battle's story how the battle ended; a battle without a story has nobody to tell.</summary>
    public static Task ExecuteAfterBattle(BattleLocator locator, bool isWin) =>
        locator.BattleData?.StoryConstitutionData is { } flow
            ? flow.AfterBattle(StoryBattleManipulator.CreateResult(locator, isWin), locator)
            : Task.CompletedTask;
}

/// <summary>Plays a scenario script over the battle, in the stage that the battle scene holds, until it ends.</summary>
public sealed class PlayScriptAction : StoryAction
{
    public string scriptPath = "";

    public override void HandleReset(BattleLocator locator) { }

    /// <exception cref="OperationCanceledException">The player left the story while the script played.</exception>
    public override async Task<bool> Play(BattleLocator locator)
    {
        var scenario = Scenario(locator);
        locator.ScenarioPresenter?.Run();
        if (SoundManager.IsNotNull && locator.BattleData is { } data)
            SoundManager.Instance.GetAdvSoundBundle().AddVoice(data.StoryPath, data.StoryChapterId);
        await scenario.ScriptPlay(scriptPath, Assets(locator), 0);
        if (!scenario.IsBack)
            return false;
        await Wait.Until(() => locator.IsDestroyed);
        throw new OperationCanceledException("The player left the story.");
    }

    /// <summary>A script that fails to load here fails, if at all, when it is played.</summary>
    public override async Task PrepareToLoadRequiredAssets(BattleLocator locator)
    {
        try
        {
            await Scenario(locator).Load(scriptPath, Assets(locator));
        }
        catch (Exception error)
        {
            Log.Warning($"The battle's script {scriptPath} could not be read ahead: {error.Message}");
        }
    }

    public override IEnumerable<(string Path, bool IsScript)> GetAssetPaths() => [(scriptPath, true)];

    static ScenarioModel Scenario(BattleLocator locator) =>
        locator.ScenarioModel ?? throw new InvalidOperationException("The battle holds no scenario stage.");

    static IAssetManager Assets(BattleLocator locator) =>
        locator.AssetManager?.BaseAssetManager
        ?? throw new InvalidOperationException("The battle has no asset manager.");
}

/// <summary>Runs a tutorial command with its parameters, and waits for it; a name nobody registered ends at once.</summary>
public sealed class TutorialAction : PlainStoryAction
{
    public string tutorialCommandKeyName = "";
    public string[] tutorialCommandParams = [];

    public override async Task<bool> Play(BattleLocator locator)
    {
        if (TutorialManager.IsNotNull)
            await TutorialManager.Instance.ExecuteCommand(tutorialCommandKeyName, tutorialCommandParams);
        return false;
    }
}

/// <summary>Waits so many seconds of battle time, which stands still while the battle is paused.</summary>
public sealed class WaitAction : PlainStoryAction
{
    public float waitSeconds;

    public override async Task<bool> Play(BattleLocator locator)
    {
        await BattleTime.Delay(waitSeconds);
        return false;
    }
}

/// <summary>Stops battle time, or lets it run again.</summary>
public sealed class PauseAction : PlainStoryAction
{
    public bool isPause;

    public override Task<bool> Play(BattleLocator locator)
    {
        Time(locator).PauseMultiplier = isPause ? 0 : 1;
        return No;
    }
}

/// <summary>Switches auto mode on and hides its button, or off and shows it.</summary>
public sealed class AutoBattleAction : PlainStoryAction
{
    public bool enableAutoMode;

    public override Task<bool> Play(BattleLocator locator)
    {
        locator.PlayerInput?.ForceAutoMode(enableAutoMode, enableAutoMode);
        return No;
    }
}

/// <summary>Brings the units at the positions down; the battle then goes on by itself.</summary>
public sealed class DestroyArvAction : PlainStoryAction
{
    public EUnitPosition[] positions = [];

    public override async Task<bool> Play(BattleLocator locator)
    {
        await new ForceKillArvSequence(positions).Play(locator);
        return true;
    }
}

/// <summary>Moves the special gauge of the standing units at the positions, within its bounds.</summary>
public sealed class ExtraGaugeAction : PlainStoryAction
{
    public EUnitPosition[] positions = [];
    public int rage;

    public override Task<bool> Play(BattleLocator locator)
    {
        if (positions is not { Length: > 0 })
            return No;
        foreach (
            var unit in locator.CharacterManager.AllValidArv().Where(unit => positions.Contains(unit.Position)).ToList()
        )
        {
            unit.RageState.AffectDirectRageValue(rage, locator);
            locator.CommandSelect?.UpdateRage(unit);
        }
        return No;
    }
}

/// <summary>Overrides how the four command buttons stand for the next command.</summary>
public sealed class OverrideCommandAvailabilityAction : PlainStoryAction
{
    public ECommandAvailabilityState normalAttackState;
    public ECommandAvailabilityState mainSkillState;
    public ECommandAvailabilityState subSkillState;
    public ECommandAvailabilityState exSkillState;

    public override Task<bool> Play(BattleLocator locator)
    {
        locator.CommandSelect?.SetNextCommandOverrides(normalAttackState, mainSkillState, subSkillState, exSkillState);
        return No;
    }
}

/// <summary>Lets the battle skip the choice of a target, or asks for it again.</summary>
public sealed class SetSkipSelectTargetAction : PlainStoryAction
{
    public bool isSkipSelectTarget = true;

    public override Task<bool> Play(BattleLocator locator)
    {
        locator.Options?.SetSkipSelectTarget(isSkipSelectTarget);
        return No;
    }
}
