using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>
/// One icon of the turn-order column: a player's pilot on a light plate, framed blue while it acts; an enemy's face
/// on a dark plate with its letter or its boss mark, framed red while it acts.
/// </summary>
public sealed partial class TurnDisplayIconPresenter : RectComponent
{
    public const float ACTIVE_ICON_SCALE = 1;
    public const float INACTIVE_ICON_SCALE = 0.7f;
    public const float LEFT_OFFSET = 43;
    public const float BOTTOM_OFFSET = 41;
    public const float INACTIVE_BOTTOM_OFFSET = 35;
    public const float START_X_POS = -600;

    readonly CompositeDisposable disposable = new();
    BattleLocator? locator;
    EUnitPosition position;
    Tween? dangerTween;
    int setups;

    public EUnitPosition Position => position;

    /// <summary>The plate that the face is drawn on, in its own shape: what a light on the icon should follow.</summary>
    public RectNode Plate => background.Node;

    public bool IsAutoTargetFrameShown => autoTargetFrameAnimator.GetState().Name is PlayIn or Shown;

    public bool IsDangerShown => dangerActionBadge.Node.IsActive;

    public bool IsActing => actingFrame.Node.IsActive;

    public async Task Setup(BattleLocator locator, EUnitPosition position)
    {
        var setup = ++setups;
        disposable.Clear();
        (this.locator, this.position) = (locator, position);
        var unit =
            locator.CharacterManager.GetArvAtPosition(position)
            ?? throw new InvalidOperationException($"No unit stands at {position}.");
        ResetAnimationParam();
        var isPlayer = position.IsPlayerAndSupport();
        background.SetSprite(isPlayer ? "timeline_bg_white" : "timeline_bg_black");
        frame.SetSprite(isPlayer ? "timeline_frame_white" : "timeline_frame_black");
        label.Node.IsActive = !isPlayer;
        if (isPlayer)
        {
            enemyNumber.Node.IsActive = enemyBossIcon.Node.IsActive = false;
            canvasGroup.BlocksTouches = false;
            actingFrame.SetSprite("battle_timeline_frame_blue");
        }
        else
        {
            var gauge = gaugeTypeBundle.GetBundleData(unit.Data.BattleGaugeType);
            enemyNumber.SetSprite(position.GetPositionSpriteName());
            if (gauge is not null)
                enemyBossIcon.Style = enemyBossIcon.Style with { Contour = gauge.BossIcon };
            var isBoss = unit.Data.Parameters.EnemyType.IsBoss();
            label.SetSprite(
                isBoss && gauge is not null ? gauge.TimelinePositionLabel : "timeline_enemy_number_bg_black"
            );
            enemyBossIcon.Node.IsActive = isBoss;
            enemyNumber.Node.IsActive = !isBoss;
            canvasGroup.BlocksTouches = true;
            actingFrame.SetSprite("battle_timeline_frame_red");
        }
        button.OnClick.Subscribe(_ => Tap()).AddTo(disposable);
        ToggleDangerAction(unit.Ai is { } ai && ai.IsStrongActionTurn(locator, position, false));

        var sprite = await HudSprites.TryLoadSprite(locator, ThumbnailPath(unit));
        // The next turn may have given the icon to another unit while its picture loaded.
        if (setup != setups)
            return;
        thumbnail.Sprite = sprite;
        thumbnail.Node.IsActive = sprite is not null;

        if (locator.BattleContext is not { } context)
            return;
        context
            .OnUpdateAutoTarget.Subscribe(_ =>
            {
                if (context.IsInputStandby.CurrentValue)
                    locator.Presenter2d?.UpdateAutoTarget(true);
            })
            .AddTo(disposable);
        context
            .IsInputStandby.Subscribe(standby =>
                button.Enabled = context.IsNextTurnAutoMode || (standby && !unit.State.CheckIsDead())
            )
            .AddTo(disposable);
        unit.State.CurrentHp.Subscribe(hp => ToggleDangerAction(hp >= 1 && dangerActionBadge.Node.IsActive))
            .AddTo(disposable);
    }

    /// <summary>A big enemy shows its own picture, of its part for a part; every other unit its pilot.</summary>
    static string ThumbnailPath(ArvInstanceData unit) =>
        unit.Data switch
        {
            QorvPartsBattleUnit part => EBattleSprite.UnitStatusQorvThumbnail.GetSpritePath(
                part.Resource2dAssetId,
                part.PartsNo
            ),
            { IsQorv: true } qorv => EBattleSprite.UnitStatusQorvThumbnail.GetSpritePath(qorv.Resource2dAssetId),
            var other => EBattleSprite.UnitStatusPilotThumbnail.GetSpritePath(other.PilotAssetId),
        };

    /// <summary>
    /// "PlayIn" or "PlayOut" of the automatic target's frame. The other trigger is taken back, so that one fired while
    /// the frame could not take it does not undo this one later.
    /// </summary>
    public void EnabledAutoTargetFrame(bool enabled)
    {
        autoTargetFrameAnimator.ResetTrigger(enabled ? PlayOut : PlayIn);
        autoTargetFrameAnimator.SetTrigger(enabled ? PlayIn : PlayOut);
    }

    public void SetStrongActionTurn(BattleLocator locator, ArvInstanceData instanceData) =>
        ToggleDangerAction(
            instanceData.Ai is { } ai
                && ai.IsStrongActionTurn(locator, instanceData.Position, false)
                && instanceData.State.IsValid
        );

    public void ToggleDangerAction(bool enabled)
    {
        if (position.IsEnemy())
        {
            if (!enabled)
            {
                dangerTween?.Kill();
                dangerTween = null;
            }
            if (dangerTween is null)
            {
                dangerActionBadge.Color = Color.White;
                dangerTween = dangerActionBadge.FadeTo(0.25f, 1).SetLoops(Tween.Forever, LoopKind.Yoyo).SetLink(this);
            }
        }
        dangerActionBadge.Node.IsActive = enabled;
    }

    public void SetActing(bool isActing) => actingFrame.Node.IsActive = isActing;

    /// <summary>The place of an index of the column, the acting one at the top and the others in a zig-zag below.</summary>
    public Vector2 GetIndexPosition(int index)
    {
        SetActing(index == 0);
        return index <= 0
            ? Vector2.Zero
            : new(index % 2 == 1 ? -LEFT_OFFSET : 0, -(BOTTOM_OFFSET * index + INACTIVE_BOTTOM_OFFSET));
    }

    public void ResetAnimationParam()
    {
        canvasGroup.Alpha = 0;
        Node.AnchoredPosition = new(START_X_POS, BOTTOM_OFFSET);
    }

    public Tween AnimateMoveToIndex(BattleSounds? sound, int targetIndex, float duration)
    {
        sound?.PlaySound(EBattleSound.ActionOrder, 0);
        return FillIn(targetIndex, duration);
    }

    public Tween AnimateAppear(BattleSounds? sound, int positionIndex)
    {
        Node.LocalScale = new(positionIndex == 0 ? ACTIVE_ICON_SCALE : INACTIVE_ICON_SCALE);
        ResetAnimationParam();
        return new Sequence().Join(canvasGroup.FadeTo(1, 0.15f)).Join(AnimateMoveToIndex(sound, positionIndex, 0.15f));
    }

    public Tween FillIn(int toIndex, float duration) => Node.SlideTo(GetIndexPosition(toIndex), duration);

    public Tween AnimateTurnStart(float duration) => Node.ScaleTo(ACTIVE_ICON_SCALE, duration);

    public Tween AnimateTurnEnd(float duration) => Tween.Between(1f, 0f, duration, alpha => canvasGroup.Alpha = alpha);

    public Tween AnimateDisappear()
    {
        canvasGroup.BlocksTouches = false;
        return canvasGroup.FadeTo(0, 0.3f).SetLink(this);
    }

    public void HideImmediately() => canvasGroup.Alpha = 0;

    /// <summary>An enemy's icon, tapped, makes that enemy the acting unit's automatic target.</summary>
    void Tap()
    {
        if (locator?.BattleContext is not { } context || !position.IsEnemy())
            return;
        context.SetPlayerAutoTargetEnemy(locator, context.ActingArv, position);
        locator.Presenter2d?.UpdateAutoTarget(true);
    }

    protected override void OnDestroy() => disposable.Dispose();
}
