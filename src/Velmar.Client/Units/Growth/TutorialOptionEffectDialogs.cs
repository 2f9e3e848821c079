using Velmar.Dialogs;
using Velmar.Scroll;
using Velmar.Tutorials;
using static Velmar.Tutorials.TutorialCommandKey;

namespace Velmar.ArvGrowing;

/// <summary>Lifts the overlay over the dialogs, points at a dialog's button and waits for its tap.</summary>
static class TutorialDialogStep
{
    /// <summary>How often a dialog registered each command, so that a step can tell its own dialog from an older one.</summary>
    static readonly Dictionary<TutorialCommandKey, int> registrations = [];

    public static int Opened(TutorialCommandKey key) => registrations.GetValueOrDefault(key);

    /// <summary>A dialog's command, which goes with the dialog; the newest dialog's replaces an older one's.</summary>
    public static void Register(Destructible dialog, TutorialCommandKey key, Func<Task> command)
    {
        registrations[key] = Opened(key) + 1;
        TutorialManager.Instance.AddCommand(dialog, key, command);
    }

    /// <summary>Waits until a dialog newer than <paramref name="before"/> has registered the command, and runs it.</summary>
    public static async Task Execute(TutorialCommandKey key, int before)
    {
        await Wait.Until(() => Opened(key) > before);
        await TutorialManager.Instance.ExecuteCommand(key);
    }

    public static Task PointAt(ButtonComponent button, PointerPlace? place = null) => PointAt(null, button, place);

    /// <summary>Lifts the overlay, waits until the dialog has opened when it is to, points, and lowers it again.</summary>
    public static async Task PointAt(Func<bool>? isOpened, ButtonComponent button, PointerPlace? place = null)
    {
        var tutorial = TutorialManager.Instance;
        tutorial.SetCameraDepth(CanvasOrder.TutorialOverDialogs);
        try
        {
            if (isOpened is not null)
                await Wait.Until(isOpened);
            await tutorial.Spotlight(
                (RectNode)button.Node,
                token => button.OnClick.FirstAsync(token),
                place: place ?? TutorialArvGrowing.Above
            );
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
    /// <summary>The cursor a little lower over this dialog's button, under the list that stands close above it.</summary>
    static readonly PointerPlace LowerOverButton = new(115);

    public void Initialize(Destructible dialog)
    {
        costs.Scroller.Draggable = false;
        TutorialManager.Instance.AddCommand(
            dialog,
            ArvGrowingOptionSelectItemDialog,
            () => TutorialDialogStep.PointAt(decision, LowerOverButton)
        );
    }
}

/// <summary>
/// The last question before a draw, during a tutorial: its button is pointed at at once, the hole following it while the
/// dialog opens.
/// </summary>
sealed class TutorialOptionEffectDecision(ButtonComponent decision)
{
    public void Initialize(DialogPerformerBase performer) =>
        TutorialManager.Instance.AddCommand(performer, ArvGrowingOptionExecute, Execute);

    Task Execute() => TutorialDialogStep.PointAt(decision);
}

/// <summary>A growth confirmation during a lesson: once it has opened, its button is pointed at.</summary>
public sealed class TutorialDialogDecision(TutorialCommandKey key, ButtonComponent decision)
{
    bool isOpened;

    public void Initialize(DialogPerformerBase performer)
    {
        performer.OnStartComplete.Take(1).Subscribe(_ => isOpened = true);
        TutorialDialogStep.Register(performer, key, Execute);
    }

    Task Execute() => TutorialDialogStep.PointAt(() => isOpened, decision);
}

/// <summary>The level-up confirmation during a lesson.</summary>
public static class TutorialArvEnhanceDecision
{
    public static void Initialize(ButtonComponent decision, DialogPerformerBase performer) =>
        new TutorialDialogDecision(ArvGrowingEnhanceExecute, decision).Initialize(performer);
}

/// <summary>The limit-break confirmation during a lesson.</summary>
public static class TutorialArvEvolveDecision
{
    public static void Initialize(ButtonComponent decision, DialogPerformerBase performer) =>
        new TutorialDialogDecision(ArvGrowingOverLimitExecute, decision).Initialize(performer);
}
