/*
 * Fills the staff and cast dialog from its model and wires its close button. Run writes the texts
 * first, since the layout rebuilt once the opening ends has to measure them.
 */
using Velmar.Dialogs;

namespace Velmar.StoryDetail;

public sealed partial class StoryCastStaffDialogPresenter
    : DialogPresenterBase<StoryCastStaffDialogPresenter, StoryCastStaffDialogModel>
{
    protected override void Run()
    {
        (staffJob.Text, staffName.Text) = (model.StaffJob, model.StaffName);
        // With ShowCast false and IsSecret true only the caption stands here; with both false the
        // whole block goes.
        castRoot.IsActive = model.ShowCast || model.IsSecret;
        secret.IsActive = model.IsSecret && !model.ShowCast;
        castRows.IsActive = model.ShowCast;
        if (model.ShowCast)
            (castJob.Text, castName.Text) = (model.CastJob + "\n", model.CastName + "\n");
        close.OnClick.Subscribe(this, model.Close);
        // Opened at the top, with the layout of what was just written in place.
        Performer.OnStartComplete.Subscribe(
            this,
            () =>
            {
                contentRoot.RebuildLayout();
                if (contentRoot.FindInParents<ScrollArea>() is { } area)
                    area.Offset = 0;
            }
        );
    }
}
