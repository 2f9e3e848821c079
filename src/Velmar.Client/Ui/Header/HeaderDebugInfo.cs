using Velmar.Saves;

namespace Velmar;

/// <summary>A developer's line about the screen and the account. It stays hidden until a debug tool shows it.</summary>
public sealed class HeaderDebugInfo : RectComponent
{
    readonly RectNode rootObject;
    readonly Label textResolution;
    readonly Label textGpuDevice;
    readonly Label friendCode;
    readonly Label environment;
    (int Width, int Height, int FrameRate) written;

    public HeaderDebugInfo() =>
        // The component's own object stays, so that it starts; the line within is what shows or hides.
        Build(
            Box(
                Row(
                        Line(out textResolution, TextLook.Overlaid),
                        Line(out textGpuDevice, TextLook.Overlaid),
                        Line(out friendCode, TextLook.Overlaid),
                        Line(out environment, TextLook.Overlaid)
                    )
                    .Gap(16)
                    .At(Anchor.BottomLeft)
                    .Hidden()
                    .As(out rootObject)
            )
        );

    /// <summary>Whether the line shows on the screen.</summary>
    public bool IsLineShown => rootObject.IsActiveInHierarchy;

    /// <summary>Shows the line or hides it, as the debug options say.</summary>
    public static void Show(bool isShown) =>
        Scenes.Find<HeaderDebugInfo>(includeInactive: true)?.rootObject.IsActive = isShown;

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

    /// <summary>
    /// The resolution is left empty until <see cref="SetResolutionDisp"/> writes it; the line shows when the debug
    /// options ask for it.
    /// </summary>
    protected override void OnStart()
    {
        textResolution.Text = "";
        textGpuDevice.Text = GraphicsDevice.DeviceName;
        rootObject.IsActive = DebugOptions.Instance.IsDisplayDebugInfo;
        UpdateUserData();
    }
}
