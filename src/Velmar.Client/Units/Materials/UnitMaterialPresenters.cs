using Velmar.Scroll;

namespace Velmar.Units;

/// <summary>The icon of an Arv that can be chosen as material.</summary>
public sealed class ArvMaterialIconPresenter : UnitIconPresenter
{
    readonly RectNode select;
    readonly RectNode skillUpFrame;

    public ArvMaterialIconPresenter() =>
        Node.Holding(
            // In the place that every word across an icon takes, clear of the machine's visor.
            NoticePlace(
                    Row(Line(TextOf<UnitsText>("SkillUpMark"), TextLook.Tag))
                        .Padded(new(NoticePadding, 0))
                        .On(Surface.Tag(Theme.Green))
                )
                .As(out skillUpFrame),
            Pane(Surface.Selection).Fill().As(out select)
        );

    public override void UpdateContent(IconModelBase icon)
    {
        base.UpdateContent(icon);
        var material = (ArvMaterialIconModel)icon;
        skillUpFrame.IsActive = material.IsSkillUp;
        MakeRoomForNotice(material.IsSkillUp || material.Notice.CurrentValue != "");
        Follow(material.IsSelect, select.SetActive);
    }
}

/// <summary>The icon of a scene card that can be chosen as material. Its sound says what the next tap will do.</summary>
public sealed class SceneCardMaterialIconPresenter : SceneCardIconPresenter
{
    readonly RectNode select;

    public SceneCardMaterialIconPresenter() => Node.Holding(Pane(Surface.Selection).Fill().As(out select));

    public override void UpdateContent(IconModelBase icon)
    {
        base.UpdateContent(icon);
        var material = (SceneCardMaterialIconModel)icon;
        Follow(material.IsSelect, select.SetActive);
        Follow(
            material.IsSelect,
            isSelected =>
                button.SetSoundComponent(
                    material.IsConvert ? KitSounds.Decide
                    : isSelected ? KitSounds.Cancel
                    : KitSounds.Select
                )
        );
    }
}

/// <summary>A list's row of one kind of material cell, with its number in the order of choosing. A row of any other kind is not shown.</summary>
public abstract class MaterialIconScrollItemPresenter<TCell> : ScrollItemPresenterBase
    where TCell : UnitIconModelBase
{
    readonly CompositeDisposable links = [];
    readonly UnitIconPresenter icon;
    readonly RectNode selectNumber;
    readonly Label selectNumberText;

    protected MaterialIconScrollItemPresenter(UnitIconPresenter icon)
    {
        this.icon = icon;
        Build(Box(icon.Node.Holding(IconScrollItemPresenter.SelectionNumber(out selectNumber, out selectNumberText))));
    }

    public override void Initialize()
    {
        icon.Initialize();
        base.Initialize();
    }

    public override void UpdateContent(ScrollItemModelBase model)
    {
        var row = (IconScrollItemModel)model;
        links.Clear();
        row.IsViewSelectedNumber.Subscribe(selectNumber.SetActive).AddTo(links);
        row.SelectedNumber.Subscribe(number => selectNumberText.Text = $"{number}").AddTo(links);
        if (row.IconModel is TCell)
        {
            icon.UpdateContent(row.IconModel);
            SetVisible(true);
            return;
        }
        SetVisible(false);
    }

    protected override void OnDestroy() => links.Dispose();
}

public sealed class ArvMaterialIconScrollItemPresenter()
    : MaterialIconScrollItemPresenter<ArvMaterialIconModel>(new ArvMaterialIconPresenter());

public sealed class SceneCardMaterialIconScrollItemPresenter()
    : MaterialIconScrollItemPresenter<SceneCardMaterialIconModel>(new SceneCardMaterialIconPresenter());
