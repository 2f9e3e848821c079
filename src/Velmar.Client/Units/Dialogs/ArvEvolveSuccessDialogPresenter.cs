/*
 * Fills the over-limit result dialog from its model once, when it is run, as none of the values
 * change while it is open.
 */
namespace Velmar.Dialogs;

public sealed partial class ArvEvolveSuccessDialogPresenter
    : DialogPresenterBase<ArvEvolveSuccessDialogPresenter, ArvEvolveSuccessDialogModel>
{
    /// <summary>
    /// Created with the fields, because the constructor places their nodes in the layout.
    /// </summary>
    readonly RarityPresenter currentOverLimit = new(starSize: 24);
    readonly RarityPresenter nextOverLimit = new(starSize: 24);

    protected override void Run()
    {
        // The level itself does not change: only its cap does.
        (currentLevel.Text, nextLevel.Text) = (model.CurrentLevel, model.CurrentLevel);
        currentMaxLevelLevel.Text = model.CurrentMaxLevel;
        nextMaxLevel.Text = model.NextMaxLevel;
        arvName.Text = model.UnitName;
        icon.UpdateContent(model.IconModel);
        // Each star row is given its model before it runs.
        currentOverLimit.Initialize(model.CurrentOverLimitModel);
        currentOverLimit.Run();
        nextOverLimit.Initialize(model.NextOverLimitModel);
        nextOverLimit.Run();
        back.OnClick.Subscribe(this, model.Close);
    }
}
