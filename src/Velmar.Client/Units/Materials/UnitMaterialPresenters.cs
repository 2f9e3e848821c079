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

/// <summary>A list's row of one kind of material cell. A row of any other kind is not shown.</summary>
public abstract class MaterialIconScrollItemPresenter<TCell>(UnitIconPresenter icon) : IconScrollItemPresenter(icon)
    where TCell : UnitIconModelBase
{
    public override void UpdateContent(ScrollItemModelBase model)
    {
        if (((IconScrollItemModel)model).IconModel is TCell)
        {
            base.UpdateContent(model);
            return;
        }
        compositeDisposable.Clear();
        SetVisible(false);
    }
}

public sealed class ArvMaterialIconScrollItemPresenter()
    : MaterialIconScrollItemPresenter<ArvMaterialIconModel>(new ArvMaterialIconPresenter());

public sealed class SceneCardMaterialIconScrollItemPresenter()
    : MaterialIconScrollItemPresenter<SceneCardMaterialIconModel>(new SceneCardMaterialIconPresenter());
