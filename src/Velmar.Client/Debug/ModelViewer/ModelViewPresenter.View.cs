using Velmar.Touches;
using static Velmar.Tests.ViewerKit;

namespace Velmar.Tests;

public sealed partial class ModelViewPresenter
{
    readonly Dropdown modelDropdown;
    readonly Dropdown weaponDropdown;
    readonly Dropdown backgroundDropdown;
    readonly ButtonComponent viewUiButton;
    readonly RectNode hideUiRoot;
    readonly RectNode loading;
    readonly Shape loadingGauge;
    readonly Label loadingText;
    readonly Label loadingCountText;
    readonly GestureController gestureController = new();
    readonly ButtonComponent cameraResetButton;

    public ModelViewPresenter() =>
        Build(
            Box(
                Box().Fill().Touchable().With(new ModelViewTouchArea()).With(gestureController).Named("orbitArea"),
                Column(
                        Row(SmallButton(out viewUiButton, "Lists"), SmallButton(out cameraResetButton, "Reset camera"))
                            .Gap(Theme.Unit),
                        Column(
                                Choice("Arv", out modelDropdown, width: 340),
                                Choice("Weapon", out weaponDropdown, width: 340),
                                Choice("Backdrop", out backgroundDropdown, width: 340)
                            )
                            .Gap(Theme.Unit)
                            .Padded(Theme.Margin)
                            .On(Surface.Hud)
                            .As(out hideUiRoot)
                    )
                    .Gap(Theme.Unit)
                    .At(Anchor.TopLeft, Theme.Margin, -Theme.Margin),
                Line("Drag to orbit", TextLook.Quiet).At(Anchor.BottomLeft, Theme.Margin, Theme.Margin),
                // The lists are empty until the models are read, so the page covers them whole; the bar stands on the
                // viewer's dark panel, where its track shows before anything is read, over the hangar that the other
                // tools stand in.
                Box(
                        new Velmar.Test.TesterBackdrop().Node.Fill(),
                        Column(
                                Row(Line(out loadingText, TextLook.Title).Named("loadingText")).Aligned(Anchor.Center),
                                // Thick enough that its track reads as a bar still to fill before the first model is in;
                                // the track is its own edge, as a well around its slanted ends drew them twice.
                                Gauge(out loadingGauge, Theme.Amber).Size(420, 16),
                                Row(Line(out loadingCountText, TextLook.Body).Named("loadingCountText"))
                                    .Aligned(Anchor.Center)
                            )
                            .Gap(12)
                            .Aligned(Anchor.Center)
                            .Padded(new(Theme.Margin, 24))
                            .On(Surface.Dialog)
                            .At(Anchor.Center)
                    )
                    .Fill()
                    .Touchable()
                    .As(out loading)
            )
        );

    protected override void OnCreate() => loadingText.Text = GetText<CommonText>(CommonText.NowLoading);
}

/// <summary>Takes the drags over the stage, which the gestures read from the pointer itself.</summary>
sealed class ModelViewTouchArea : Component, IDragHandler
{
    public void OnDrag(PointerEvent pointer) { }
}
