using Velmar.Toast;

namespace Velmar.Test;

/// <summary>A long and a short text toast and a mission-clear toast, each logging when it has closed.</summary>
public sealed partial class TestToast : RectComponent
{
    protected override void OnStart() => Start(() => Begin());

    /// <summary>
    /// The Toast scene is loaded only where it is not loaded already: over a game that runs, a second one would show
    /// each toast twice.
    /// </summary>
    async Task Begin()
    {
        await TesterBase.Ensure(SceneDefine.Toast);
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
