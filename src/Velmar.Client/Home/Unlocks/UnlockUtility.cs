/*
 * Turns a feature's unlock id into a lock pop-up model; a null list of unlocked ids counts as not
 * unlocked.
 */
using Velmar.Lock;

namespace Velmar;

/// <summary>The locks of the game's features.</summary>
public static class UnlockUtility
{
    public static LockPopupModel CreateLockPopupModel(MainContentsUnlockIds mainContentsUnlockId) =>
        new(
            UserDataCache.Instance.UserData.UserFeatureUnlockIds?.Contains((int)mainContentsUnlockId) is true,
            GetText<CommonText>("NotUnlockedYet")
        );
}
