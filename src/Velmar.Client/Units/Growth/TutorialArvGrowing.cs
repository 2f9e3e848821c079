using Velmar.Enhance;
using Velmar.SubTutorials;
using Velmar.Tutorials;
using static Velmar.Tutorials.TutorialCommandKey;

namespace Velmar.ArvGrowing;

/// <summary>
/// The commands of the Arv growth lessons on the growth screen: each points at the one button of its step and waits
/// until the player has pressed it, and, where the step goes on into a dialog or a toast, until that is over too.
/// </summary>
public sealed class TutorialArvGrowing
{
    /// <summary>How far above a key's centre the cursor stands.</summary>
    internal static readonly PointerPlace Above = new(125);

    /// <summary>Over an option-effect cost, a little higher, clear of its count.</summary>
    static readonly PointerPlace AboveCost = new(135);

    GrowingScreenPresenter presenter = null!;
    ArvGrowingModel model = null!;

    public void Initialize(GrowingScreenPresenter screen, ArvGrowingModel growing)
    {
        (presenter, model) = (screen, growing);
        var tutorial = TutorialManager.Instance;
        tutorial.AddCommand(presenter, ArvGrowingEnhanceQuantitySelect, EnhanceQuantitySelect);
        tutorial.AddCommand(presenter, ArvGrowingEnhance, Enhance);
        tutorial.AddCommand(presenter, ArvGrowingEnhanceSubTutorial, () => HelpPages(SubTutorialType.UnitEnhance));
        tutorial.AddCommand(
            presenter,
            ArvGrowingChangeOverLimit,
            () => PointAt(presenter.TabButton(GrowingTab.OverLimit))
        );
        tutorial.AddCommand(presenter, ArvGrowingOverLimitPointSelect, OverLimitPointSelect);
        tutorial.AddCommand(presenter, ArvGrowingOverLimit, OverLimit);
        tutorial.AddCommand(presenter, ArvGrowingOverLimitSubTutorial, () => HelpPages(SubTutorialType.ArvLimitBreak));
        tutorial.AddCommand(
            presenter,
            ArvGrowingChangeOption,
            () => PointAt(presenter.TabButton(GrowingTab.OptionEffect))
        );
        tutorial.AddCommand(presenter, ArvGrowingOptionSelectItem, OptionSelectItem);
        tutorial.AddCommand(presenter, ArvGrowingOption, Option);
        tutorial.AddCommand(presenter, ArvGrowingOptionSubTutorial, () => HelpPages(SubTutorialType.UnitOptionEffect));
    }

    /// <summary>The first cost of a draw, then the cost dialog's own step, until the draw's confirmation has opened.</summary>
    async Task OptionSelectItem()
    {
        var options = model.OptionModel.OptionEffectModel;
        if (presenter.OptionPresenter.OptionEffectPresenter.FirstCostButton is not { } cost)
            return;
        var costDialog = options.OnShowSelectItemDialog.FirstAsync();
        var decision = options.OnShowDecisionDialog.FirstAsync();
        await PointAt(cost, AboveCost);
        await costDialog;
        await TutorialManager.Instance.ExecuteCommand(ArvGrowingOptionSelectItemDialog);
        await decision;
    }

    /// <summary>
    /// The draw's confirmation; the presentation plays over an undarkened screen, and the dark comes back with the
    /// question whether to keep what was drawn.
    /// </summary>
    async Task Option()
    {
        var options = model.OptionModel.OptionEffectModel;
        var started = options.StartEffect.FirstAsync();
        var asked = options.OnShowOverrideDialog.FirstAsync();
        await TutorialManager.Instance.ExecuteCommand(ArvGrowingOptionExecute);
        var tutorial = TutorialManager.Instance;
        tutorial.SetActiveUnmaskUnmaskBackground(false);
        try
        {
            await started;
            await asked;
        }
        finally
        {
            tutorial.SetActiveUnmaskUnmaskBackground(true);
        }
    }

    /// <summary>Points at the add button of the lesson's item, until one is chosen; without that item, ends at once.</summary>
    Task EnhanceQuantitySelect()
    {
        var itemId = TutorialManager.Instance.ArvEnhanceItemId;
        if (presenter.ItemRows.FirstOrDefault(row => row.ItemId == itemId) is not { } row)
            return Task.CompletedTask;
        return TutorialManager.Instance.Spotlight(
            (RectNode)row.Add.Node,
            token => Wait.Until(() => model.EnhanceModel.ItemMaterialIconListModel.SelectCount.CurrentValue > 0, token),
            place: Above
        );
    }

    /// <summary>The level-up button, then its confirmation, then the result toast until it has closed.</summary>
    async Task Enhance()
    {
        var opened = TutorialDialogStep.Opened(ArvGrowingEnhanceExecute);
        await PointAt(presenter.EnhanceButton);
        await TutorialDialogStep.Execute(ArvGrowingEnhanceExecute, opened);
        await Wait.Until(() => model.IsShowArvEnhanceResultToast.CurrentValue);
        await Wait.Until(() => !model.IsShowArvEnhanceResultToast.CurrentValue);
    }

    /// <summary>The strip's first node; the strip holds still meanwhile, so that the node stays under the light.</summary>
    async Task OverLimitPointSelect()
    {
        if (presenter.OverLimitPresenter.FirstOverLimitNode is not { } node)
            return;
        presenter.OverLimitPresenter.OverLimitGroupPresenter.ScrollArea.Enabled = false;
        try
        {
            // The light falls on the node's picture; a tap anywhere on the node chooses it.
            var image =
                node.Node.Find(ArvGrowing.GrowingOverLimitTabPresenter.OverLimitImage) as RectNode
                ?? (RectNode)node.Node;
            await TutorialManager.Instance.Spotlight(image, token => node.OnClick.FirstAsync(token), place: Above);
        }
        finally
        {
            presenter.OverLimitPresenter.OverLimitGroupPresenter.ScrollArea.Enabled = true;
        }
    }

    /// <summary>The limit-break button, then its confirmation, then the result toast until it has closed.</summary>
    async Task OverLimit()
    {
        var opened = TutorialDialogStep.Opened(ArvGrowingOverLimitExecute);
        await PointAt(presenter.OverLimitPresenter.Decision);
        await TutorialDialogStep.Execute(ArvGrowingOverLimitExecute, opened);
        await Wait.Until(() => model.EvolveModel.IsShowResultToast);
        await Wait.Until(() => !model.EvolveModel.IsShowResultToast);
    }

    /// <summary>The lesson's help pages, which the lesson itself completes with its growth.</summary>
    static Task HelpPages(SubTutorialType type) => TutorialManager.Instance.OpenSubTutorialDialog(type, isSave: false);

    static Task PointAt(ButtonComponent button, PointerPlace? place = null) =>
        TutorialManager.Instance.Spotlight(
            (RectNode)button.Node,
            token => button.OnClick.FirstAsync(token),
            place: place ?? Above
        );
}
