using Velmar.Dialogs;

namespace Velmar.ArvGrowing;

/// <summary>The Arv that awakened, the level before and after, the highest, and what the point added.</summary>
public sealed partial class ArvAwakeningResultDialogPresenter
    : DialogPresenterBase<ArvAwakeningResultDialogPresenter, ArvAwakeningResultDialogModel>
{
    protected override void Run()
    {
        arvName.Text = model.Name;
        (upParameterName_1.Text, upParameterValue_1.Text) = (model.ParameterName_1, model.ParameterValue_1);
        (upParameterName_2.Text, upParameterValue_2.Text) = (model.ParameterName_2, model.ParameterValue_2);
        secondLine.IsActive = model.IsActiveParameter_2;
        (beforeLevel.Text, afterLevel.Text, maxLevel.Text) = (model.BeforeLevel, model.AfterLevel, model.MaxLevel);
        closeButton.OnClick.Subscribe(this, model.Close);
        Start(() => ShowIcon());
    }

    /// <summary>The icon's picture, which the opener has usually loaded already.</summary>
    async Task ShowIcon()
    {
        model.IconModel.Prepare(model.AssetManager);
        await model.AssetManager.Wait();
        iconPresenter.UpdateContent(model.IconModel);
    }
}
