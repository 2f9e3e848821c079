using Velmar.Saves;

namespace Velmar;

/// <summary>A developer's line about the screen and the account. It stays hidden until a debug tool shows it.</summary>
public sealed class HeaderDebugInfo : RectComponent
{
    readonly Label textResolution;
    readonly Label textGpuDevice;
    readonly Label friendCode;
    readonly Label environment;
    (int Width, int Height, int FrameRate) written;

    public HeaderDebugInfo() =>
        Build(
            Row(
                    Line(out textResolution, TextLook.Overlaid),
                    Line(out textGpuDevice, TextLook.Overlaid),
                    Line(out friendCode, TextLook.Overlaid),
                    Line(out environment, TextLook.Overlaid)
                )
                .Gap(16)
                .Hidden()
        );

    /// <summary>Shows the line or hides it, as the debug options say.</summary>
    public static void Show(bool isShown) =>
        Scenes.Find<HeaderDebugInfo>(includeInactive: true)?.Node.IsActive = isShown;

    public static void UpdateEnvironmentUserUserData() =>
        Scenes.Find<HeaderDebugInfo>(includeInactive: true)?.UpdateUserData();

    public void UpdateUserData()
    {
        var account = EnvironmentUserList.Saved;
        (friendCode.Text, environment.Text) = ($"FriendCode:{account.FriendCode}", account.ServerUrl);
    }

    public void SetResolutionDisp(bool isForce)
    {
        var current = (Screen.Width, Screen.Height, FrameRate: (int)Screen.FrameRateLimit);
        if (!ScreenController.IsInitialized || (!isForce && current == written))
            return;
        written = current;
        textResolution.Text = $"{current.Width}x{current.Height} {current.FrameRate}fps";
    }

    /// <summary>A header built anew shows the line when the debug options ask for it.</summary>
    protected override void OnCreate() => Node.IsActive = DebugOptions.Instance.IsDisplayDebugInfo;

    /// <summary>The resolution is left empty until <see cref="SetResolutionDisp"/> writes it.</summary>
    protected override void OnEnable()
    {
        textGpuDevice.Text = GraphicsDevice.DeviceName;
        UpdateUserData();
    }
}
