/*
 * Fills the reward frames that the constructor laid out hidden, and closes the toast when its
 * button is pressed.
 */
using Velmar.Contents;

namespace Velmar.Toast;

/// <summary>Celebrates the end of the beginner missions, until its button is pressed.</summary>
public sealed partial class BeginnerMissionCompleteToastPresenter
    : ToastPresenterBase<BeginnerMissionCompleteToastPresenter, BeginnerMissionCompleteToastModel>
{
    /// <summary>
    /// Five frames, the most rewards that can be shown.
    /// </summary>
    readonly ContentPresenter[] contentPresenters = [new(), new(), new(), new(), new()];
    readonly RichLabel message;
    readonly ButtonComponent buttonComponent;

    protected override void Run()
    {
        // Zip stops at the shorter side: three rewards show three frames and leave two hidden.
        foreach (var (icon, reward) in contentPresenters.Zip(model.ContentModels))
        {
            icon.UpdateContent(reward);
            icon.Node.IsActive = true;
            message.Text = reward.Content.Name;
        }
        // Presses made before the opening has finished are skipped.
        buttonComponent.OnClick.SkipUntil(Performer.OnStartComplete).Subscribe(this, model.Close);
    }
}
