/*
 * Shows battle logs as lines that slide in, rise and fade. Instantiate handles one log at a time,
 * with a presenter for each line, and queues logs that arrive meanwhile. When the last line has
 * settled, or setup fails, the busy flag is cleared and Dequeue feeds the next log back into
 * Instantiate. A presenter times its own life from SetupCore and announces the end of its fade, on
 * which the controller drops it and destroys its node.
 */
using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>
/// The column of noticed log lines: each new line slides in at the bottom as the older ones rise, and fades out a
/// little later. Logs that come while one is entering wait their turn.
/// </summary>
public sealed partial class BattleLogController : RectComponent
{
    /// <summary>
    /// Seconds from a line's setup to its fade; with 0 or less the line starts no fade.
    /// </summary>
    public float destroySecond = 2.5f;
    /// <summary>
    /// A duration in seconds, so a larger value slows the slides and the fade-in.
    /// </summary>
    public float moveSpeed = 0.1f;
    public float dequeueDelay = 0.1f;

    readonly RectNode root;
    readonly List<BattleLogPresenter> logPresenters = [];
    readonly List<IBattleCommonLog> queueLog = [];
    bool isInstantiating;

    public IReadOnlyList<BattleLogPresenter> Lines => logPresenters;

    public int Queued => queueLog.Count;

    public bool IsInstantiating => isInstantiating;

    /// <summary>
    /// The task ends when the last line's slide has been started, not finished, and at once for a
    /// queued log. The flag isInstantiating stays true until that slide and its closing delay are
    /// over.
    /// </summary>
    public async Task Instantiate(BattleLocator locator, IBattleCommonLog battleLog)
    {
        // Tested before queuing, so that no empty log enters the queue: returning here starts no
        // Dequeue, and an empty entry would stall those behind it.
        if (battleLog.LogData.Length == 0)
            return;
        if (isInstantiating)
        {
            queueLog.Add(battleLog);
            return;
        }
        isInstantiating = true;
        // X -400 is just outside the left edge. Y is -66 (-1.5 * 44) and the entry moves only X,
        // so later lines lift this one to -22, then 22.
        var start = new Vector2(-BattleLogPresenter.Width, -1.5f * BattleLogPresenter.Height);
        var lines = battleLog.LogData;
        var handedOver = false;
        try
        {
            for (var i = 0; i < lines.Length; i++)
            {
                // By default 0.3 s, as long as a sequence that lifts (0.1), slides in (0.1) and
                // waits (0.1). Lift targets are read from the current Y, so starting in mid-lift
                // would leave the lines too close together.
                if (i > 0)
                    await Wait.Seconds(3 * dequeueDelay, DestroyToken);
                var isLast = i == lines.Length - 1;
                var view = new BattleLogPresenter();
                root.AddChild(view.Node);
                view.Node.AnchoredPosition = start;
                view.CanvasGroup.Alpha = 0;
                try
                {
                    if (battleLog.LogType.IsActiveType() && lines[i] is IBattleActionLogData action)
                        await view.ActionLogSetup(locator, action, destroySecond);
                    else
                        view.SetupCore(locator, lines[i], destroySecond);
                }
                catch
                {
                    // The line is not in logPresenters yet, so only its node has to go; the log's
                    // remaining lines are dropped.
                    view.Node.Destroy();
                    throw;
                }
                view.OnDestroyed.Subscribe(_ =>
                    {
                        logPresenters.Remove(view);
                        view.Node.Destroy();
                    })
                    .AddTo(this);
                var sequence = new Sequence();
                foreach (var older in logPresenters)
                    _ = sequence.Join(
                        older.Node.SlideYTo(older.Node.AnchoredPosition.Y + BattleLogPresenter.Height, moveSpeed)
                    );
                _ = sequence
                    .Append(view.Node.SlideXTo(0, moveSpeed))
                    .Join(view.CanvasGroup.FadeTo(1, moveSpeed))
                    .AppendInterval(dequeueDelay)
                    .SetLink(this);
                if (isLast)
                {
                    handedOver = true;
                    _ = sequence.OnComplete(() =>
                    {
                        // Cleared before Dequeue, because Instantiate would otherwise put the log
                        // back at the queue's end.
                        isInstantiating = false;
                        Start(() => Dequeue(locator));
                    });
                }
                // Added after the loop over the older lines, so that a new line does not lift
                // itself.
                logPresenters.Add(view);
            }
        }
        finally
        {
            // A line that failed to set up must not hold back every later log.
            if (!handedOver)
            {
                isInstantiating = false;
                Start(() => Dequeue(locator));
            }
        }
    }

    public async Task Dequeue(BattleLocator locator)
    {
        if (queueLog.Count == 0)
            return;
        var next = queueLog[0];
        queueLog.RemoveAt(0);
        await Instantiate(locator, next);
    }
}

/// <summary>One log line: who it concerns, on the side's colour, and what happened.</summary>
public sealed partial class BattleLogPresenter : RectComponent
{
    public const float FadeOutTime = 0.5f;
    public const float Width = 400;
    public const float Height = 44;

    readonly Subject<Unit> onDestroy = new();

    public Observable<Unit> OnDestroyed => onDestroy;

    public CanvasGroup CanvasGroup => canvasGroup;

    public string Text => logText.Text;

    public async Task ActionLogSetup(BattleLocator locator, IBattleActionLogData battleLog, float destroySecond)
    {
        var position = battleLog.TargetUnit;
        var unit = locator.CharacterManager.GetArvAtPosition(position)?.Data;
        if (unit is { IsQorv: true })
        {
            await UnitHud.TrySetImageSprite(locator, unitThumbnail, QorvThumbnailPath(unit));
            pilotFrame.IsActive = false;
        }
        else if (unit is not null)
        {
            var arv = EBattleSprite.UnitStatusArvThumbnail.GetSpritePath(unit.Resource2dAssetId);
            await UnitHud.TrySetImageSprite(locator, unitThumbnail, arv);
            var pilot = EBattleSprite.UnitStatusPilotThumbnail.GetSpritePath(unit.PilotAssetId);
            await UnitHud.TrySetImageSprite(locator, pilotThumbnail, pilot);
        }
        else
            unitThumbnail.Node.IsActive = false;
        pilotFrame.IsActive = unit is { PilotAssetId: not 0 };
        var isPlayerSide = position.IsPlayerAndSupport();
        baseImage.SetSprite(isPlayerSide ? "log_blue" : "log_red");
        var isBoss = !isPlayerSide && unit is not null && unit.Parameters.EnemyType.IsBoss();
        if (!isPlayerSide && unit is not null)
        {
            // Without gauge data a boss keeps the star and label sprite given by the constructor.
            var gauge = gaugeTypeBundle.GetBundleData(unit.BattleGaugeType);
            if (isBoss && gauge is not null)
            {
                bossIcon.Style = bossIcon.Style with { Contour = gauge.BossIcon };
                bossIconLabel.SetSprite(gauge.PositionLabel);
            }
            else if (!isBoss)
                positionText.SetSprite(position.GetPositionSpriteName());
        }
        // An enemy position with no unit counts as no boss and shows the position label with its
        // default sprite.
        positionLabel.IsActive = !isPlayerSide && !isBoss;
        bossIconLabel.Node.IsActive = !isPlayerSide && isBoss;
        marks.IsActive = !isPlayerSide;
        skillRoot.IsActive = true;
        // Comes last, so that the countdown to the fade starts after the images were awaited.
        SetupCore(locator, battleLog, destroySecond);
    }

    /// <summary>A big enemy's own picture; a part has the picture of its part.</summary>
    static string QorvThumbnailPath(IBattleUnit unit) =>
        unit is QorvPartsBattleUnit part
            ? EBattleSprite.UnitStatusQorvThumbnail.GetSpritePath(part.Resource2dAssetId, part.PartsNo)
            : EBattleSprite.UnitStatusQorvThumbnail.GetSpritePath(unit.Resource2dAssetId);

    public void SetupCore(BattleLocator locator, IBattleCommonLogData battleLog, float destroySecond)
    {
        skillRoot.IsActive = true;
        logText.Text = battleLog.GetEffectText(locator);
        if (destroySecond <= 0)
            return;
        // With 2.5 s the line fades from 2.5 to 3.0 s after setup, and then OnDestroyed lets the
        // controller remove it.
        new Sequence()
            .AppendInterval(destroySecond)
            .Append(canvasGroup.FadeTo(0, FadeOutTime))
            .OnComplete(() => onDestroy.OnNext(Unit.Default))
            .SetLink(this);
    }

    protected override void OnDestroy() => onDestroy.Dispose();
}
