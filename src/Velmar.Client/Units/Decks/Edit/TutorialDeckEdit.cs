using Velmar.Scroll;
using Velmar.Tutorials;
using Velmar.Units;
using static Velmar.Tutorials.TutorialCommandKey;

namespace Velmar.Decks;

/// <summary>
/// The commands with which the opening tutorial steers the slot editor. Each waits for one tap or two. The screen adds
/// it while a tutorial plays; the commands stay under their names until the screen goes.
/// </summary>
sealed class TutorialDeckEdit : Component
{
    public required RectNode decideButtonRectTransform;

    public required ButtonComponent decideButtonComponent;

    public required ButtonComponent cancelButtonComponent;

    public required ButtonComponent arvButtonComponent;

    public required ButtonComponent pilotButtonComponent;

    public required ScrollView arvListScrollView;

    public required ScrollView pilotListScrollView;

    public required RectNode sceneCardButtonRectTransform;

    public required ButtonComponent sceneCardButtonComponent;

    DeckEditModelBase? deckEditModel;

    public void Initialize(DeckEditModelBase deckEditModel)
    {
        this.deckEditModel = deckEditModel;
        var tutorial = TutorialManager.Instance;
        tutorial.AddCommand(this, DeckArv, DeckArvCommand);
        tutorial.AddCommand(this, DeckPilot, DeckPilotCommand);
        tutorial.AddCommand(this, DeckArvSelect, DeckArvSelectCommand);
        tutorial.AddCommand(this, DeckPilotSelect, DeckPilotSelectCommand);
        tutorial.AddCommand(this, DeckSceneCardEquipment, DeckSceneCardEquipmentCommand);
        tutorial.AddCommand(this, DeckTopBack, DeckTopBackCommand);
    }

    /// <summary>How far above the light's centre the cursor stands over a key that starts a choice, and over the rest.</summary>
    const float ChoiceLift = 150;
    const float KeyLift = 125;

    static Task PointAt(ButtonComponent target, float lift) => PointAt((RectNode)target.Node, target, lift);

    /// <summary>Lights the area and waits for a tap on the key in it.</summary>
    static Task PointAt(RectNode area, ButtonComponent target, float lift) =>
        TutorialManager.Instance.Spotlight(
            area,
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

    Task DeckArvCommand() => PointAt(arvButtonComponent, ChoiceLift);

    Task DeckPilotCommand() => PointAt(pilotButtonComponent, ChoiceLift);

    Task DeckArvSelectCommand() => ChooseFirstOf(arvListScrollView);

    Task DeckPilotSelectCommand() => ChooseFirstOf(pilotListScrollView);

    async Task DeckSceneCardEquipmentCommand()
    {
        await PointAt(sceneCardButtonRectTransform, sceneCardButtonComponent, KeyLift);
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
        cancelButtonComponent.SetInteractable(false);
        await PointAt(decideButtonRectTransform, decideButtonComponent, KeyLift);
        cancelButtonComponent.SetInteractable(true);
    }
}
