using Velmar.Scroll;
using Velmar.Tutorials;
using Velmar.Units;
using static Velmar.Tutorials.TutorialCommandKey;

namespace Velmar.Decks;

/// <summary>The commands with which the opening tutorial steers the slot editor. Each waits for one tap or two.</summary>
sealed class TutorialDeckEdit
{
    public required ButtonComponent DecideButton { get; init; }

    public required ButtonComponent CancelButton { get; init; }

    public required ButtonComponent ArvButton { get; init; }

    public required ButtonComponent PilotButton { get; init; }

    public required ButtonComponent SceneCardButton { get; init; }

    public required ScrollView ArvList { get; init; }

    public required ScrollView PilotList { get; init; }

    public void Initialize(Destructible owner)
    {
        var tutorial = TutorialManager.Instance;
        tutorial.AddCommand(owner, DeckArv, DeckArvCommand);
        tutorial.AddCommand(owner, DeckPilot, DeckPilotCommand);
        tutorial.AddCommand(owner, DeckArvSelect, DeckArvSelectCommand);
        tutorial.AddCommand(owner, DeckPilotSelect, DeckPilotSelectCommand);
        tutorial.AddCommand(owner, DeckSceneCardEquipment, DeckSceneCardEquipmentCommand);
        tutorial.AddCommand(owner, DeckTopBack, DeckTopBackCommand);
    }

    /// <summary>How far above the light's centre the cursor stands over a key that starts a choice, and over the rest.</summary>
    const float ChoiceLift = 150;
    const float KeyLift = 125;

    static Task PointAt(ButtonComponent target, float lift) =>
        TutorialManager.Instance.Spotlight(
            (RectNode)target.Node,
            token => target.OnClick.FirstAsync(token),
            place: new PointerPlace(lift)
        );

    static Task WaitFor(SceneDefine screen) =>
        Wait.Until(() => TransitionInstructor.Instance.CurrentSceneDefine == screen);

    static async Task DeckTopBackCommand()
    {
        // The editor may still be coming in, as it does after the equipment screen: that change must end first.
        await Wait.Until(() => !TransitionInstructor.Instance.IsProcessing);
        await TransitionInstructor.Instance.LoadScene(SceneDefine.DeckTop, isHistoryReset: true);
        await WaitFor(SceneDefine.DeckTop);
    }

    Task DeckArvCommand() => PointAt(ArvButton, ChoiceLift);

    Task DeckPilotCommand() => PointAt(PilotButton, ChoiceLift);

    Task DeckArvSelectCommand() => ChooseFirstOf(ArvList);

    Task DeckPilotSelectCommand() => ChooseFirstOf(PilotList);

    async Task DeckSceneCardEquipmentCommand()
    {
        await PointAt(SceneCardButton, KeyLift);
        await WaitFor(SceneDefine.ScenecardEquipment);
    }

    async Task ChooseFirstOf(ScrollView list)
    {
        list.Scroller.Draggable = false;
        await list.Settle();
        // The unit's own icon, whatever else the cell may offer a tap on.
        var first = list.GetScrollItemCell(0)!
            .Node.FindInChildren<DeckEditUnitIconPresenter>()!
            .Node.FindInChildren<UnitIconPresenter>()!
            .Node.FindInChildren<ButtonComponent>()!;
        first.SetLongTapEnabled(false);
        await PointAt(first, ChoiceLift);
        list.Scroller.Draggable = true;
        await Decide();
    }

    /// <summary>The decide key that ends a choice, with cancel closed until it has been tapped.</summary>
    public async Task Decide()
    {
        CancelButton.SetInteractable(false);
        await PointAt(DecideButton, KeyLift);
        CancelButton.SetInteractable(true);
    }
}
