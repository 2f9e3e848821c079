/*
 * Joins a TextAreaModel to its windows, the default one in Initialize and the others as the model
 * raises OnCreate.
 */
using Scenario.Scripts.Commands;

namespace Scenario.Scripts;

/// <summary>Holds the default message window, and makes one for each area that a script creates.</summary>
sealed partial class TextAreaPresenter : RectComponent, IScriptCommandPresenter
{
    readonly TextAreaItemPresenter defaultTextAreaItemPresenter = new(hasButton: true);

    public Node SceneObject => Node;

    public void Initialize(TextAreaModel model)
    {
        var area = model.CreateDefaultTextAreaItem(defaultTextAreaItemPresenter.Rect);
        defaultTextAreaItemPresenter.Initialize(area, isDeformable: false, defaultbutton: null);
        // Creating the default area does not raise OnCreate, so it gets no second window.
        model.OnCreate += Create;
    }

    void Create(TextAreaItemModel itemModel)
    {
        var view = new TextAreaItemPresenter(hasButton: false);
        textRoot.AddChild(view.Node);
        // The full-screen button serves these windows, which have none themselves.
        view.Initialize(itemModel, isDeformable: true, screenButton);
    }
}
