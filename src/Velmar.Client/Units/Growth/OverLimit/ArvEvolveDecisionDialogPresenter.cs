/*
 * Binds the confirmation's model to the nodes that the constructor built. Most values are written
 * once, since the model's levels, coins and skills don't change while the dialog is open. Two
 * things stay live: the icon list, which waits for its pictures, and the decision button, which
 * follows the model's permission.
 */
using Velmar.Dialogs;

namespace Velmar.ArvGrowing;

public sealed partial class ArvEvolveDecisionDialogPresenter
    : DialogPresenterBase<ArvEvolveDecisionDialogPresenter, ArvEvolveDecisionDialogModel>
{
    /// <summary>How much taller the body stands for each of its optional lines that is hidden.</summary>
    public const float ContentBackAdjustValue = 50;

    protected override void Run()
    {
        // Closing this way leaves IsStart false, which is how the opener tells a cancel from
        // Decision.
        cancel.OnClick.Subscribe(this, model.Close);
        decision.OnClick.Subscribe(this, model.Decision);
        if (Tutorials.TutorialManager.Instance is { IsPlaying: true })
            ArvGrowing.TutorialArvEvolveDecision.Initialize(decision, Performer);
        title.Text = GetText<UnitsText>(model.TitleKey);
        decisionText.ApplyRichTag(GetText<UnitsText>(model.DecideButtonTextKey));
        (beforeCurrency.Text, nextCurrency.Text) = (
            Formats.Count(model.BeforeCurrency),
            Formats.Count(model.NextCurrency)
        );
        (currentMaxLevel.Text, nextMaxLevel.Text) = ($"{model.CurrentLevel}", $"{model.NextLevel}");
        (currentLinkLevel.Text, nextLinkLevel.Text) = ($"{model.CurrentLevel}", $"{model.NextLevel}");
        (overLimitGroup.IsActive, linkLevelGroup.IsActive) = (model.IsEvolve, !model.IsEvolve);
        currencyGroup.IsActive = model.IsShowCurrency;
        iconList.Initialize(model.IconListModel);
        Scope.Current.Start(() => model.InstantiateIcon());
        // The list runs once, after InstantiateIcon has refreshed the icons and waited for the
        // assets. The property replays its current value, so a load that has already finished is
        // still noticed.
        model.IsInitialized.Where(isReady => isReady).Take(1).Subscribe(_ => iconList.Run()).AddTo(this);
        passiveSkill1Group.IsActive = model.IsShowPassiveSkill1;
        (passiveSkill1Caption.Text, currentPassiveSkill1.Text, nextPassiveSkill1.Text) = (
            model.PassiveSkill1Text,
            $"{model.CurrentPassiveSkill1Level}",
            $"{model.NextPassiveSkill1Level}"
        );
        passiveSkill2Group.IsActive = model.IsShowPassiveSkill2;
        (passiveSkill2Caption.Text, currentPassiveSkill2.Text, nextPassiveSkill2.Text) = (
            model.PassiveSkill2Text,
            $"{model.CurrentPassiveSkill2Level}",
            $"{model.NextPassiveSkill2Level}"
        );
        checkBoxRoot.IsActive = model.IsShowCheckBox;
        checkBox.Initilize(model.UseUnitCheckBoxModel);
        checkBox.Run();
        // With only skill 1 shown, two lines are hidden and the height is 2 * 50 = 100; a link
        // level hides all three, giving 150.
        contentBack.Height =
            ContentBackAdjustValue
            * new[] { model.IsShowPassiveSkill1, model.IsShowPassiveSkill2, model.IsShowCheckBox }.Count(isShown =>
                !isShown
            );
        // Permission starts as true and only the tick changes it, so a form without the tick box
        // keeps the button enabled.
        model.IsAllowOverLimit.Subscribe(isAllowed => decision.SetInteractable(isAllowed)).AddTo(this);
    }
}
