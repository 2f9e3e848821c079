/*
 * Shows a unit's icon in a scroll cell with its name below, read from whichever kind of icon data
 * the model holds.
 */
using Velmar.Scroll;
using Velmar.Units;

namespace Velmar.Dialogs;

/// <summary>A unit's icon with its name under it.</summary>
public sealed class NamedUnitScrollItemPresenter : IconScrollItemPresenter
{
    /// <summary>
    /// Measured with the same text look as the caption built below; the two must change together.
    /// </summary>
    public static readonly float NameHeight = CellCaptionHeight(TextLook.Caption);

    readonly Label unitName;

    public NamedUnitScrollItemPresenter() =>
        Build(
            Column(
                Selectable(new SceneCardIconPresenter()).Size(Theme.IconSize, Theme.IconSize),
                CellCaption(out unitName, TextLook.Caption)
            )
        );

    public override void UpdateContent(ScrollItemModelBase model)
    {
        base.UpdateContent(model);
        // The text is set on every update, blank for another kind of model or icon data, so a
        // refilled cell does not keep the previous unit's name.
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
