using Velmar.Units;

namespace Velmar.Dialogs;

/// <summary>Welcomes a pilot who has just been unlocked.</summary>
public sealed class CharacterReleaseCompleteDialogModel : DialogModelBase
{
    readonly Subject<Unit> gotoUnitTopSubject = new();
    readonly ReactiveProperty<IconModelBase?> iconModelBase = new();
    readonly ReactiveProperty<string> pilotName = new("");

    public Observable<Unit> GotoUnitTopSubject => gotoUnitTopSubject;

    public ReadOnlyReactiveProperty<IconModelBase?> IconModelBase => iconModelBase;

    /// <summary>The whole sentence around the name.</summary>
    public ReadOnlyReactiveProperty<string> PilotName => pilotName;

    public async Task SetData(int characterId)
    {
        var pilot = new PilotParameterFactory().Create(characterId, isMaster: false);
        pilotName.Value = string.Format(
            GetText<CharacterSceneText>(CharacterSceneText.ReleaseCompleteDialogBody),
            pilot.Name
        );
        var icon = new PilotIconModel(new(pilot));
        icon.Prepare(AssetManager);
        await AssetManager.Wait();
        iconModelBase.Value = icon;
    }

    public void GotoUnitTop() => gotoUnitTopSubject.OnNext(Unit.Default);
}
