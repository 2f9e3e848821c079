/*
 * Holds what the unlock dialog shows, a sentence built round the pilot's name and an icon, both
 * filled by SetData. The presenter may bind before that, as the properties start blank and publish
 * their values later.
 */
using Velmar.Units;

namespace Velmar.Dialogs;

/// <summary>Welcomes a pilot who has just been unlocked.</summary>
[ReadOnlyViews]
public sealed partial class CharacterReleaseCompleteDialogModel() : DialogModelBase(shouldBackgroundClose: true)
{
    readonly Subject<Unit> gotoUnitTopSubject = new();
    readonly ReactiveProperty<IconModelBase?> iconModelBase = new();

    /// <summary>The whole sentence around the name.</summary>
    readonly ReactiveProperty<string> pilotName = new("");

    public Observable<Unit> GotoUnitTopSubject => gotoUnitTopSubject;

    public async Task SetData(int characterId)
    {
        var pilot = new PilotParameterFactory().Create(characterId, isMaster: false);
        pilotName.Value = string.Format(
            GetText<CharacterSceneText>(CharacterSceneText.ReleaseCompleteDialogBody),
            pilot.Name
        );
        var icon = new PilotIconModel(new(pilot));
        icon.Prepare(AssetManager);
        // The icon is published only after this wait, so the sentence can appear before it.
        await AssetManager.Wait();
        iconModelBase.Value = icon;
    }

    /// <summary>
    /// Only raises the signal; it neither closes the dialog nor changes the scene.
    /// </summary>
    public void GotoUnitTop() => gotoUnitTopSubject.OnNext(Unit.Default);
}
