namespace Velmar.Ui;

/// <summary>The sort orders of the canvases that lie over every screen, from back to front.</summary>
public static class CanvasOrder
{
    public const int Header = 100;

    /// <summary>A screen's own panel that stands over the header as a dialog does, under the dialogs that it opens.</summary>
    public const int OverHeader = 110;

    /// <summary>The tutorial's overlay, over the header; a step that points into a dialog lifts it over that.</summary>
    public const int Tutorial = 150;

    public const int TutorialOverDialogs = 250;
    public const int Dialog = 200;
    public const int Toast = 300;
    public const int Loading = 500;

    /// <summary>Over the loading overlay, since errors arrive while that is up.</summary>
    public const int ErrorDialog = 600;

    public const int TapEffect = 700;
}
