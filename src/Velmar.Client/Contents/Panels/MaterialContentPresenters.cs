using Velmar.Units;

namespace Velmar.Contents;

/// <summary>An item or a unit that can be spent on a skill. It can be framed as chosen, and opens no details.</summary>
public abstract class MaterialContentPresenter : ContentPresenter
{
    readonly RectNode selectFrame;

    protected MaterialContentPresenter(UnitIconPresenter unitIcon)
        : base(unitIcon) => Node.AddChild(Pane(Surface.Selection).Fill().Hidden().As(out selectFrame));

    public override void UpdateContent(ContentModel contentModel)
    {
        ShowIcon(contentModel);
        UpdateCountText(Formats.Plain(contentModel.Content.Quantity));
        contentModel.IsShowSelectFrame.Subscribe(selectFrame.SetActive).AddTo(disposable);
    }
}

public sealed class ContentArvSkillPresenter() : MaterialContentPresenter(new ArvMaterialIconPresenter());

public sealed class ContentSceneCardPassiveSkillPresenter()
    : MaterialContentPresenter(new SceneCardMaterialIconPresenter());

public sealed class ContentArvSkillScrollIconModel() : ContentScrollItemPresenter(new ContentArvSkillPresenter());

public sealed class ContentSceneCardPassiveSkillIcomModel()
    : ContentScrollItemPresenter(new ContentSceneCardPassiveSkillPresenter());
