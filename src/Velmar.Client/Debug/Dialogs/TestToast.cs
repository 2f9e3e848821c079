using Velmar.Toast;

namespace Velmar.Test;

/// <summary>A long and a short text toast and a mission-clear toast, each logging when it has closed.</summary>
public sealed partial class TestToast : RectComponent
{
    // The host of toasts comes with a test scene, booted or opened over the game; a second would show each toast twice.
    protected override void OnStart()
    {
        longButton.OnClick.Subscribe(this, () => ShowText(2.0f));
        shortButton.OnClick.Subscribe(this, () => ShowText(0.5f));
        missionClearButton.OnClick.Subscribe(
            this,
            () => Start(() => MissionClearToastPresenter.Create(new MissionClearToastModel(1, "Message", 4.0f)))
        );
    }

    void ShowText(float seconds)
    {
        var model = new TextToastModel("Test", seconds);
        model.OnCloseEnd.Subscribe(this, () => Log.Info("Finished"));
        Start(() => TextToastPresenter.Create(model));
    }
}
