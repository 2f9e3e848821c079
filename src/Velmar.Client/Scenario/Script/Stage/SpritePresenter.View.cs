/*
 * Builds the view as one image, anchored at the centre.
 */
namespace Scenario.Scripts;

partial class SpritePresenter
{
    public SpritePresenter() => Build(Of(image).At(Anchor.Center));
}
