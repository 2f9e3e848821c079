/*
 * Settles what follows when units run out of health: the living are counted, the fallen are
 * voiced, blown up and hidden, and a Qorv and its parts get timelines instead of the common blast.
 * CheckDeadUnitsSequence sorts the fallen into groups and hands each group to RemoveUnits, which
 * leaves out the Qorv units that QorvDeadSequence presents. That step plays a
 * QorvPartsExplosionSequence for a broken part, adds the part to the battle context's
 * BreakQorvPartsData, and plays the body's fall last. ForceKillArvSequence drains the chosen
 * units, runs the death check itself and then advances the battle, unless a script takes over.
 */
using Velmar.Apis.Quest.Battle;
using Velmar.Database;
using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>Takes the fallen units off the field, records their deaths, and counts who is still standing.</summary>
public sealed class CheckDeadUnitsSequence : BattleSequence
{
    /// <summary>
    /// Play only adds to the two counts and never resets them, so read them after Play is awaited
    /// and use a new instance for each check.
    /// </summary>
    public int PlayersAlive { get; private set; }

    public int EnemiesAlive { get; private set; }

    public override async Task Play(BattleLocator locator)
    {
        var roster = locator.CharacterManager;
        var removePlayerArv = new List<ArvInstanceData>();
        var enemies = new List<ArvInstanceData>();
        var removeArvFromOverlook = new List<ArvInstanceData>();
        foreach (var unit in roster.PlayerAndEnemyArv().ToList())
        {
            if (unit.Data is QorvPartsBattleUnit)
            {
                // The answer is dropped: a part is not counted, entered in the history or removed
                // here, as QorvDeadSequence presents its end.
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
                Scope.Current.Start(() => locator.TurnDisplay?.DestroyAtPosition(unit.Position));
            // Counting comes before this test, so a standing unit counts whatever the answer. A
            // dead unit that fails it still loses its turn display, but gets no history entry and
            // no blast in this run.
            if (!unit.State.CheckDidDie())
                continue;
            // Units that died under attack get a voice and a camera state below; the others get
            // only the blast.
            if (unit.State.DidDiedUnderAttack)
                (unit.Position.IsPlayer() ? removePlayerArv : enemies).Add(unit);
            else
                removeArvFromOverlook.Add(unit);
            locator.BattleData!.History.AddEntry(new DeathHistory { unit = unit.Position });
        }
        // Who speaks of the fallen is drawn from the battle's counted stream.
        var context = locator.BattleContext!;
        if (enemies.Count > 0)
        {
            locator.CameraDriver?.ChangeState(ECameraState.EnemyMultiDamage);
            // The draw is made even when a single enemy fell and the index can only be 0. Changing
            // the number or order of draws shifts what later users of the counted stream receive.
            var fallen = enemies[BattleRandom.Next(0, enemies.Count)];
            roster.GetArvAtPosition(context.ActingArv)?.PlayVoice(fallen.Position, locator, EBattleVoice.DiedEnemy, 0);
            // Awaited before the players' turn, so when both sides lose units the blasts follow
            // each other, each under its own camera state.
            await RemoveUnits(enemies, locator, 0);
            locator.FreeCamera?.ClearPrimaryReference();
        }
        if (removePlayerArv.Count > 0)
        {
            locator.CameraDriver?.ChangeState(ECameraState.PlayerMultiDamageRanged);
            var fallen = removePlayerArv[BattleRandom.Next(0, removePlayerArv.Count)];
            fallen.PlayVoice(fallen.Position, locator, EBattleVoice.DiedPlayer, 0);
            locator.CameraDriver?.ChangeState(ECameraState.PlayerDie);
            await RemoveUnits(removePlayerArv, locator, 0);
            locator.FreeCamera?.ClearPrimaryReference();
        }
        if (removeArvFromOverlook.Count > 0)
            await RemoveUnits(removeArvFromOverlook, locator, 0);
    }

    /// <summary>
    /// The fallen blow up where they stand, with a bang and a jolt of the camera, and leave a smoulder behind; a
    /// Qorv body or part stays for its own fall.
    /// </summary>
    public static async Task RemoveUnits(List<ArvInstanceData> units, BattleLocator locator, float delay)
    {
        const float BlastHeight = 8;
        // Shared by the sound and the jolt so that they coincide; it must stay below the
        // one-second wait further down for the bang to come before the models are hidden.
        const float BangDelay = 0.7f;
        if (delay > float.Epsilon)
            await BattleTime.Delay(delay);
        // This shake and the one-second wait ignore the Explodes filter: a list holding only a
        // fallen Qorv body takes just as long, though nothing blows up.
        locator.CameraDriver?.EnemyDefeatCameraShake(0.9f);
        var layout = locator.Presenter3d?.Layout;
        var effects = locator.Presenter3d?.EffectManager;
        var blast = locator.AssetManager?.BackgroundData?.DeathEffectView;
        foreach (var unit in units.Where(Explodes))
        {
            Node? instance = null;
            // If a piece of the scene is lacking, the instance stays null and no blast shows, yet
            // the sound, the jolt and the hiding of the model still happen.
            if (layout is not null && effects is not null && blast is not null)
            {
                layout.DeathEffectRoot.IsActive = true;
                instance = effects.GetEffectInstance(blast, layout.DeathEffectRoot);
                Scope.Current.Start(() => effects.RegisterDeathEffect(instance, unit.Position.IsPlayerAndSupport(), 5));
                instance.FindInChildren<ParticleSystem>(includeInactive: true)?.Play();
            }
            locator.Sounds.PlaySound(EBattleSound.Explosion, BangDelay);
            locator.FreeCamera?.CameraShake(locator, ECameraShakeType.UnitDefeated, BangDelay);
            if (instance is not null)
            {
                // An instance exists only if the layout does. A pose at height 2 puts the blast at
                // 10; without a pose it stays where it was created.
                if (layout!.PoseForPosition(unit.Position) is { } pose)
                    instance.Position = pose.Node.Position + Vector3.UnitY * BlastHeight;
                else
                    MissingPose.Warn(unit.Position, "the place of the blast");
            }
            unit.InstanceObject?.SetActive(true);
        }
        // One wait serves the whole list: three fallen units take one second together, not three.
        await BattleTime.Delay(1);
        foreach (var unit in units.Where(Explodes))
        {
            effects?.AddAfterDeathEffect(locator, unit.Position);
            unit.InstanceObject?.SetActive(false);
        }
    }

    /// <summary>
    /// A unit that is no Qorv explodes, and so does a Qorv whose IsSkelk is true; a Qorv body
    /// without it, or a part marked as Qorv, does not.
    /// </summary>
    static bool Explodes(ArvInstanceData unit) =>
        !(unit.Data.IsQorv && unit.Data is not QorvBattleUnit { IsSkelk: true });
}

/// <summary>
/// A Qorv's broken parts blow off its body, one after another, and are recorded for the result; then a fallen body
/// plays its fall.
/// </summary>
public sealed class QorvDeadSequence(EUnitPosition[] source, bool isFinish) : BattleSequence
{
    public override async Task Play(BattleLocator locator)
    {
        var roster = locator.CharacterManager;
        var context = locator.BattleContext!;
        // Enemy1 is only a filler until falls is true. The fall waits until the loop ends, so the
        // parts go first even if the body is listed before them.
        var (body, falls) = (EUnitPosition.Enemy1, false);
        foreach (var position in source)
        {
            var unit = roster.GetArvAtPosition(position)!;
            // Passes over exactly the units that Explodes accepts, and the living. Each position
            // in source must hold a unit, or this line throws.
            if (!unit.Data.IsQorv || unit.Data is QorvBattleUnit { IsSkelk: true } || !unit.State.CheckIsDead())
                continue;
            EndTimelineView(locator);
            if (isFinish)
                locator.Presenter2d?.HideHud();
            if (unit.Data is not QorvPartsBattleUnit part)
            {
                (body, falls) = (position, true);
                continue;
            }
            // The flag lives on the part, not on this step, so a part listed for three hits, or
            // met in a later step, reels once.
            if (!part.isPlayedExplosion)
            {
                await new QorvPartsExplosionSequence(part.ParentPosition).Play(locator);
                part.isPlayedExplosion = true;
            }
            // A part is met again at each hit that it took and at every later check; it broke once.
            if (context.BreakQorvPartsData is { } known)
            {
                // The record is replaced, not altered: known ids 3 and a newly broken 5 give 3, 5,
                // and meeting 5 again changes nothing.
                if (!known.BreakPartsIds.Contains(part.PartsParamId))
                    context.BreakQorvPartsData = new QorvResultData(
                        known.QorvParamId,
                        [.. known.BreakPartsIds, part.PartsParamId]
                    );
                continue;
            }
            // Only the first recorded part needs this lookup, made through its parent body's enemy
            // id; later parts reuse the id already in the record.
            var paramId = DatabaseManager
                .Instance.EnemyMasterTable.FindByEnemyId(part.GetParentInstance(locator).Data.EnemyId)
                .QorvVariableParamId;
            context.BreakQorvPartsData = new QorvResultData(paramId, [part.PartsParamId]);
        }
        if (falls)
            await PlayFall(locator, body);
    }

    /// <summary>The body falls where it stands, on its own timeline, and the camera keeps it in frame.</summary>
    async Task PlayFall(BattleLocator locator, EUnitPosition body)
    {
        // Leaves before SoundSourceArv is set, so that it is not left pointing at the body.
        if (locator.Presenter3d is not { Layout: { } layout } presenter)
            return;
        TimelineContext.Instance.SoundSourceArv = body;
        Scope.Current.Start(() =>
            locator.CharacterManager.GetArvAtPosition(body)?.Controller?.ToggleIdleEffects(false, 0)
        );
        if (locator.CharacterManager.GetArvAtPosition(body)?.InstanceObject is { } model)
        {
            if (layout.PoseForPosition(body) is { } pose)
                model.SetParent(pose.Node);
            else
                MissingPose.Warn(body, "the seating of the fallen unit");
        }
        locator.CameraDriver?.ChangeState(ECameraState.FreeCamera);
        var director = await SetupDirector(locator, body, TimelineType.Down, ESkillMotionType.Default);
        var binder = CreateBinder(locator, isFreeCamera: false);
        // The body plays the timeline's Player1 slot whatever its battle position, and must be
        // prepared before BindAll.
        PrepareArvForTimelineAtPosition(body, EUnitPosition.Player1, binder, locator, allowRepose: false);
        binder.BindAll();
        presenter.EffectManager?.RegisterPositionOverride(
            TimelineStrings.PositionObjectName(EUnitPosition.Player1),
            TimelineStrings.PositionObjectName(EUnitPosition.Enemy1)
        );
        if (layout.Director.Timeline is { } timeline)
            await presenter.PrepareEffectsForTimeline(timeline);
        if (director is not null)
        {
            await PlayThrough(director);
        }
        TimelineContext.Instance.SoundSourceArv = null;
        EndTimelineView(locator);
    }
}

/// <summary>A part of a Qorv is destroyed: its body reels on its own timeline, alone on the stage.</summary>
public sealed class QorvPartsExplosionSequence(EUnitPosition source) : BattleSequence
{
    public override async Task Play(BattleLocator locator)
    {
        var director = await SetupDirector(locator, source, TimelineType.Damage, ESkillMotionType.Default);
        // Leaves before the timeline view is begun, so BeginTimelineView and EndTimelineView stay
        // paired.
        if (locator.Presenter3d?.Layout is not { } layout)
            return;
        var binder = CreateBinder(locator, isFreeCamera: false);
        PrepareArvForTimelineAtPosition(source, EUnitPosition.Player1, binder, locator, allowRepose: true);
        binder.BindAll();
        await BeginTimelineView(locator, clearFreeCameraState: true);
        if (director is not null)
        {
            await PlayThrough(director);
        }
        EndTimelineView(locator);
    }
}

/// <summary>A script fells units outright; the fallen leave the field and the battle goes on.</summary>
public sealed class ForceKillArvSequence(EUnitPosition[]? killedArv) : BattleSequence
{
    public override async Task Play(BattleLocator locator)
    {
        // Null ends the step without advancing the battle, whereas an empty array runs the death
        // check and advances.
        if (killedArv is null)
            return;
        // Takes exactly what is left: a unit at 120 health receives -120.
        foreach (var unit in locator.CharacterManager.AllValidArv().Where(unit => killedArv.Contains(unit.Position)))
            unit.State.AffectHp(-unit.State.CurrentHp.CurrentValue, locator, false);
        var manipulator = locator.Manipulator!;
        // True means that the script takes over: the drained units are not removed here and
        // AdvanceBattle is not called, so going on is left to the script.
        if (await manipulator.OnBeforeArvDefeated(locator))
            return;
        await new CheckDeadUnitsSequence().Play(locator);
        if (await manipulator.OnAfterArvDefeated(locator))
            return;
        locator.CameraDriver?.ChangeState(ECameraState.FreeCamera);
        AdvanceBattle();
    }
}
