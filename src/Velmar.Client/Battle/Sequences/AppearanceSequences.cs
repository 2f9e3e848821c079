using Velmar.Database;
using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>
/// The bosses of a wave enter: their timeline runs under an intro that locks on to each and lets the first boss's
/// pilot speak, then a panel for each boss with its pilot and machine. A touch ends it.
/// </summary>
public sealed class BossAppearanceSequence(List<EUnitPosition> bossPositions) : BattleSequence
{
    static readonly EEnemyType[] bossOrder = [EEnemyType.Boss1, EEnemyType.Boss2, EEnemyType.Boss3, EEnemyType.Boss4];

    List<EUnitPosition> bossPositions = bossPositions;

    public IReadOnlyList<EUnitPosition> BossPositions => bossPositions;

    /// <summary>Bosses by their type, lowest first; within a type in the given order. Other units are left out.</summary>
    public void SortBossPositions(BattleLocator locator)
    {
        var roster = locator.CharacterManager;
        bossPositions =
        [
            .. bossOrder.SelectMany(type =>
                bossPositions.Where(position => roster.GetArvAtPosition(position)?.Data.Parameters.EnemyType == type)
            ),
        ];
    }

    public override async Task Play(BattleLocator locator)
    {
        var manipulator = locator.Manipulator!;
        manipulator.UpdateSaveData(locator);
        if (manipulator.ShouldSkipAnimation(ESkippableAnimation.BossAppearance, locator) || bossPositions.Count == 0)
            return;
        var count = bossPositions.Count;
        var tap = new TouchSkip();
        SortBossPositions(locator);

        var timeline = new CustomTimelineSequence(TimelineStrings.BossTimelinePath(count))
        {
            AllowRepose = true,
            EndManually = true,
            PreventStartSkip = true,
        };
        foreach (var (position, slot) in bossPositions.Zip(EnumHelper.AllEnemyPositions))
            timeline.RegisterPositionBinding(position, slot);
        foreach (
            var (unit, slot) in locator
                .CharacterManager.AllValidArv()
                .Where(unit => !unit.Position.IsEnemy())
                .Zip(EnumHelper.AllPlayerPositions)
        )
            timeline.RegisterPositionBinding(unit.Position, slot);
        Scope.Current.Start(() => timeline.Play(locator));

        var agent = locator.AssetManager?.ViewAssetAgent;
        var intro = agent is null ? null : await agent.LoadBossIntroPerformer(locator);
        var main = agent is null ? null : await agent.LoadBossMainPerformer(locator);
        await HoldPilotArt(locator, intro?.AssetAgent, main?.AssetAgent);
        // A touch puts the view that it cut away, ends the timeline at once and hands both views back.
        async Task<bool> CutShort(Component view, Task run)
        {
            if (!await tap.Cuts(run))
                return false;
            view.Node.IsActive = false;
            timeline.ForceEnd();
            tap.Dispose();
            DisposePerformers(locator, agent, intro, main);
            return true;
        }
        if (intro is not null && await CutShort(intro, intro.Play(locator, bossPositions)))
            return;
        if (main is not null && await CutShort(main, main.Play(locator, bossPositions)))
            return;
        tap.Dispose();
        timeline.AllowEnd();
        await timeline.Finish();
        DisposePerformers(locator, agent, intro, main);
    }

    /// <summary>The entrance's views are handed back, the intro's first.</summary>
    internal static void DisposePerformers(
        BattleLocator locator,
        BattleViewAssetAgent? agent,
        Component? intro,
        Component? main
    )
    {
        agent?.DisposeEffectInstance(locator, intro);
        agent?.DisposeEffectInstance(locator, main);
    }

    /// <summary>
    /// The pilots' pictures that the views show, held for them; the battle has fetched them before it began, so this
    /// only waits for what is not yet in memory.
    /// </summary>
    static async Task HoldPilotArt(BattleLocator locator, params IBattleAssetAgent?[] agents)
    {
        if (locator is not { AssetManager: { } assets, BattleData: { } data })
            return;
        string[] paths = [.. CutInAssetAgent.GetAllPaths(data)];
        foreach (var agent in agents.OfType<IBattleAssetAgent>())
            assets.AddAssets(agent, paths, locator);
        await assets.BaseAssetManager.Wait();
    }
}

/// <summary>
/// A Qorv enters: its own entrance timeline, under a warning and then its name. A touch ends it.
/// </summary>
public sealed class QorvAppearanceSequence(EUnitPosition bossPosition) : BattleSequence
{
    public override async Task Play(BattleLocator locator)
    {
        var manipulator = locator.Manipulator!;
        manipulator.UpdateSaveData(locator);
        if (manipulator.ShouldSkipAnimation(ESkippableAnimation.QorvAppearance, locator))
            return;
        TimelineContext.Instance.SoundSourceArv = bossPosition;
        var tap = new TouchSkip();

        var director = await SetupDirector(locator, bossPosition, TimelineType.BattleStart, ESkillMotionType.Default);
        var binder = CreateBinder(locator, isFreeCamera: false);
        List<TimelinePositionAdjustment> adjustments = [new(bossPosition, EUnitPosition.Player1)];
        var players = locator.BattleData!.PlayerUnits;
        for (var i = 0; i < players.Length && i < EnumHelper.AllEnemyPositions.Count; i++)
            adjustments.Add(new(EnumHelper.AllPlayerPositions[i], EnumHelper.AllEnemyPositions[i]));
        PrepareArvForTimelineAtPosition(adjustments, binder, locator, allowRepose: true);
        if (locator.Presenter3d?.Layout is { } layout)
            binder.BindAll();
        await BeginTimelineView(locator, clearFreeCameraState: true);
        if (director is not null)
        {
            PlayFromStart(director);
        }
        var qorv = (BattleUnitBase)locator.CharacterManager.GetArvAtPosition(bossPosition)!.Data;

        var agent = locator.AssetManager?.ViewAssetAgent;
        var intro = agent is null ? null : await agent.LoadQorvIntroPerformer(locator);
        var main = agent is null ? null : await agent.LoadQorvMainPerformer(locator);
        if (intro is not null && await tap.Cuts(intro.Play()))
        {
            intro.Node.IsActive = false;
            Close(locator, tap, agent, intro, main);
            return;
        }
        var record = DatabaseManager.Instance.QorvParamMasterTable.FindByQorvId(qorv.Id);
        var name = ExternalTextLoader.GetText<QorvEnglishNameText>(record.NameKey) ?? "";
        if (main is not null && await tap.Cuts(main.Play(name)))
        {
            main.Node.IsActive = false;
            Close(locator, tap, agent, intro, main);
            return;
        }
        if (director is not null)
            await WaitUntilStop(director);
        Close(locator, tap, agent, intro, main);
    }

    /// <summary>The touch watch ends, the view closes, and the entrance's views are handed back.</summary>
    void Close(BattleLocator locator, TouchSkip tap, BattleViewAssetAgent? agent, Component? intro, Component? main)
    {
        tap.Dispose();
        End(locator);
        BossAppearanceSequence.DisposePerformers(locator, agent, intro, main);
    }

    public void End(BattleLocator locator)
    {
        TimelineContext.Instance.SoundSourceArv = null;
        EndTimelineView(locator);
    }
}
