using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>One icon of the turn-order column: a player's portrait framed blue, an enemy's letter framed red.</summary>
public sealed partial class TurnDisplayIconPresenter : RectComponent
{
    readonly CompositeDisposable disposable = new();
    BattleLocator? locator;

    public EUnitPosition Position { get; private set; }

    public bool IsAutoTargetFrameShown => autoTargetFrame.IsActive;

    public bool IsDangerShown => dangerAction.IsActive;

    public async Task Setup(BattleLocator locator, EUnitPosition position)
    {
        this.locator = locator;
        Position = position;
        disposable.Clear();
        var unit = locator.CharacterManager.GetArvAtPosition(position);
        var isPlayer = position.IsPlayerAndSupport();
        frame.Style = isPlayer ? PlayerFrame : EnemyFrame;
        letter.Text = isPlayer ? "" : HudLook.PositionLetter(position);
        autoTargetFrame.IsActive = false;
        dangerAction.IsActive = false;
        button.OnClick.Subscribe(_ => Tap()).AddTo(disposable);
        var pilot = unit?.Data.PilotAssetId ?? 0;
        portrait.Sprite = isPlayer && pilot > 0 ? await HudSprites.PilotThumbnail(locator, pilot) : null;
        portrait.Node.IsActive = portrait.Sprite is not null;
    }

    public void EnabledAutoTargetFrame(bool enabled) => autoTargetFrame.IsActive = enabled && Position.IsEnemy();

    public void SetStrongActionTurn(BattleLocator locator, ArvInstanceData instanceData) =>
        ToggleDangerAction(
            instanceData.Ai is { } ai
                && ai.IsStrongActionTurn(locator, instanceData.Position, false)
                && instanceData.State.IsValid
        );

    public void ToggleDangerAction(bool enabled) => dangerAction.IsActive = enabled;

    public void SetActing(bool isActing) => actingFrame.IsActive = isActing;

    public Vector2 GetIndexPosition(int index)
    {
        SetActing(index == 0);
        return TurnDisplayPresenter.ColumnPosition(index);
    }

    public void ResetAnimationParam()
    {
        group.Alpha = 0;
        Node.AnchoredPosition = new(-600, 0);
    }

    public Tween AnimateMoveToIndex(BattleSounds sound, int targetIndex, float duration)
    {
        sound.PlaySound(EBattleSound.TurnStart, 0);
        return Node.SlideTo(GetIndexPosition(targetIndex), duration).SetEase(Ease.OutCubic);
    }

    public Tween AnimateAppear(BattleSounds sound, int positionIndex, bool isFirst)
    {
        Node.LocalScale = new(positionIndex == 0 ? 1 : 0.7f);
        ResetAnimationParam();
        var sequence = new Sequence()
            .Join(group.FadeTo(1, 0.15f))
            .Join(AnimateMoveToIndex(sound, positionIndex, 0.15f));
        if (isFirst)
            sequence.Join(AnimateTurnStart(0.1f));
        return sequence;
    }

    public Tween FillIn(int toIndex, float duration) =>
        Node.SlideTo(GetIndexPosition(toIndex), duration).SetEase(Ease.OutCubic);

    public Tween AnimateTurnStart(float duration) => Node.ScaleTo(1, duration);

    public Tween AnimateTurnEnd(float duration) =>
        new Sequence().Join(group.FadeTo(0, duration)).Join(Node.ScaleTo(0.7f, duration));

    public Tween AnimateDisappear() =>
        new Sequence().Join(group.FadeTo(0, 0.2f)).Join(Node.ScaleTo(0.4f, 0.2f)).SetLink(this);

    public void HideImmediately() => group.Alpha = 0;

    /// <summary>An enemy's icon, tapped while the player chooses, makes that enemy the automatic target.</summary>
    void Tap()
    {
        if (locator?.BattleContext is not { } context || !Position.IsEnemy() || !context.IsInputStandby.CurrentValue)
            return;
        if (
            locator.CharacterManager.GetArvAtPosition(Position) is not { State.IsValid: true } unit
            || unit.State.CheckIsDead()
        )
            return;
        context.SetPlayerAutoTargetEnemy(locator, context.ActingArv, Position);
        locator.Presenter2d?.UpdateAutoTarget(true);
    }

    protected override void OnDestroy() => disposable.Dispose();
}
