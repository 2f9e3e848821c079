namespace Velmar.Battles;

/// <summary>
/// Once the battle is over, a way off its screen: the battle's end hands over to the result, and until a result
/// screen takes the player on, this button goes home.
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
        leaveButton.Clicked.Subscribe(_ => Leave().Forget());
    }

    protected override void OnUpdate()
    {
        // A battle whose end is handed on, as to its story, moves on by itself.
        var locator = scene.battleLocator;
        var ended = locator.PlayerInput?.IsEndGame == true && locator.BattleData?.IsEndHandedOn != true;
        if (leaveButton.Node.IsActive != ended)
            leaveButton.Node.IsActive = ended;
    }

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
