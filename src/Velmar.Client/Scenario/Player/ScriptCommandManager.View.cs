/*
 * Builds the node tree of the stage and fills the presenter fields through out arguments. The
 * presenters exist as soon as the constructor ends, but they have no models until Initialize in
 * the other half of the class joins them.
 */
using Scenario.Scripts;

namespace Velmar.Scenarios;

sealed partial class ScriptCommandManager
{
    readonly TextAreaPresenter textAreaPresenter;
    readonly GraphicObjectPresenter graphicObjectPresenter;
    readonly SelectionPresenter selectionPresenter;
    readonly LocationChangePresenter locationChangePresenter;
    readonly MenuPresenter menuPresenter;
    readonly Node shakeTarget;
    readonly FadePresenter fade;
    readonly MoviePresenter moviePresenter;
    readonly RedFlashPresenter redFlashPresenter;
    readonly FilterPresenter filterPresenter;
    readonly VignettePresenter vignettePresenter;

    /// <summary>Back to front: the stage, its filter and fade, the windows, choices, captions, the menu, and movies on top.</summary>
    public RectNode Stage { get; }

    public ScriptCommandManager()
    {
        Stage = Box(
                Box(Embed(out graphicObjectPresenter).Fill()).Fill().Named("Graphics").As(out RectNode shaken),
                Embed(out filterPresenter).Fill(),
                Embed(out vignettePresenter).Fill(),
                Embed(out redFlashPresenter).Fill(),
                Embed(out fade).Fill(),
                Embed(out textAreaPresenter).Fill(),
                Embed(out locationChangePresenter).Fill(),
                Embed(out selectionPresenter).Fill(),
                Embed(out menuPresenter).Fill(),
                Embed(out moviePresenter).Fill()
            )
            .Fill();
        // Initialize passes this box to the command models. It holds the graphics alone, so moving
        // it leaves its siblings, such as the text area, choices and menu, where they are.
        shakeTarget = shaken;
    }
}
