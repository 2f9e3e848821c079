/*
 * Writes the link level before and after into the band that the constructor built, and closes the
 * toast through its model when the button is pressed.
 */
namespace Velmar.Toast;

/// <summary>Reports a new link level.</summary>
public sealed partial class ArvLinkLevelResultToastPresenter
    : ToastPresenterBase<ArvLinkLevelResultToastPresenter, ArvLinkLevelResultToastModel>
{
    readonly Label currentLevelText;
    readonly Label nextLevelText;
    readonly ButtonComponent windowButton;

    protected override void Run()
    {
        Growth.ShowStep(currentLevelText, nextLevelText, model.CurrentLevel, model.NextLevel);
        windowButton.OnClick.Subscribe(this, model.Close);
    }
}
