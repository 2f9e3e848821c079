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

public sealed class CharacterReleaseCompleteDialogPresenter
    : DialogPresenterBase<CharacterReleaseCompleteDialogPresenter, CharacterReleaseCompleteDialogModel>
{
    readonly UnitIconPresenter unitIconPresenter;
    readonly Label pilotNameText;
    readonly ButtonComponent closeButton;
    readonly ButtonComponent gotoTopButton;

    public CharacterReleaseCompleteDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<UnitsText>("ReleasedTitle"),
                body: Message(Embed(out unitIconPresenter), Paragraph(out pilotNameText, TextLook.Body)),
                footer: Row(
                    NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Close)),
                    PositiveButton(out gotoTopButton, TextOf<UnitsText>("ToUnitList"))
                )
            )
        );

    protected override void Run()
    {
        model.IconModelBase.WhereNotNull().Subscribe(unitIconPresenter.UpdateContent).AddTo(this);
        model.PilotName.Subscribe(text => pilotNameText.Text = text).AddTo(this);
        gotoTopButton.OnClick.Subscribe(this, model.GotoUnitTop);
        closeButton.OnClick.Subscribe(this, model.Close);
    }
}
