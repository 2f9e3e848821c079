/*
 * Puts a button on screen for each answer of a choice and dims the stage while the choice is open.
 * SelectionModel raises OnStartSelection, which builds the buttons, then OnIsInSelection, which
 * enables the background. A press goes back through Select; the model then closes the choice and
 * destroys its items, whereupon each button removes its own node.
 */
using Scenario.Scripts.Commands;
using Scenario.Scripts.Extensions;

namespace Scenario.Scripts;

/// <summary>Shows the answers of a choice over a dimmed stage.</summary>
sealed partial class SelectionPresenter : RectComponent, IScriptCommandPresenter
{
    /// <summary>
    /// Starts disabled, and follows OnIsInSelection from then on.
    /// </summary>
    readonly Shape background = new(Surface.Scrim)
    {
        Alpha = 0.6f,
        TakesTouches = true,
        Enabled = false,
    };

    public Node SceneObject => Node;

    public void Initialize(SelectionModel model)
    {
        model.OnStartSelection += items =>
        {
            foreach (var item in items)
            {
                selectionRoot.AddChild(Embed(out SelectionItemPresenter answer));
                answer.Initialize(item);
            }
        };
        model.OnIsInSelection += isOpen => background.Enabled = isOpen;
    }
}

/// <summary>The button of one answer.</summary>
sealed class SelectionItemPresenter : RectComponent, IScriptCommandPresenter
{
    readonly Button button;
    readonly Label text;
    SelectionItemModel? model;

    public SelectionItemPresenter() =>
        Build(
            Pane(Surface.Negative, Line(out text, TextLook.Button).Aligned(Anchor.Center).Fill(new(24, 0)))
                .Size(640, 72)
                .Pressable(out button)
        );

    public Node SceneObject => Node;

    public void Initialize(SelectionItemModel item)
    {
        (model, text.Text) = (item, item.Text);
        button.OnClick(item.Select, autoInvalid: true);
        item.OnRelease += Release;
    }

    void Release()
    {
        // Unsubscribing keeps a second Destroy, which SelectionModel.Release sends to the same
        // items, from reaching a node already destroyed.
        model!.OnRelease -= Release;
        Node.Destroy();
    }
}
