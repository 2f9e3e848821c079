using Velmar.Scroll;
using Velmar.Tutorials;
using Velmar.Units;
using static Velmar.Tutorials.TutorialCommandKey;

namespace Velmar.ScenecardEquipment;

/// <summary>
/// The commands with which the opening tutorial steers the equipment screen: choose a card, look at the set skills
/// that it switches on, and decide, which leads back to the slot editor.
/// </summary>
/// <param name="decideButtonRectTransform">The screen's decide button, where the hole of the decide step goes.</param>
/// <param name="decideButtonComponent">The same button, whose tap ends the decide step.</param>
/// <param name="scenecardListScrollView">The list of the cards that can be equipped.</param>
/// <param name="activeSetSkills">The set skills that the cards switch on.</param>
sealed class TutorialScenecardEquipment(
    RectNode decideButtonRectTransform,
    ButtonComponent decideButtonComponent,
    ScrollView scenecardListScrollView,
    RectNode activeSetSkills
)
{
    /// <summary>The set-skill step lasts at least this long, so that a tap already under way does not end it.</summary>
    const float SetSkillLookSeconds = 1;

    static readonly PointerPlace OverCard = new(125);

    static readonly PointerPlace OverDecide = new(150);

    ScenecardEquipmentSceneModel scenecardEquipmentSceneModel = null!;
    ScenecardEquipmentScenePresenter scenecardEquipmentScenePresenter = null!;

    /// <summary>Keeps the screen's model and view, and registers the three steps; they go with the screen's view.</summary>
    public void Initialize(ScenecardEquipmentSceneModel sceneModel, ScenecardEquipmentScenePresenter scenePresenter)
    {
        (scenecardEquipmentSceneModel, scenecardEquipmentScenePresenter) = (sceneModel, scenePresenter);
        var tutorial = TutorialManager.Instance;
        tutorial.AddCommand(scenePresenter, DeckSceneCardSelect, DeckSceneCardSelectCommand);
        tutorial.AddCommand(scenePresenter, DeckSceneCardSetSkill, DeckSceneCardSetSkillCommand);
        tutorial.AddCommand(scenePresenter, DeckSceneCardDecide, DeckSceneCardDecideCommand);
    }

    /// <summary>
    /// Points at the first card that is neither in a slot here nor worn by a pilot; the tap puts it in the chosen slot
    /// as any tap would.
    /// </summary>
    public async Task DeckSceneCardSelectCommand()
    {
        var index = Math.Max(
            0,
            scenecardEquipmentScenePresenter
                .ScenecardListModel.Cells.ToList()
                .FindIndex(cell => !cell.IsEquipped.CurrentValue)
        );
        scenecardListScrollView.Scroller.Draggable = false;
        try
        {
            await scenecardListScrollView.Settle();
            var card = scenecardListScrollView
                .GetScrollItemCell(index)!
                .Node.FindInChildren<ScenecardEquipmentEquipableSCScrollItemPresenter>()!
                .Node.FindInChildren<UnitIconPresenter>()!
                .Node.FindInChildren<ButtonComponent>()!;
            card.SetLongTapEnabled(false);
            await TutorialManager.Instance.Spotlight(
                (RectNode)card.Node,
                token => card.OnClick.FirstAsync(token),
                place: OverCard
            );
        }
        finally
        {
            scenecardListScrollView.Scroller.Draggable = true;
        }
    }

    /// <summary>Lights the set skills that the cards switch on, which cannot be tapped meanwhile, until a press anywhere after a second.</summary>
    public async Task DeckSceneCardSetSkillCommand()
    {
        var tutorial = TutorialManager.Instance;
        tutorial.SetActiveUnmask(true);
        var hole = tutorial.GetUnmask(activeSetSkills);
        using var following = Observable.EveryUpdate().Subscribe(_ => tutorial.PlaceOver(hole, activeSetSkills));
        var silenced = activeSetSkills
            .FindAllInChildren<Graphic>(includeInactive: true)
            .Where(graphic => graphic.TakesTouches)
            .ToList();
        silenced.ForEach(graphic => graphic.TakesTouches = false);
        try
        {
            await Wait.Seconds(SetSkillLookSeconds);
            await tutorial.WaitScreenTouch();
        }
        finally
        {
            tutorial.SetActiveUnmask(false);
            tutorial.SetActiveUnmaskUnmaskBackground(false);
            silenced.ForEach(graphic => graphic.TakesTouches = true);
        }
    }

    /// <summary>Ends when the slot editor is back, which the tutorial's own store opens once the cards are saved.</summary>
    public async Task DeckSceneCardDecideCommand()
    {
        await TutorialManager.Instance.Spotlight(
            decideButtonRectTransform,
            token => decideButtonComponent.OnClick.FirstAsync(token),
            place: OverDecide
        );
        await Wait.Until(() => TransitionInstructor.Instance.CurrentSceneDefine == SceneDefine.DeckEdit);
    }
}
