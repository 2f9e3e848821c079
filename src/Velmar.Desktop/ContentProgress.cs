using Velmar.Ui;
using static Velmar.Engine.ViewLanguage;
using static Velmar.Ui.Kit;

namespace Velmar.Desktop;

/// <summary>What the window shows while the pack is built. There are no text tables yet, so its words are its own.</summary>
sealed class ContentProgress : Component
{
    readonly Func<float> fraction;
    readonly Shape bar;

    public ContentProgress(Func<float> fraction)
    {
        this.fraction = fraction;
        Build(
            Pane(
                    Surface.Backdrop,
                    Column(
                            Line("Building the world", TextLook.Title),
                            Gauge(out bar, Theme.Amber),
                            Line("This takes a while the first time, and after its sources change.", TextLook.Caption)
                        )
                        .Gap(2 * Theme.Unit)
                        .Size(width: 640)
                        .At(Anchor.Center)
                )
                .With(new Canvas())
        );
    }

    protected override void OnUpdate() => bar.FillAmount = fraction();
}
