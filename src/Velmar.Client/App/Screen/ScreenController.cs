using Velmar.Options;
using Velmar.Saves;
using GraphicQuality = ShaderLib.Cameras.GraphicQuality;
using GraphicsQualityBase = ShaderLib.Cameras.GraphicsQualityBase;

namespace Velmar;

/// <summary>The resolution, frame rate and graphics quality in force. A resolution acts as the window's render scale.</summary>
public static class ScreenController
{
    public static bool IsInitialized { get; set; }

    const int limitScreenWidth = 1600;
    const int FramesToSettle = 10;

    static readonly Dictionary<EScreenSizeSetting, float> factors = new()
    {
        [EScreenSizeSetting.Low3] = 0.6f,
        [EScreenSizeSetting.Low2] = 0.7f,
        [EScreenSizeSetting.Low] = 0.8f,
        [EScreenSizeSetting.Medium] = 0.9f,
        [EScreenSizeSetting.High] = 1,
    };

    static (int Width, int Height) originalScreenSize;
    static (int Width, int Height) maxScreenSize;
    static EScreenSizeSetting screenSizeSetting;
    static Fps inGameFps = Fps.FromGameFps(GameFps._60);
    static GraphicQuality graphicQuality;

    public enum GameFps
    {
        _30 = 30,
        _60 = 60,
    }

    public enum EScreenSizeSetting
    {
        Low3 = -10,
        Low2 = 0,
        Low = 10,
        Medium = 20,
        High = 30,
        Native = 40,
    }

    public enum EMSAALabel
    {
        Disable = 0,
        x2 = 2,
        x4 = 4,
        x8 = 8,
    }

    // The resolution is a share of the window, so a window that grows or shrinks is measured again.
    static ScreenController() =>
        GameWindow.Resized += () =>
        {
            if (!IsInitialized)
                return;
            MeasureScreen();
            ApplyScreenSizeSetting(CurrentScreenSizeSetting);
        };

    /// <summary>The rate that the player chose, which downloads and battles return to.</summary>
    public static Fps InGameFps => inGameFps;

    public static Fps CurrentInGameFpsSetting => inGameFps;

    public static EScreenSizeSetting CurrentScreenSizeSetting => screenSizeSetting;

    public static GraphicQuality CurrentGraphicQualitySetting => graphicQuality;

    /// <summary>Applies both once the window has settled.</summary>
    public static async Task InitializeScreenSize(EScreenSizeSetting screenSizeSetting, Fps fps)
    {
        await Wait.Frames(FramesToSettle);
        MeasureScreen();
        ApplyScreenSizeSetting(screenSizeSetting);
        ApplyInGameFpsSetting(fps);
        SetFps(fps);
        IsInitialized = true;
    }

    /// <summary>Sizes by the last measurement of the screen.</summary>
    public static void ApplyScreenSizeSetting(EScreenSizeSetting setting)
    {
        if (!Enum.IsDefined(setting))
            return;
        screenSizeSetting = setting;
        var (width, height) = GetSettingScreenSize(setting);
        SetResolution(width, height);
    }

    public static (int Width, int Height) GetSettingScreenSize(EScreenSizeSetting setting) =>
        factors.TryGetValue(setting, out var factor) ? Scale(maxScreenSize, factor) : originalScreenSize;

    /// <summary>The picture keeps the window's shape, and fits into the given size. Before the screen has been
    /// measured there is no size, and nothing changes.</summary>
    public static void SetResolution(int width, int height)
    {
        if (width > 0 && height > 0)
            Screen.RenderScale = Math.Min(
                (float)width / Screen.NativeSize.Width,
                (float)height / Screen.NativeSize.Height
            );
    }

    /// <summary>Takes effect with <see cref="SetScreenProperties"/>.</summary>
    public static void ApplyGraphicQualitySetting(GraphicQuality setting)
    {
        if (Enum.IsDefined(setting))
            graphicQuality = setting;
    }

    /// <summary>Only remembers the rate.</summary>
    public static void ApplyInGameFpsSetting(Fps fps) => inGameFps = fps;

    /// <summary>Sets the rate for now, without remembering it.</summary>
    public static void SetFps(Fps fps) => Screen.FrameRateLimit = fps;

    public static void SetScreenProperties()
    {
        var quality = GraphicsQualityBase.SettingGraphicQuality = graphicQuality;
        GraphicsDevice.AntiAliasing = (int)(quality >= GraphicQuality.High ? EMSAALabel.x2 : EMSAALabel.Disable);
        GraphicsManager.SetBooleanKeyword(quality < GraphicQuality.Medium, "_REFLECTION_OFF");
    }

    public static void LoadSavedSetting()
    {
        using var saved = new SystemOptionModel(SaveData.Instance);
        Scope.App.Start(() => InitializeScreenSize(saved.ActualScreenSize, saved.ActualFps));
        var option = (int)saved.GraphicQuality.CurrentValue;
        if (option is < 0 or > 3)
            throw new ArgumentOutOfRangeException(nameof(SystemOptionModel.GraphicQuality), option, null);
        var quality = (GraphicQuality)(option * 10);
        ApplyGraphicQualitySetting(quality);
        GraphicsQualityBase.SettingGraphicQuality = quality;
        SetScreenProperties();
    }

    /// <summary>The window itself, and not what is being drawn, so that reductions never compound.</summary>
    static void MeasureScreen()
    {
        originalScreenSize = Screen.NativeSize;
        var (width, height) = originalScreenSize;
        maxScreenSize =
            width <= limitScreenWidth
                ? (width, height)
                : (limitScreenWidth, (int)((float)limitScreenWidth / width * height + 0.5f));
    }

    static (int, int) Scale((int Width, int Height) size, float factor) =>
        ((int)(size.Width * factor + 0.5f), (int)(size.Height * factor + 0.5f));
}
