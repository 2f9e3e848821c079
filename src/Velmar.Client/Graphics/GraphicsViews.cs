/*
 * Offers one packaged view, pairing the bolt's path with a node factory.
 */
namespace ShaderLib.Graphic;

sealed class GraphicsViews : IViewSet
{
    public IEnumerable<ViewBuilder> Views =>
        [ViewBuilder.View(LightningBoltRestoration.BoltPath, () => LightningBoltController.CreateNode()).Packaged()];
}
