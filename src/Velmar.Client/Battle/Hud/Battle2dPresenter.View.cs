using System.Runtime.CompilerServices;

namespace Velmar.Battles;

public partial class Battle2dPresenter
{
    readonly RectNode playerRow;
    readonly RectNode enemyRow;
    readonly CanvasGroup playerGroup;
    readonly CanvasGroup enemyGroup;
    readonly UnitUiPerformer playerPerformer;
    readonly UnitUiPerformer enemyPerformer;
    readonly Label waveText;
    readonly Label turnText;
    readonly ButtonComponent autoplayButton;
    readonly ButtonComponent speedButton;
    readonly ButtonComponent logListButton;
    readonly ButtonComponent battleMenuButton;
    readonly Label autoLabel;
    readonly Label speedLabel;
    readonly CommandSelect commandSelect;
    readonly TargetUnitSelect targetUnitSelect;
    readonly TurnDisplayPresenter turnDisplay;
    readonly BattleUiTarget uiTarget;
    readonly NextWavePerformer nextWave;
    readonly BonusWavePerformer bonusWave;
    readonly NextTurnPerformer nextTurn;
    readonly EffectBandPerformer effectBand;
    readonly ForcedActionPerformer forcedAction;
    readonly StrongAttackMotionPresenter strongAttack;
    readonly BattleLogController logController;
    readonly CanvasGroup logGroup;
    readonly DropItemCountPerformer drops;
    readonly StartEffectPerformer startEffect;
    readonly AwaitableButton waitButton;
    readonly CutInCommandSkillPerformer commandSkillCutIn = new(isExtraSkill: false);
    readonly CutInCommandSkillPerformer extraSkillCutIn = new(isExtraSkill: true);
    readonly CounterAttackPerformer counterAttackCutIn;
    readonly ReActionPerformer reActionCutIn;
    readonly ReliefPerformer reliefCutIn;
    readonly CrushEffectPerformer crushEffect;

    public CrushEffectPerformer CrushEffect => crushEffect;

    /// <summary>The turn order's column: where it stands from the left edge, how wide, and how much larger at most.</summary>
    const float TurnOrderLeft = 24;

    const float TurnOrderWidth = TurnDisplayIconPresenter.LEFT_OFFSET + 64;
    const float TurnOrderMostScale = 1.3f;

    /// <summary>
    /// How far across a screen of the shape the turn order's column reaches from the left edge, and a grid step beside
    /// it, as a share of the screen's width: the field's units stand clear of it. The canvas keeps its height on a
    /// wider screen, which leaves the column nearer the edge, and its width on a taller one, which draws the column
    /// larger by the share of height that it adds.
    /// </summary>
    public static float TurnOrderReach(float aspect)
    {
        var (width, height) =
            aspect >= CanvasWidth / CanvasHeight
                ? (CanvasHeight * aspect, CanvasHeight)
                : (CanvasWidth, CanvasWidth / aspect);
        var scale = Math.Clamp(height / CanvasHeight, 1, TurnOrderMostScale);
        return (TurnOrderLeft + TurnOrderWidth * scale + Theme.Unit) / width;
    }

    /// <summary>
    /// The least gap between the enemies' plates at rest, wide enough that an acting plate, grown on both sides, keeps
    /// clear of its neighbours; and how far under the canvas's top their row stands.
    /// </summary>
    const float EnemyPlateGap = 24 + (UnitUiPresenterBase.ActiveSizeWidth - UnitUiPresenterBase.InactiveSizeWidth) / 2;

    const float EnemyRowTop = 84;

    /// <summary>How far apart the middles of two enemies' plates stand, at rest.</summary>
    public const float EnemyPlatePitch = UnitUiPresenterBase.InactiveSizeWidth + EnemyPlateGap;

    /// <summary>How far the enemies' row keeps from the canvas's right edge, as the keys over it do.</summary>
    const float EnemyRowRightMargin = 20;

    /// <summary>The canvas that the HUD is laid out on at 16:9.</summary>
    const float CanvasWidth = 1334;

    const float CanvasHeight = 750;

    static readonly ShapeStyle ControlFace = HudLook.Plate;
    static readonly ShapeStyle ControlOn = new(
        new Contour.CutCorners(10, 0, 10, 0),
        Color.Lerp(Theme.Amber, Color.White, 0.2f),
        Theme.Amber
    );

    public Battle2dPresenter()
    {
        Build(
            Box(
                    Pane(new(Contour.Rectangle, Theme.Ink.WithAlpha(0.55f), Theme.Ink.WithAlpha(0)))
                        .Size(height: 130)
                        .Along(Anchor.Top)
                        .As(out var upper),
                    Pane(new(Contour.Rectangle, Theme.Ink.WithAlpha(0), Theme.Ink.WithAlpha(0.6f)))
                        .Size(height: 210)
                        .Along(Anchor.Bottom)
                        .As(out var lower),
                    Box(
                            Row(
                                    Line("Wave", TextLook.Strong),
                                    Line(out waveText, TextLook.Strong with { Color = Theme.Amber }),
                                    Box().Size(14),
                                    Line("Turn", TextLook.Strong),
                                    Line(out turnText, TextLook.Strong with { Color = Theme.Amber })
                                )
                                .Gap(6)
                                .Padded(new(18, 10))
                                .On(HudLook.Plate)
                                .At(Anchor.TopLeft, 20, -16),
                            // A 4:3 screen shrinks the HUD whole: the turn order's waiting faces, the smallest
                            // of its marks, keep near the size that they have at 16:9. The column grows from the
                            // left of its zig-zag, which would run off the screen's edge grown about its own.
                            Box(Embed(out turnDisplay).At(Anchor.TopLeft, TurnDisplayIconPresenter.LEFT_OFFSET, 0))
                                .Size(TurnOrderWidth, 420)
                                .At(Anchor.TopLeft, TurnOrderLeft, -76)
                                .LargerOnTallScreens(share: 1, most: TurnOrderMostScale),
                            // The plates stand over the enemies on the field, in their order (FollowEnemies).
                            Box().Fill(new(0, EnemyRowTop, 0, 0)).With(out enemyGroup).As(out enemyRow),
                            Row().Gap(10).At(Anchor.BottomLeft, 20, 16).With(out playerGroup).As(out playerRow),
                            // The band that names the acting side goes with the HUD, out of the cinematics.
                            Embed(out effectBand).Fill()
                        )
                        .Fill()
                        .With(out CanvasGroup hud),
                    Row(
                            // The key to the attributes' chart says what it opens, a lone attribute mark reading as a
                            // stray chip of some unit's colour; it heads the row, over the field, where a wave of four
                            // leaves no room beside its plates.
                            Row(AttributeMark(1, 22), Line("Attributes", TextLook.SmallButton))
                                .Gap(8)
                                .Padded(new(16, 0))
                                .On(ControlFace)
                                .Size(height: 52)
                                .Pressable(out attributeButton),
                            Control(out autoplayButton, out autoLabel, "Auto"),
                            Control(out speedButton, out speedLabel, "×1"),
                            Control(out logListButton, out _, "Log"),
                            Control(out battleMenuButton, out _, "Menu")
                        )
                        .Gap(10)
                        .At(Anchor.TopRight, -20, -16)
                        .With(out buttons),
                    // Its newest line stands clear of the unit panels' tops, the acting one's raised frame too.
                    Embed(out logController).At(Anchor.BottomLeft, 110, 216).With(out logGroup),
                    Embed(out drops).At(Anchor.TopRight, -20, -136).With(out CanvasGroup dropGroup),
                    Embed(out commandSelect).Fill(),
                    Embed(out forcedAction).Fill(),
                    Embed(out strongAttack).Fill(),
                    Embed(out nextTurn).Fill(),
                    Embed(out nextWave).Fill(),
                    Embed(out bonusWave).Fill(),
                    Embed(out startEffect).Fill(),
                    Embed(out counterAttackCutIn).Fill(),
                    Embed(out reActionCutIn).Fill(),
                    Embed(out reliefCutIn).Fill(),
                    commandSkillCutIn.Node.Fill().Named("CommandSkillCutIn"),
                    extraSkillCutIn.Node.Fill().Named("ExtraSkillCutIn"),
                    Embed(out crushEffect).Fill(),
                    Embed(out uiTarget).At(Anchor.BottomLeft),
                    Embed(out targetUnitSelect).Fill(),
                    // A scripted step's "go on", waited for with a caption of its own.
                    PositiveButton(out ButtonComponent waitPress, "Next")
                        .At(Anchor.Bottom, 0, 200)
                        .With(out waitButton)
                        .Hidden()
                )
                .Fill()
                .As(out uiCanvas)
        );
        upperShadow = upper.Get<Shape>()!;
        lowerShadow = lower.Get<Shape>()!;
        hudCanvasGroupsElements = [hud];
        hideResultUiGroups = [hud, buttons, logGroup, dropGroup];
        unitUiLayoutGroups = [playerRow, enemyRow];
        playerPerformer = playerRow.Add(new UnitUiPerformer { isPlayer = true });
        enemyPerformer = enemyRow.Add(new UnitUiPerformer { isPlayer = false });
        playerPerformer.canvasGroup = playerGroup;
        enemyPerformer.canvasGroup = enemyGroup;
        uiTarget.Node.IsActive = false;
        // The marker follows a point by its middle: held by its corner, it stood up and to the right of its target.
        uiTarget.Node.Pivot = Anchor.Center;
        waitPress.OnClick.Subscribe(_ => waitButton.OnButton());
    }

    /// <summary>Hands the HUD's parts to the battle scene's locator, which the battle reaches them through.</summary>
    public void Attach(BattleLocator locator)
    {
        this.locator = locator;
        locator.Presenter2d = this;
        locator.CommandSelect = commandSelect;
        locator.TargetUnitSelect = targetUnitSelect;
        locator.TurnDisplay = turnDisplay;
        locator.BattleUiTarget = uiTarget;
        locator.ArvUiContainer = playerRow;
        locator.EnemyArvUiContainer = enemyRow;
        locator.ArvUiCanvasGroup = playerGroup;
        locator.EnemyArvUiCanvasGroup = enemyGroup;
        locator.UnitUiPerformer = playerPerformer;
        locator.EnemyUiPerformer = enemyPerformer;
        locator.TurnText = turnText.Node;
        locator.WaveText = waveText.Node;
        locator.NextWavePerformer = nextWave;
        locator.BonusWavePerformer = bonusWave;
        locator.NextTurnPerformer = nextTurn;
        locator.EffectBand = effectBand;
        locator.ForcedActionPerformer = forcedAction;
        locator.StrongAttackPresenter = strongAttack;
        locator.LogController = logController;
        locator.DropItemCountPerformer = drops;
        locator.StartEffect = startEffect;
        locator.WaitButton = waitButton;
        locator.UiRoot = uiCanvas;
        locator.CommandSkillPerformer = commandSkillCutIn;
        locator.ExSkillPerformer = extraSkillCutIn;
        locator.CounterAttackPerformer = counterAttackCutIn;
        locator.ReActionPerformer = reActionCutIn;
        locator.ReliefPerformer = reliefCutIn;
    }

    /// <summary>Gives the battle's input its buttons; call before the input comes alive.</summary>
    public void ConnectInput(BattlePlayerInput input)
    {
        input.autoplayButton = autoplayButton;
        input.speedButton = speedButton;
        // Auto and speed answer with the battle's own tap, which the input plays.
        autoplayButton.SetSoundComponent(null);
        speedButton.SetSoundComponent(null);
        input.logListButton = logListButton;
        input.menuButton = battleMenuButton;
        input.speedButtonImageSwapper = speedButton.Node.Add(new BattleSpeedButtonImageSwapper { label = speedLabel });
        input.autoplayButtonImageSwapper = autoplayButton.Node.Add(
            new AtlasBinaryImageSwapper
            {
                face = autoplayButton.Node.Get<Shape>(),
                label = autoLabel,
                offStyle = ControlFace,
                onStyle = ControlOn,
            }
        );
    }

    /// <summary>Writes the wave and turn counters.</summary>
    public void ShowCounters(int wave, int waves, int turn)
    {
        waveText.Text = $"{Formats.Count(wave)}/{Formats.Count(waves)}";
        turnText.Text = turn.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>A key of the row at the top right, named after its field as a play taps it, whatever it says.</summary>
    static RectNode Control(
        out ButtonComponent button,
        out Label label,
        string caption,
        [CallerArgumentExpression(nameof(button))] string name = ""
    )
    {
        var face = Pane(ControlFace, Line(out label, TextLook.SmallButton).Aligned(Anchor.Center).Fill())
            .Size(caption.Length > 3 ? 96 : 84, 52)
            .Pressable(out button, name: name);
        label.Text = caption;
        return face;
    }
}
