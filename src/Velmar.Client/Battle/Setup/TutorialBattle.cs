using Scenario.Scripts.Commands;
using Velmar.Tutorials;
using static Velmar.Tutorials.TutorialCommandKey;

namespace Velmar.Battles;

/// <summary>
/// The battle's steps of a tutorial: each points at one control of the battle screen, keeps the other command buttons
/// still, and waits for the touch it teaches. The order of the lesson and its words belong to the tutorial's scripts.
/// </summary>
public sealed partial class TutorialBattle : Component
{
    const float CursorRise = 125;
    const float MessageShiftX = -200;
    const float TargetCursorRise = 150;
    const float TargetMessageRise = 260;
    const float HeaderCursorDrop = 150;
    const float HitSeconds = 2;
    static readonly Vector2 HitSize = new(250, 450);
    static readonly Vector2 OrderCursorShift = new(120, -60);

    public required Camera? battleCamera;
    public required Node[] buttons;
    public required RectNode commandSelectContent;
    public required CommandSelectPerformer commandSelectPerformer;
    public required ButtonComponent attackButtonComponent;
    public required ButtonComponent skillButtonComponent;
    public required ButtonComponent subSkillButtonComponent;
    public required ButtonComponent exSkillButtonComponent;
    public required RectNode turnDisplayRect;
    public required Func<RectNode> tutorialParticle01View;
    public required TargetUnitSelectPerformer targetUnitSelectPerformer;
    public required RectNode targetUnitSelectRoot;
    public required RectNode enemyUnitUiLayout;
    public required ButtonComponent allEnemyTargetButton;
    public required RectNode headerEnemyUnitUiLayout;
    public required RectNode targetUnitSkillViewRect;
    public required RectNode skillDetail;

    /// <summary>Whether the battle is waiting for the player's command, with the panel at rest.</summary>
    public required Func<bool> isAwaitingCommand;
    BattleLocator? battleLocator;
    event Action? onDestroyEvent;

    static TutorialManager Tutorial => TutorialManager.Instance;

    ButtonComponent[] GetCommandButtonComponents() =>
        [attackButtonComponent, skillButtonComponent, subSkillButtonComponent, exSkillButtonComponent];

    /// <summary>Hides what the lesson does not use, and gives the tutorial the battle's steps.</summary>
    public void Initialize(BattleLocator locator)
    {
        foreach (var button in buttons)
            button.SetActive(false);
        battleLocator = locator;
        var tutorial = Tutorial;
        // A skip leaves the battle only while it waits for the player, or once it is over: not while it is moving.
        tutorial.SetLeaveGuard(() => isAwaitingCommand() || locator.PlayerInput?.IsEndGame == true);
        tutorial.SetBattleRest(() => isAwaitingCommand() || IsChoosingTarget || locator.PlayerInput?.IsEndGame == true);
        (TutorialCommandKey Key, Func<string[], Task> Step)[] steps =
        [
            (BattleAttack, Press(attackButtonComponent)),
            (BattleSkill, Press(skillButtonComponent)),
            (BattleSubSkill, Press(subSkillButtonComponent)),
            (BattleExSkill, Press(exSkillButtonComponent)),
            (BattleHit, _ => BattleHitCommand()),
            (BattleOrder, _ => BattleOrderCommand()),
            (BattleTarget, BattleTargetCommand),
            (BattleTargetHeader, BattleTargetHeaderCommand),
            (BattleTargetSkillView, _ => BattleTargetSkillViewCommand()),
            (BattleAttackHold, Hold(attackButtonComponent)),
            (BattleSkillHold, Hold(skillButtonComponent)),
        ];
        foreach (var (key, step) in steps)
            tutorial.AddCommand(this, key, step);

        Func<string[], Task> Press(ButtonComponent button) =>
            parameters => BattleButtonCommand(button, (RectNode)button.Node, parameters);

        Func<string[], Task> Hold(ButtonComponent button) =>
            parameters => BattleButtonHoldCommand(button, (RectNode)button.Node, parameters);
    }

    protected override void OnDestroy()
    {
        onDestroyEvent?.Invoke();
        if (TutorialManager.IsNotNull)
        {
            TutorialManager.Instance.SetLeaveGuard(null);
            TutorialManager.Instance.SetBattleRest(null);
        }
    }

    /// <summary>The glow over a lit button, which goes with the battle if the step has not taken it away first.</summary>
    public RectNode CreateParticle01(RectNode unmask)
    {
        var particle = tutorialParticle01View();
        ((RectNode)unmask.Parent!).AddChild(particle);
        (particle.LocalPosition, particle.LocalScale, particle.LocalRotation) = (
            unmask.LocalPosition,
            Vector3.One,
            Quaternion.Identity
        );
        onDestroyEvent += () =>
        {
            if (!particle.IsDestroyed)
                particle.Destroy();
        };
        return particle;
    }

    static string Text(string[] parameters, int at) => parameters.Length > at ? parameters[at] : "";

    static int Index(string[] parameters, int at) => parameters.Length > at ? parameters[at].ToInt() : 0;

    /// <summary>A click on one command button; the click goes through, so the command is really chosen.</summary>
    async Task BattleButtonCommand(ButtonComponent button, RectNode rect, string[] parameters)
    {
        var others = GetCommandButtonComponents().Where(other => other != button).ToArray();
        button.SetLongTapEnabled(false);
        SetButtons(others, false);
        var clicked = false;
        using var watch = button.OnClick.Subscribe(_ => clicked = true);
        await Light(rect, Text(parameters, 0), () => clicked);
        button.SetLongTapEnabled(true);
        SetButtons(others, true);
    }

    bool IsChoosingTarget => targetUnitSelectRoot.IsActiveInHierarchy;

    /// <summary>A long press on one command button, until the skill's details open.</summary>
    async Task BattleButtonHoldCommand(ButtonComponent button, RectNode rect, string[] parameters)
    {
        var others = GetCommandButtonComponents().Where(other => other != button).ToArray();
        button.SetClickEnabled(false);
        SetButtons(others, false);
        // A long press shows the skill's details, and here also opens the target choice, which shows them too.
        await Light(rect, Text(parameters, 0), () => skillDetail.IsActive || targetUnitSelectRoot.IsActiveInHierarchy);
        button.SetClickEnabled(true);
        SetButtons(others, true);
    }

    static void SetButtons(IEnumerable<ButtonComponent> buttons, bool isEnabled)
    {
        foreach (var button in buttons)
        {
            button.SetClickEnabled(isEnabled);
            button.SetLongTapEnabled(isEnabled);
        }
    }

    /// <summary>The hole, the glow and the cursor follow the button, which moves with its panel.</summary>
    async Task Light(RectNode rect, string message, Func<bool> isDone)
    {
        var tutorial = Tutorial;
        tutorial.SetActiveUnmask(true);
        var hole = tutorial.GetUnmask(rect);
        var particle = CreateParticle01(hole);
        var cursor = tutorial.GetCursor(hole);
        cursor.LocalPosition += new Vector3(0, CursorRise, 0);
        var box = tutorial.GetTutorialMessage().Node;
        if (message != "")
        {
            tutorial.GetTutorialMessage().SetMessage(message);
            box.SetActive(true);
        }
        try
        {
            await Wait.Until(() =>
            {
                if (particle.IsDestroyed)
                    return true;
                tutorial.PlaceOver(hole, rect);
                particle.LocalPosition = TutorialManager.CentreOf(hole);
                cursor.LocalPosition = TutorialManager.CentreOf(hole) + new Vector3(0, CursorRise, 0);
                if (message != "")
                    tutorial.PlaceMessage(cursor.LocalPosition + new Vector3(MessageShiftX, CursorRise, 0));
                return isDone();
            });
        }
        finally
        {
            if (!particle.IsDestroyed)
                particle.Destroy();
            cursor.SetActive(false);
            tutorial.SetActiveUnmask(false);
            box.SetActive(false);
        }
    }

    /// <summary>The panel of commands gone, and the target choice up and at rest.</summary>
    async Task WaitTargetSelect()
    {
        await Wait.Until(() => !commandSelectPerformer.IsPlaying);
        await Wait.Until(() => !commandSelectContent.IsActiveInHierarchy);
        await Wait.Until(() => targetUnitSelectRoot.IsActiveInHierarchy);
        await Wait.Until(() => !targetUnitSelectPerformer.IsPlaying);
    }

    /// <summary>A tap on one target; with the all-target button on, that button stands for every target.</summary>
    async Task BattleTargetCommand(string[] parameters)
    {
        var (index, message) = (Index(parameters, 0), Text(parameters, 1));
        await WaitTargetSelect();
        var button =
            allEnemyTargetButton.IsInteractable && allEnemyTargetButton.Node.IsActiveInHierarchy
                ? allEnemyTargetButton
                : TargetsByPlace().ElementAt(index).FindInChildren<ButtonComponent>()
                    ?? throw new InvalidOperationException($"Target {index} has no button.");
        var tutorial = Tutorial;
        button.SetLongTapEnabled(false);
        tutorial.SetActiveUnmask(true);
        var rect = (RectNode)button.Node;
        var hole = tutorial.GetUnmask(rect);
        var cursor = tutorial.GetCursor(hole);
        cursor.LocalRotation = Quaternion.Identity;
        cursor.LocalPosition += new Vector3(0, TargetCursorRise, 0);
        var box = tutorial.GetTutorialMessage().Node;
        if (message != "")
        {
            tutorial.GetTutorialMessage().SetMessage(message);
            box.SetActive(true);
        }
        var clicked = false;
        using var watch = button.OnClick.Subscribe(_ => clicked = true);
        try
        {
            await Wait.Until(() =>
            {
                tutorial.PlaceOver(hole, rect);
                cursor.LocalPosition = TutorialManager.CentreOf(hole) + new Vector3(0, TargetCursorRise, 0);
                // Over the all-target button, whichever button is lit.
                if (message != "" && box.Parent is RectNode overlay)
                    tutorial.PlaceMessage(
                        new Vector3(overlay.ScreenToLocal(((RectNode)allEnemyTargetButton.Node).ScreenRect.Center), 0)
                            + new Vector3(0, TargetMessageRise, 0)
                    );
                return clicked;
            });
        }
        finally
        {
            button.SetLongTapEnabled(true);
            cursor.SetActive(false);
            tutorial.SetActiveUnmask(false);
            box.SetActive(false);
        }
    }

    /// <summary>A tap on one enemy of the header; the others are still meanwhile.</summary>
    async Task BattleTargetHeaderCommand(string[] parameters)
    {
        var (index, message) = (Index(parameters, 0), Text(parameters, 1));
        if (index < 0)
            throw new InvalidOperationException($"The header has no enemy {index}.");
        // The header fills in as the battle comes in; a script may get here first.
        await Wait.Until(() => ActiveHeaders().Length > index);
        var headers = ActiveHeaders();
        for (var i = 0; i < headers.Length; i++)
        {
            headers[i].SetInteractable(i == index);
            headers[i].SetLongTapEnabled(false);
        }
        var tutorial = Tutorial;
        var target = headers[index];
        tutorial.SetActiveUnmask(true);
        var hole = tutorial.GetUnmask((RectNode)target.Node);
        // Turned to point up at the plate from under it.
        var cursor = tutorial.GetCursor(null);
        cursor.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        cursor.LocalPosition = TutorialManager.CentreOf(hole) - new Vector3(0, HeaderCursorDrop, 0);
        var box = tutorial.GetTutorialMessage().Node;
        if (message != "")
        {
            tutorial.GetTutorialMessage().SetMessage(message);
            box.SetActive(true);
            tutorial.PlaceMessage(cursor.LocalPosition + new Vector3(200, -120, 0));
        }
        try
        {
            await target.OnClick.FirstAsync();
            await Wait.Seconds(1);
        }
        finally
        {
            cursor.LocalRotation = Quaternion.Identity;
            cursor.SetActive(false);
            tutorial.SetActiveUnmask(false);
            box.SetActive(false);
            foreach (var header in headers)
            {
                header.SetInteractable(true);
                header.SetLongTapEnabled(true);
            }
        }
    }

    /// <summary>
    /// The enemies' plates that take a tap, counted as a script counts them: by their enemies' places, the first
    /// place's first, where the row lays them out as the enemies stand.
    /// </summary>
    ButtonComponent[] ActiveHeaders() =>
        [
            .. headerEnemyUnitUiLayout
                .FindAllInChildren<ButtonComponent>()
                .Where(button => button.Node.IsActiveInHierarchy)
                .OrderBy(button => button.Node.FindInParents<UnitUiPresenterBase>()?.Position),
        ];

    /// <summary>The target choice's panels by their units' places, as a script counts them.</summary>
    IEnumerable<Node> TargetsByPlace() =>
        enemyUnitUiLayout.Children.OrderBy(panel => panel.Get<TargetUnitSelectPresenter>()?.Position);

    /// <summary>Once the target choice is up, lights the skill it shows until a tap anywhere after a second.</summary>
    async Task BattleTargetSkillViewCommand()
    {
        await WaitTargetSelect();
        var tutorial = Tutorial;
        tutorial.SetActiveUnmask(true);
        tutorial.GetUnmask(targetUnitSkillViewRect);
        try
        {
            await Wait.Seconds(1);
            await tutorial.WaitScreenTap();
        }
        finally
        {
            tutorial.SetActiveUnmask(false);
        }
    }

    /// <summary>Lights the first enemy where it stands on the field for a moment.</summary>
    async Task BattleHitCommand()
    {
        // The field fills in as the battle comes in: the lesson waits for the player's first command.
        await Wait.Until(() => commandSelectContent.IsActiveInHierarchy);
        var unit =
            battleLocator?.CharacterManager.GetArvAtPosition(EUnitPosition.Enemy1)
            ?? throw new InvalidOperationException("There is no first enemy to point at.");
        var model = unit.InstanceObject ?? throw new InvalidOperationException("The first enemy has no model.");
        var world = model.Position;
        if (unit.UiTarget?.Position is { } top)
            world.Y = (world.Y + top.Y) / 2;
        var tutorial = Tutorial;
        var canvas = (RectNode)tutorial.GetTutorialCanvas().Node;
        var screen = battleCamera is null ? Vector3.Zero : BattleCameraFov.WorldToScreen(battleCamera, world);
        // A pool of light that fades out round the machine, drawn by nothing but the hole it cuts: on a bright field
        // such as snow a hard-edged hole, oval or square, reads as a white shape laid over the field.
        var rect = AtlasSprite(out var light, "spotlight", ImageFit.Stretch).Size(HitSize.X, HitSize.Y);
        light.Color = Color.Clear;
        canvas.AddChild(rect);
        rect.LocalPosition = new(canvas.ScreenToLocal(new(screen.X, screen.Y)), 0);
        tutorial.SetActiveUnmask(true);
        tutorial.GetUnmask(rect);
        try
        {
            await Wait.Seconds(HitSeconds);
        }
        finally
        {
            tutorial.SetActiveUnmask(false);
            rect.Destroy();
        }
    }

    /// <summary>Points at the turn order until the player touches the screen anywhere, the touch landing on the overlay.</summary>
    async Task BattleOrderCommand()
    {
        var tutorial = Tutorial;
        tutorial.SetActiveUnmask(true);
        var hole = tutorial.GetUnmask(turnDisplayRect);
        var cursor = tutorial.GetCursor(hole);
        cursor.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI * 1.5f);
        cursor.LocalPosition += new Vector3(OrderCursorShift.X, OrderCursorShift.Y, 0);
        try
        {
            await tutorial.WaitScreenTap();
        }
        finally
        {
            cursor.LocalRotation = Quaternion.Identity;
            cursor.SetActive(false);
            tutorial.SetActiveUnmask(false);
        }
    }
}
