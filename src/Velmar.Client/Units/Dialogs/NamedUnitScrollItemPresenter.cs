using Velmar.Scroll;
using Velmar.Units;

namespace Velmar.Dialogs;

/// <summary>A unit's icon with its name under it.</summary>
public sealed class NamedUnitScrollItemPresenter : IconScrollItemPresenter
{
    public const float NameHeight = 28;

    readonly Label unitName;

    public NamedUnitScrollItemPresenter() =>
        Build(
            Column(
                Selectable(new SceneCardIconPresenter()).Size(Theme.IconSize, Theme.IconSize),
                Line(out unitName, TextLook.Caption)
                    .Set<Label>(name => name.Fit = TextFit.Shrink)
                    .Aligned(Anchor.Center)
                    .Size(height: NameHeight)
            )
        );

    public override void UpdateContent(ScrollItemModelBase model)
    {
        base.UpdateContent(model);
        unitName.Text = model is IconScrollItemModel { IconModel: UnitIconModelBase unit }
            ? unit.UnitIconData.CurrentValue switch
            {
                CharacterIconData pilot => pilot.Parameter.Name,
                ArvIconData arv => arv.Parameter.Name,
                SceneCardIconData card => card.Parameter.Name,
                _ => "",
            }
            : "";
    }
}
