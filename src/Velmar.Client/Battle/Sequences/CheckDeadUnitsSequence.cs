using Velmar.Apis.Quest.Battle;
using Velmar.Database;
using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>Takes the fallen units off the field, records their deaths, and counts who is still standing.</summary>
public sealed class CheckDeadUnitsSequence : BattleSequence
{
    public int PlayersAlive { get; private set; }

    public int EnemiesAlive { get; private set; }

    public override async Task Play(BattleLocator locator)
    {
        var roster = locator.CharacterManager;
        var players = new List<ArvInstanceData>();
        var enemies = new List<ArvInstanceData>();
        var quietly = new List<ArvInstanceData>();
        foreach (var unit in roster.PlayerAndEnemyArv().ToList())
        {
            if (unit.Data is QorvPartsBattleUnit)
            {
                unit.State.CheckDidDie();
                continue;
            }
            var dead = unit.State.CheckIsDead();
            if (!dead)
            {
                if (unit.Position.IsPlayer())
                    PlayersAlive++;
                else if (unit.Position.IsEnemy())
                    EnemiesAlive++;
            }
            else
                locator.TurnDisplay?.DestroyAtPosition(unit.Position).Forget();
            if (!unit.State.CheckDidDie())
                continue;
            if (unit.State.DidDiedUnderAttack)
                (unit.Position.IsPlayer() ? players : enemies).Add(unit);
            else
                quietly.Add(unit);
            locator.BattleData!.History.AddEntry(new DeathHistory { unit = unit.Position });
        }
        // Who speaks of the fallen is drawn from the battle's counted stream.
        if (enemies.Count > 0)
        {
            BattleRandom.Next(0, enemies.Count);
            await RemoveUnits(enemies, locator, 0);
        }
        if (players.Count > 0)
        {
            BattleRandom.Next(0, players.Count);
            await RemoveUnits(players, locator, 0);
        }
        if (quietly.Count > 0)
            await RemoveUnits(quietly, locator, 0);
    }

    /// <summary>The fallen units' models leave the field; a Qorv body or part stays for its own fall.</summary>
    public static async Task RemoveUnits(List<ArvInstanceData> units, BattleLocator locator, float delay)
    {
        if (delay > float.Epsilon)
            await BattleTime.Delay(delay);
        foreach (var unit in units)
            if (!(unit.Data.IsQorv && unit.Data is not QorvBattleUnit { IsSkelk: true }))
                unit.InstanceObject?.SetActive(false);
    }
}

/// <summary>A Qorv's broken parts are recorded for the result, and a fallen body falls.</summary>
public sealed class QorvDeadSequence(EUnitPosition[] source, bool isFinish) : BattleSequence
{
    public override Task Play(BattleLocator locator)
    {
        var roster = locator.CharacterManager;
        var context = locator.BattleContext!;
        foreach (var position in source)
        {
            var unit = roster.GetArvAtPosition(position)!;
            if (!unit.Data.IsQorv || unit.Data is QorvBattleUnit { IsSkelk: true } || !unit.State.CheckIsDead())
                continue;
            EndTimelineView(locator);
            if (isFinish)
                locator.Presenter2d?.HideHud();
            if (unit.Data is not QorvPartsBattleUnit part)
                continue;
            if (context.BreakQorvPartsData is { } held && held.BreakPartsIds.Contains(part.PartsParamId))
                continue;
            var body = part.GetParentInstance(locator);
            var paramId = DatabaseManager
                .Instance.EnemyMasterTable.FindByEnemyId(body.Data.EnemyId)
                .QorvVariableParamId;
            context.BreakQorvPartsData = context.BreakQorvPartsData is { } known
                ? new QorvResultData(known.QorvParamId, [.. known.BreakPartsIds, part.PartsParamId])
                : new QorvResultData(paramId, [part.PartsParamId]);
        }
        return Task.CompletedTask;
    }
}
