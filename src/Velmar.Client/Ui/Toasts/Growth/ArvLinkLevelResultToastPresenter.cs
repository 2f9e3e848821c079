using Velmar.Units;

namespace Velmar.Toast;

/// <summary>Reports a new link level.</summary>
public sealed partial class ArvLinkLevelResultToastPresenter
    : ToastPresenterBase<ArvLinkLevelResultToastPresenter, ArvLinkLevelResultToastModel>
{
    readonly Label currentLevelText;
    readonly Label nextLevelText;
    readonly ButtonComponent windowButton;
    readonly UnitIconPresenter subject;

    protected override void Run()
    {
        Growth.ShowSubject(subject, model.Unit);
        Growth.ShowStep(currentLevelText, nextLevelText, model.CurrentLevel, model.NextLevel);
        windowButton.OnClick.Subscribe(this, model.Close);
    }
}
