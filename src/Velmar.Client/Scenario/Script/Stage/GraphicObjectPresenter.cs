/*
 * Adds a node for each layer, picture and character that GraphicObjectModel announces. Initialize
 * subscribes to the model, and has to run once, before the script creates anything. Place then
 * ties each view to its own model, whose events drive the view from there on without passing
 * through this class.
 */
using Scenario.Scripts.Commands;

namespace Scenario.Scripts;

/// <summary>The stage: makes a view for each object that a script puts on it.</summary>
partial class GraphicObjectPresenter : RectComponent, IScriptCommandPresenter
{
    protected readonly RectNode imageRoot;
    protected readonly RectNode backgroundRoot;

    /// <summary>Builds the view of each picture.</summary>
    protected readonly Func<SpritePresenter> spritePresenter = () => new SpritePresenter();

    /// <summary>Builds the view of each character.</summary>
    protected readonly Func<CharacterPresenter> characterPresenter = () => new CharacterPresenter();

    GraphicObjectModel? model;
    readonly List<int> layerOrders = [];
    protected readonly Dictionary<string, RectNode> layerAndLayerRootTransforms = [];

    public virtual Node SceneObject => Node;

    public virtual void Initialize(GraphicObjectModel model)
    {
        this.model = model;
        model.OnCreateLayer += CreateLayer;
        model.OnCreateSprite += CreateSprite;
        model.OnCreateBackground += CreateBackground;
        model.OnCreateCharacter += CreateCharacter;
    }

    /// <summary>Layers stack in ascending order. The plain stage puts nothing in them.</summary>
    protected virtual void CreateLayer(string layerName, int order)
    {
        var layer = Box().Named(layerName).Fill().With(new Canvas { SortOrder = order });
        imageRoot.AddChild(layer);
        layer.ResetTransform();
        layer.Layer = Layers.IndexOf("UI");
        // Counts the leading orders that are not above the new one, which relies on the list being
        // ascending. With 0 and 20 present, 10 gets index 1 and 20 moves to 2.
        var index = layerOrders.TakeWhile(other => other <= order).Count();
        layerOrders.Insert(index, order);
        layer.SiblingIndex = index;
        layerAndLayerRootTransforms[layerName] = layer;
    }

    protected virtual void CreateSprite(SpriteModel model) => Place(spritePresenter(), imageRoot, model);

    protected virtual void CreateBackground(SpriteModel model) =>
        Place(new BackgroundPresenter(), backgroundRoot, model);

    protected virtual void CreateCharacter(CharacterModel model)
    {
        Place(characterPresenter(), imageRoot, model);
        // Stops GraphicObjectModel.CreateCharacter from announcing this character again, which
        // would build a second view.
        model.IsCreatedPresenter = true;
    }

    protected static void Place(SpritePresenter view, RectNode parent, SpriteModel model)
    {
        parent.AddChild(view.Node);
        view.Initialize(model);
    }
}
