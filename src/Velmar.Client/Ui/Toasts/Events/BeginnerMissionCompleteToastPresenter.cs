using Velmar.Contents;

namespace Velmar.Toast;

/// <summary>Celebrates the end of the beginner missions, until its button is pressed.</summary>
public sealed partial class BeginnerMissionCompleteToastPresenter
    : ToastPresenterBase<BeginnerMissionCompleteToastPresenter, BeginnerMissionCompleteToastModel>
{
    readonly ContentPresenter[] contentPresenters = [new(), new(), new(), new(), new()];
    readonly RichLabel message;
    readonly ButtonComponent buttonComponent;

    protected override void Run()
    {
        foreach (var (index, icon) in contentPresenters.Index())
            icon.Node.IsActive = index < model.ContentModels.Length;
        foreach (var (icon, reward) in contentPresenters.Zip(model.ContentModels))
            icon.UpdateContent(reward);
        // The icons show no counts here, so the line names every reward with its count.
        message.Text = string.Join(
            ", ",
            model.ContentModels.Select(reward => Formats.Named(reward.Content.Name, reward.Content.Quantity))
        );
        buttonComponent.OnClick.SkipUntil(Performer.OnStartComplete).Subscribe(this, model.Close);
    }
}
