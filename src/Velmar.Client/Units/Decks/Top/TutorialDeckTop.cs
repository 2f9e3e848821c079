using Velmar.Scroll;
using Velmar.Tutorials;

namespace Velmar.Decks;

/// <summary>The commands with which the opening tutorial steers the deck top.</summary>
sealed class TutorialDeckTop(ScrollView deckListScrollView)
{
    public void Initialize(Destructible owner, DeckTopModelBase deckTopModel)
    {
        TutorialManager.Instance.AddCommand(owner, TutorialCommandKey.DeckListSelect, DeckListSelect);
        TutorialManager.Instance.AddCommand(owner, TutorialCommandKey.DeckAutoEdit, () => DeckAutoEdit(deckTopModel));
    }

    static Task DeckAutoEdit(DeckTopModelBase deckTopModel) =>
        deckTopModel.DeckListModel.AutoEdit(
            new(
                attribute: 1,
                battleType: 0,
                scenecardEquip: false,
                usedScenecardEquip: false,
                UnitSortParameterType.CombatPower,
                exclusionTypes: [1, 2],
                isAppropriateWeapon: true
            )
        );

    /// <summary>How far above the light the cursor stands.</summary>
    const float CursorLift = 300;

    /// <summary>Leaves nothing near the spotlight to tap but the first card's edit button, until the editor is open.</summary>
    async Task DeckListSelect()
    {
        var tutorial = TutorialManager.Instance;
        var cards = ((DeckListScrollItemPresenter)deckListScrollView.GetScrollItemCell(0)!.View).Presenters;
        Graphic[] blocked =
        [
            .. cards[0]
                .Node.FindAllInChildren<Graphic>(includeInactive: true)
                .Where(graphic => graphic.Node.Name != "EditButton" && graphic.Node.Parent?.Name != "EditButton"),
            .. cards[1].Node.FindAllInChildren<Graphic>(includeInactive: true),
        ];
        blocked = [.. blocked.Where(graphic => graphic.TakesTouches)];

        // The light falls on the Arv's picture, and a tap there reaches the edit button under the whole card; an empty
        // slot has no picture, and the light falls on the button itself.
        var target = cards[0].ArvMask.IsActiveInHierarchy
            ? cards[0].ArvMask
            : (RectNode)
                cards[0]
                    .Node.FindAllInChildren<ButtonComponent>(includeInactive: true)
                    .First(button => button.Node.Name == "EditButton")
                    .Node;
        SetFree(false);
        tutorial.SetActiveUnmask(true);
        var hole = tutorial.GetUnmask(target);
        var cursor = tutorial.GetCursor(hole);
        cursor.LocalPosition += new Vector3(0, CursorLift, 0);
        try
        {
            await Wait.Until(
                () => TransitionInstructor.Instance.CurrentSceneDefine == SceneDefine.DeckEdit,
                tutorial.StepToken
            );
        }
        finally
        {
            cursor.IsActive = false;
            tutorial.SetActiveUnmask(false);
            SetFree(true);
        }

        void SetFree(bool isFree)
        {
            deckListScrollView.Scroller.Draggable = isFree;
            foreach (var graphic in blocked)
                graphic.TakesTouches = isFree;
        }
    }
}
