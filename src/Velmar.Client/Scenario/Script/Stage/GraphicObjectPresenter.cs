using Scenario.Scripts.Commands;

namespace Scenario.Scripts;

/// <summary>The stage: makes a view for each object that a script puts on it.</summary>
partial class GraphicObjectPresenter : RectComponent, IScriptCommandPresenter
{
    protected readonly Dictionary<string, RectNode> layerAndLayerRootTransforms = [];
    readonly List<int> layerOrders = [];

    public Node SceneObject => Node;

    public virtual void Initialize(GraphicObjectModel model)
    {
        model.OnCreateLayer += CreateLayer;
        model.OnCreateSprite += CreateSprite;
        model.OnCreateBackground += CreateBackground;
        model.OnCreateCharacter += CreateCharacter;
    }

    /// <summary>Layers stack in ascending order. The plain stage puts nothing in them.</summary>
    protected virtual void CreateLayer(string layerName, int order)
    {
        var layer = Box().Named(layerName).Fill();
        if (!layerAndLayerRootTransforms.TryAdd(layerName, layer))
            return;
        var index = layerOrders.Count(other => other <= order);
        layerOrders.Insert(index, order);
        imageRoot.AddChild(layer).SiblingIndex = index;
    }

    protected virtual void CreateSprite(SpriteModel model) => Place(new(), imageRoot, model);

    protected virtual void CreateBackground(SpriteModel model) =>
        Place(new BackgroundPresenter(), backgroundRoot, model);

    protected virtual void CreateCharacter(CharacterModel model)
    {
        Place(new CharacterPresenter(), imageRoot, model);
        model.IsCreatedPresenter = true;
    }

    protected static void Place(SpritePresenter view, RectNode parent, SpriteModel model)
    {
        parent.AddChild(view.Node);
        view.Initialize(model);
    }
}
