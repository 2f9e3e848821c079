/*
 * Titles the shared text input dialog for the name and binds its model.
 */
namespace Velmar.UserProfiles;

public sealed class UserNameInputDialogPresenter()
    : ProfileTextInputDialogPresenter<UserNameInputDialogPresenter, UserNameInputDialogModel>(
        TextOf<UserProfileText>("UserNameInputDialogTitle")
    );
