using Velmar.Toast;

namespace Velmar.Ui;

/// <summary>Where the player's action goes when the feature behind it does not exist yet.</summary>
public static class NotBuilt
{
    const float ViewTime = 2;

    /// <param name="feature">As the player would call it: "The title screen".</param>
    public static void Show(string feature) =>
        TextToastPresenter.Create(new($"{feature} is not available yet.", ViewTime)).Forget();
}
