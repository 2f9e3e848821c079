/*
 * Lays out the three toast buttons. Begin subscribes to them only after it has awaited the Toast
 * scene, so a click before then shows nothing.
 */
namespace Velmar.Test;

public sealed partial class TestToast
{
    readonly ButtonComponent longButton;
    readonly ButtonComponent shortButton;
    readonly ButtonComponent missionClearButton;

    public TestToast() =>
        Build(
            TesterFrame.Screen(
                "Toasts",
                "Text toasts of two seconds and of half a second, and a mission cleared",
                Row(
                        SmallButton(out longButton, "Long toast"),
                        SmallButton(out shortButton, "Short toast"),
                        SmallButton(out missionClearButton, "Mission cleared")
                    )
                    .Gap(16)
            )
        );
}
