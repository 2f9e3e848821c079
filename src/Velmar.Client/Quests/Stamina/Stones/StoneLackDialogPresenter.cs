/*
 * Binds the shared lack dialog to the plain stone-lack model, adding nothing.
 */
namespace Velmar.Dialogs;

public sealed class StoneLackDialogPresenter : LackDialogPresenter<StoneLackDialogPresenter, StoneLackDialogModel>;
