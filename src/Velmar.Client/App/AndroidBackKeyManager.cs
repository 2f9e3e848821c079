using Velmar.Dialogs;
using Velmar.Sounds;
using Velmar.Toast;
using Velmar.Tutorials;

namespace Velmar;

/// <summary>
/// Hands the back key to its first taker: a toast, a dialog, the screen's own actions, and last the header's back button.
/// An action answers false when it has handled the key, and true to pass it on.
/// </summary>
public sealed class AndroidBackKeyManager : SingletonComponent<AndroidBackKeyManager>
{
    readonly SoundComponent soundComponent = KitSounds.Cancel;
    Func<Task<bool>>? onBackAction;
    Func<Task<bool>>? onSecondBackAction;
    readonly Subject<Unit> onBackKey = new();

    /// <summary>It stays until it is replaced, or cleared with null.</summary>
    public Func<Task<bool>>? BackKeyAction => onBackAction;

    public void SetBackKeyAction(Func<Task<bool>>? action) => onBackAction = action;

    public void SetSecondBackKeyAction(Func<Task<bool>>? action) => onSecondBackAction = action;

    /// <summary>
    /// Clears the action, first or second, only if it is still this one: a screen is destroyed after the next has set its
    /// own. An action left behind would keep its screen alive.
    /// </summary>
    public void ClearBackKeyAction(Func<Task<bool>> action)
    {
        if (onBackAction == action)
            onBackAction = null;
        if (onSecondBackAction == action)
            onSecondBackAction = null;
    }

    public Task WaitBackKey(CancellationToken token = default) => onBackKey.FirstAsync(token);

    public void PlaySoundEffect() => soundComponent.Play();

    public static Task ExecuteCommonHeaderBack() => CommonHeaderModel.Instance.OnBack();

    protected override void OnUpdate()
    {
        var isTouching = Input.IsPointerHeld || Input.WasPointerPressed || Input.WasPointerReleased;
        if (Input.WasPressed(Key.Back) && !LoadingManager.Instance.IsLoading && !isTouching)
            Start(() => HandOver());
    }

    static async Task<bool> Handles(Func<Task<bool>>? action) => action is not null && !await action();

    async Task HandOver()
    {
        if (TutorialManager.IsHoldingScreen)
        {
            PlaySoundEffect();
            await TutorialManager.SayNotDuringTutorial();
            return;
        }
        onBackKey.OnNext(Unit.Default);
        if (ToastManager.Instance.Back())
        {
            PlaySoundEffect();
        }
        else if (DialogManager.Instance.IsShow)
        {
            if (DialogManager.Instance.Back())
                PlaySoundEffect();
        }
        else
        {
            var isHandled = await Handles(onBackAction) || await Handles(onSecondBackAction);
            PlaySoundEffect();
            if (!isHandled)
                await ExecuteCommonHeaderBack();
        }
    }
}
