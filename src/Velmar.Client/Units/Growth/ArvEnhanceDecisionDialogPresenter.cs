/*
 * Binds the decision dialog's model to its view: figures, buttons, tick boxes and the one icon
 * list that matches the material. Loading runs alongside the binding, and the list is run once the
 * model reports itself ready.
 */
namespace Velmar.Dialogs;

public sealed partial class ArvEnhanceDecisionDialogPresenter
    : DialogPresenterBase<ArvEnhanceDecisionDialogPresenter, ArvEnhanceDecisionDialogModel>
{
    protected override void Run()
    {
        getExp.Text = Formats.Count(model.GetExp);
        coins.Show(model.BeforeCurrency, model.NextCurrency);
        cancel.OnClick.Subscribe(this, model.Close);
        decision.OnClick.Subscribe(this, model.Decision);
        if (Tutorials.TutorialManager.Instance is { IsPlaying: true })
            ArvGrowing.TutorialArvEnhanceDecision.Initialize(decision, Performer);
        // Only the colour follows the ticks; a press still reaches Decision, which answers with a
        // toast while a box is unticked.
        model
            .CanStart.Subscribe(canStart =>
                decision.SetEnabledColor(canStart ? ButtonComponent.EnableColor : ButtonComponent.DisableColor)
            )
            .AddTo(this);
        Scope.Current.Start(() => model.InstantiateIcon());
        checkBoxes.Initialize(model.ArvEnhanceCheckBoxModel);
        checkBoxes.Run();
        // The list of the dialog's kind of material shows it; the other two stay hidden.
        var (shown, list) =
            model.ArvMaterialIconListModel is { } arvs ? (arvList, (IconListModel)arvs)
            : model.SceneCardMaterialIconListModel is { } cards ? (cardList, cards)
            : (itemList, model.ItemIconListModel!);
        foreach (var view in new[] { itemList, arvList, cardList })
            view.Node.IsActive = view == shown;
        shown.Initialize(list);
        // The property replays its current value, so readiness reached before this subscription
        // still counts, and the initial false is filtered out.
        model.IsInitialized.Where(isReady => isReady).Take(1).Subscribe(_ => shown.Run()).AddTo(this);
    }
}
