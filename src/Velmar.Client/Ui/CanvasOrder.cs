namespace Velmar.Ui;

/// <summary>The sort orders of the canvases that lie over every screen, from back to front.</summary>
public static class CanvasOrder
{
    public const int Header = 100;
    public const int Dialog = 200;
    public const int Toast = 300;
    public const int Loading = 500;

    /// <summary>Over the loading overlay, since errors arrive while that is up.</summary>
    public const int ErrorDialog = 600;

    public const int TapEffect = 700;
}
