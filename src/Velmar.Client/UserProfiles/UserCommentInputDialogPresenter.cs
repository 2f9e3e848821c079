/*
 * Titles the shared text input dialog for the comment and binds its model.
 */
namespace Velmar.UserProfiles;

public sealed class UserCommentInputDialogPresenter()
    : ProfileTextInputDialogPresenter<UserCommentInputDialogPresenter, UserCommentInputDialogModel>(
        TextOf<UserProfileText>("UserCommentInputDialogTitle")
    );
