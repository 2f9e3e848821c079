/*
 * Lays the battle's last frame on black in rootGroup, beneath a full pane of the flash colour in
 * transitionGroup, so each fades separately.
 */
namespace Velmar;

public abstract partial class BattleEndLoadingPerformer
{
    readonly RawImage battleBgImage;
    readonly CanvasGroup rootGroup;
    readonly CanvasGroup transitionGroup;

    protected BattleEndLoadingPerformer(Color flash) =>
        Build(
            Box(
                Pane(Surface.Flat(Color.Black), Box().Fill().With(out battleBgImage)).Fill().With(out rootGroup),
                Pane(Surface.Flat(flash)).Fill().With(out transitionGroup)
            )
        );
}
