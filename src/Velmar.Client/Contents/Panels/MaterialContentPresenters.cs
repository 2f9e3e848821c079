using Velmar.Items;
using Velmar.Scroll;
using Velmar.Units;

namespace Velmar.Contents;

/// <summary>An item or an Arv that can be spent on a skill. It can be framed as chosen, and opens no details.</summary>
public sealed class ContentArvSkillPresenter : RectComponent
{
    readonly ItemIconPresenter itemIcon;
    readonly ArvMaterialIconPresenter unitIcon = new();
    readonly Label countText;
    readonly Node countRoot;
    readonly Node? selectFrame;
    readonly CompositeDisposable disposable = [];

    public ContentArvSkillPresenter()
    {
        Build(MaterialContentPanel.View(out itemIcon, unitIcon, out countText, out var frame));
        (countRoot, selectFrame) = (countText.Node, frame);
    }

    public void UpdateContent(ContentModel contentModel) =>
        MaterialContentPanel.Show(contentModel, itemIcon, unitIcon, countText, countRoot, selectFrame, disposable);

    protected override void OnDestroy() => disposable.Dispose();
}

/// <summary>An item or a scene card that can be spent on a passive skill, framed as chosen; it opens no details.</summary>
public sealed class ContentSceneCardPassiveSkillPresenter : RectComponent
{
    readonly ItemIconPresenter itemIcon;
    readonly SceneCardMaterialIconPresenter unitIcon = new();
    readonly Label countText;
    readonly Node countRoot;
    readonly Node? selectFrame;
    readonly CompositeDisposable disposable = [];

    public ContentSceneCardPassiveSkillPresenter()
    {
        Build(MaterialContentPanel.View(out itemIcon, unitIcon, out countText, out var frame));
        (countRoot, selectFrame) = (countText.Node, frame);
    }

    public void UpdateContent(ContentModel contentModel) =>
        MaterialContentPanel.Show(contentModel, itemIcon, unitIcon, countText, countRoot, selectFrame, disposable);

    protected override void OnDestroy() => disposable.Dispose();
}

/// <summary>A row of a list of Arv skill materials.</summary>
public sealed class ContentArvSkillScrollIconModel : ScrollItemPresenterBase
{
    readonly ContentArvSkillPresenter contentArvSkillPresenter;

    public ContentArvSkillScrollIconModel() => Build(Box(Embed(out contentArvSkillPresenter)));

    public override void UpdateContent(ScrollItemModelBase model) =>
        contentArvSkillPresenter.UpdateContent((ContentModel)((IconScrollItemModel)model).IconModel);
}

/// <summary>A row of a list of scene-card passive skill materials.</summary>
public sealed class ContentSceneCardPassiveSkillIcomModel : ScrollItemPresenterBase
{
    readonly ContentSceneCardPassiveSkillPresenter contentSceneCardPassiveSkillPresenter;

    public ContentSceneCardPassiveSkillIcomModel() => Build(Box(Embed(out contentSceneCardPassiveSkillPresenter)));

    public override void UpdateContent(ScrollItemModelBase model) =>
        contentSceneCardPassiveSkillPresenter.UpdateContent((ContentModel)((IconScrollItemModel)model).IconModel);
}

/// <summary>What the two material panels lay out and show alike.</summary>
static class MaterialContentPanel
{
    /// <summary>The item icon and the unit icon in one square, the count in its corner, and the chosen frame over all.</summary>
    public static RectNode View(
        out ItemIconPresenter itemIcon,
        IconPresenterBase unitIcon,
        out Label countText,
        out Node selectFrame
    )
    {
        var view = Box(
                Embed(out itemIcon),
                unitIcon.Node.Named(nameof(unitIcon)).Hidden(),
                IconCount(out countText),
                Pane(Surface.Selection).Fill().Hidden().As(out RectNode frame)
            )
            .Square(Theme.IconSize);
        selectFrame = frame;
        return view;
    }

    /// <summary>The icon of the content's kind, its quantity in plain digits, and the count and frame as the model says.</summary>
    public static void Show(
        ContentModel contentModel,
        ItemIconPresenter itemIcon,
        IconPresenterBase unitIcon,
        Label countText,
        Node countRoot,
        Node? selectFrame,
        CompositeDisposable disposable
    )
    {
        disposable.Clear();
        (contentModel.IsUnit ? unitIcon : itemIcon).UpdateContent(contentModel.IconModel);
        countText.Text = Formats.Plain(contentModel.Content.Quantity);
        (itemIcon.Node.IsActive, unitIcon.Node.IsActive) = (contentModel.IsItem, contentModel.IsUnit);
        contentModel.IsShowCount.Subscribe(countRoot.SetActive).AddTo(disposable);
        if (selectFrame is not null)
            contentModel.IsShowSelectFrame.Subscribe(selectFrame.SetActive).AddTo(disposable);
    }
}
