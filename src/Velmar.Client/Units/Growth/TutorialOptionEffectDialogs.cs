using Velmar.Dialogs;
using Velmar.Scroll;
using Velmar.Tutorials;
using static Velmar.Tutorials.TutorialCommandKey;

namespace Velmar.ArvGrowing;

/// <summary>Lifts the overlay over the dialogs, points at a dialog's button and waits for its tap.</summary>
static class TutorialDialogStep
{
    const int OverDialogsDepth = 81;

    public static async Task PointAt(ButtonComponent button)
    {
        var tutorial = TutorialManager.Instance;
        tutorial.SetCameraDepth(OverDialogsDepth);
        try
        {
            await tutorial.Spotlight((RectNode)button.Node, () => button.OnClick.FirstAsync());
        }
        finally
        {
            tutorial.ResetCameraDepth();
        }
    }
}

/// <summary>The cost dialog of option effects, during a tutorial: its list holds still, and its button is pointed at.</summary>
sealed class TutorialOptionEffectSelectItem(ButtonComponent decision, ScrollView costs)
{
    public void Initialize()
    {
        costs.Scroller.Draggable = false;
        TutorialManager.Instance.AddCommand(
            ArvGrowingOptionSelectItemDialog,
            () => TutorialDialogStep.PointAt(decision)
        );
    }
}

/// <summary>The last question before a draw, during a tutorial: once it has opened, its button is pointed at.</summary>
sealed class TutorialOptionEffectDecision(ButtonComponent decision)
{
    bool isOpened;

    public void Initialize(DialogPerformerBase performer)
    {
        performer.OnStartComplete.Take(1).Subscribe(_ => isOpened = true);
        TutorialManager.Instance.AddCommand(ArvGrowingOptionExecute, Execute);
    }

    async Task Execute()
    {
        await Wait.Until(() => isOpened);
        await TutorialDialogStep.PointAt(decision);
    }
}
