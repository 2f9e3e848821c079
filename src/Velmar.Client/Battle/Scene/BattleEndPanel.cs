namespace Velmar.Battles;

/// <summary>
/// Once a battle that has no result to go on to is over, a way off its screen: this button goes home. A quest's battle
/// goes on to its result, which reports it, and a story's hands its end on; neither shows the button, so that a tap
/// during the win pose cannot leave a won battle unreported.
/// </summary>
public sealed class BattleEndPanel : RectComponent
{
    readonly BattleScene scene;
    readonly Button leaveButton;
    bool isLeaving;

    BattleEndPanel(BattleScene scene)
    {
        this.scene = scene;
        Build(
            Box(PositiveButton(out leaveButton, "Leave the battle").Size(width: 280).At(Anchor.BottomRight, -40, 40))
                .Fill()
        );
    }

    /// <summary>The panel on a canvas of its own, over the 3D view.</summary>
    public static RectNode Build(BattleScene scene) =>
        Box(new BattleEndPanel(scene).Node.Fill()).With(new Canvas()).Named("BattleEnd");

    protected override void OnStart()
    {
        leaveButton.Node.IsActive = false;
        leaveButton.Clicked.Subscribe(_ => Start(() => Leave()));
    }

    protected override void OnUpdate()
    {
        var locator = scene.battleLocator;
        var ended = locator.PlayerInput?.IsEndGame == true && locator.BattleData is { } data && EndsOnItsField(data);
        if (leaveButton.Node.IsActive != ended)
            leaveButton.Node.IsActive = ended;
    }

    /// <summary>The battles that <see cref="WinSequence.ToResultScene"/> leaves on their field.</summary>
    static bool EndsOnItsField(IBattleData data) =>
        data.SceneType is not (EBattleSceneType.Story or EBattleSceneType.Pvp) && data.Repository is null;

    async Task Leave()
    {
        if (isLeaving)
            return;
        isLeaving = true;
        try
        {
            await TransitionInstructor.Instance.LoadScene(SceneDefine.Home, isHistoryReset: true);
        }
        finally
        {
            isLeaving = false;
        }
    }
}
