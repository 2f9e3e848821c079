/*
 * Shows the battle log as nested groups: a heading per wave, within it a heading per turn, and
 * within that the lines. The dialog's Run walks the model's groups and creates a presenter for
 * each heading and row. A line must get its model through Initialize before its own Run, which
 * then chooses between the look of an action and that of a drop. The images are read from the row
 * as they are, so the model must have been prepared by then.
 */
using Velmar.Battles;
using Velmar.Timelines;

namespace Velmar.Dialogs;

/// <summary>Lays the log out wave by wave and turn by turn, and opens at its latest line.</summary>
public sealed partial class BattleLogListDialogPresenter
    : DialogPresenterBase<BattleLogListDialogPresenter, BattleLogListDialogModel>
{
    readonly ScrollArea scrollView;
    readonly RectNode content;
    readonly ButtonComponent closeButton;
    readonly RectNode noLogText;
    /// <summary>
    /// Holds the subscription made in Run, and is null until then.
    /// </summary>
    IDisposable? disposable;

    protected override void Run()
    {
        foreach (var (wave, turns) in model.ItemModels)
        {
            var waveHeading = new BattleLogLabelPresenter(isWave: true);
            content.AddChild(waveHeading.Node);
            waveHeading.Initialize(string.Format("WAVE  {0} / {1}", wave, model.MaxWave));
            foreach (var (turn, rows) in turns)
            {
                var turnHeading = new BattleLogLabelPresenter(isWave: false);
                // Goes into the wave's RootParent and not into content, so that a turn stays under
                // its wave.
                waveHeading.RootParent.AddChild(turnHeading.Node);
                turnHeading.Initialize(turn.ToString(System.Globalization.CultureInfo.InvariantCulture));
                foreach (var row in rows)
                {
                    var line = new BattleLogDialogItemPresenter();
                    turnHeading.RootParent.AddChild(line.Node);
                    // Run reads the model that Initialize stores, so swapping these two calls
                    // would fail on null.
                    line.Initialize(row);
                    line.Run();
                }
            }
        }
        noLogText.IsActive = model.ItemModels.Count == 0;
        closeButton.OnClick.Subscribe(this, model.Close);
        // Scrolls only once the opening has completed, and reads MaxOffset at that moment, after
        // the lines above were added.
        disposable = Performer.OnStartComplete.Subscribe(_ => scrollView.Offset = scrollView.MaxOffset);
    }

    protected override void OnDestroy()
    {
        // The null check covers a dialog destroyed before Run subscribed.
        disposable?.Dispose();
        base.OnDestroy();
    }
}

/// <summary>The heading of a wave or of a turn, with the lines under it.</summary>
public sealed class BattleLogLabelPresenter : RectComponent
{
    readonly Label labelText;

    public BattleLogLabelPresenter(bool isWave) =>
        Build(
            Column(
                    Row(Line(out labelText, isWave ? TextLook.Strong : TextLook.Caption))
                        .Padded(new(12, 6))
                        .On(isWave ? Surface.Well : Surface.Flat(Theme.Ink)),
                    Column().Gap(4).As(out RootParent)
                )
                .Gap(6)
        );

    /// <summary>
    /// The column below the heading's text, set by the constructor; callers add the turns or lines
    /// here.
    /// </summary>
    public RectNode RootParent;

    public void Initialize(string text) => labelText.Text = text;
}

/// <summary>One line: the unit with its place and thumbnails, or a drop's chest, and what happened.</summary>
public sealed partial class BattleLogDialogItemPresenter : RectComponent
{
    readonly RectNode targetIcon;
    readonly Label logText;
    readonly RectNode skillRoot;
    readonly RectNode dropRoot;
    readonly AtlasImage baseImage;
    readonly Image unitThumbnail;
    readonly Image pilotThumbnail;
    readonly AtlasImage positionText;
    readonly RectNode positionLabel;
    readonly Shape bossIcon;
    readonly AtlasImage bossIconLabel;
    readonly AtlasImage dropItemThumbnail;
    readonly BattleGaugeTypeBundle gaugeTypeBundle = BattleGaugeTypeBundle.Default;
    BattleLogDialogItemModel model = null!;

    public void Initialize(BattleLogDialogItemModel row) => model = row;

    public void Run()
    {
        targetIcon.IsActive = model.IsReceiveLog;
        if (model.LogType == EBattleLogType.Drop)
            ShowDrop();
        else
            ShowAction();
        logText.Text = model.EffectText;
    }

    void ShowAction()
    {
        unitThumbnail.Sprite = model.ArvImage;
        (pilotThumbnail.Sprite, pilotThumbnail.Node.IsActive) = (model.PilotImage, model.PilotImage is not null);
        var isPlayer = model.Position.IsPlayerAndSupport();
        baseImage.SetSprite(isPlayer ? "log_blue" : "log_red");
        var isBoss = false;
        // The support unit counts as the player's side and gets no badge. An enemy whose unit is
        // not found is treated as no boss and keeps the place sprite from the layout.
        if (!isPlayer && model.Unit is { } enemy)
        {
            // Every enemy type must be listed, since an unlisted one throws; a new type has to be
            // sorted into boss or not here.
            isBoss = enemy.Parameters.EnemyType switch
            {
                EEnemyType.Boss1 or EEnemyType.Boss2 or EEnemyType.Boss3 or EEnemyType.Boss4 or EEnemyType.QORVBoss =>
                    true,
                EEnemyType.Normal or EEnemyType.QORV or EEnemyType.Skelk or EEnemyType.QORVParts => false,
                var other => throw new ArgumentOutOfRangeException(nameof(enemy), other, null),
            };
            var gauge = gaugeTypeBundle.GetBundleData(enemy.BattleGaugeType);
            // A boss without gauge data keeps the badge as built, and the else branch leaves the
            // place sprite alone for it.
            if (isBoss && gauge is not null)
            {
                // Only the contour is replaced; the copy keeps the rest of the style, such as its
                // colour.
                bossIcon.Style = bossIcon.Style with { Contour = gauge.BossIcon };
                bossIconLabel.SetSprite(gauge.PositionLabel);
            }
            else if (!isBoss)
                positionText.SetSprite(model.Position.GetPositionSpriteName());
        }
        (positionLabel.IsActive, bossIconLabel.Node.IsActive) = (!isPlayer && !isBoss, !isPlayer && isBoss);
        (skillRoot.IsActive, dropRoot.IsActive) = (true, false);
    }

    void ShowDrop()
    {
        // D2 pads the rarity to two digits, so rarity 3 gives icon_Chest03.
        dropItemThumbnail.SetSprite(string.Format("icon_Chest{0:D2}", (int)model.Rarity));
        baseImage.SetSprite("log_gray");
        (skillRoot.IsActive, dropRoot.IsActive) = (false, true);
    }
}
