using Scenario.Scripts.Commands;

namespace Scenario.Scripts;

/// <summary>Holds the default message window, and makes one for each area that a script creates.</summary>
sealed class TextAreaPresenter : RectComponent, IScriptCommandPresenter
{
    readonly TextAreaItemPresenter defaultTextAreaItemPresenter = new(hasButton: true);
    readonly RectNode textRoot;
    readonly Button screenButton;

    public TextAreaPresenter() =>
        Build(
            Box(
                    Box().Fill().Touchable().With(out screenButton),
                    defaultTextAreaItemPresenter.Node.Size(1140, 176).At(Anchor.Bottom, 0, Theme.Margin),
                    Box().Fill().As(out textRoot)
                )
                .Fill()
        );

    public Node SceneObject => Node;

    public void Initialize(TextAreaModel model)
    {
        var area = model.CreateDefaultTextAreaItem(defaultTextAreaItemPresenter.Rect);
        defaultTextAreaItemPresenter.Initialize(area, isDeformable: false, defaultbutton: null);
        model.OnCreate += Create;
    }

    void Create(TextAreaItemModel itemModel)
    {
        var view = new TextAreaItemPresenter(hasButton: false);
        textRoot.AddChild(view.Node);
        view.Initialize(itemModel, isDeformable: true, screenButton);
    }
}
