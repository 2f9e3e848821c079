/*
 * Fills the used-unit screen from its model. Initialize passes the nested status model to the
 * embedded view, Prepare forwards to that view, and Run sets the background, starts the view and
 * subscribes the labels and the Close button. Run reads loaded assets, so it belongs after both of
 * the others.
 */
namespace Velmar.Dungeons;

public sealed partial class DungeonUnitUsedStatusPresenter : ScenePresenterBase<DungeonUnitUsedStatusModel>
{
    readonly DungeonStatusConfirmationPresenter dungeonStatusConfirmationPresenter;
    readonly Label usedArvNow;
    readonly Label usedArvMax;
    readonly Label usedPilotNow;
    readonly Label usedPilotMax;
    readonly Label usedSceneCardNow;
    readonly Label usedSceneCardMax;
    readonly ButtonComponent closeButton;
    readonly Image background;

    public override void Initialize(DungeonUnitUsedStatusModel sceneModel)
    {
        base.Initialize(sceneModel);
        dungeonStatusConfirmationPresenter.Initialize(sceneModel.DungeonStatusConfirmationModel);
    }

    public void Prepare() => dungeonStatusConfirmationPresenter.Prepare();

    public override void Run()
    {
        base.Run();
        // Read here and not in Initialize, because the model has the sprite only after its assets
        // have loaded.
        background.Sprite = model.Background;
        dungeonStatusConfirmationPresenter.Run();
        model
            .DungeonUsedUnitData.Subscribe(record =>
            {
                // Without a record the labels keep the text they were built with, instead of
                // showing zeros.
                if (record is null)
                    return;
                // The owned units are read from the user cache when a record arrives; a later
                // change in the cache alone does not rewrite the labels.
                var counts = DungeonStatusConfirmationModel.Count(UserDataCache.Instance.UserData, record);
                Write(usedArvNow, usedArvMax, counts.ArvUnusedNum, counts.ArvNum);
                Write(usedPilotNow, usedPilotMax, counts.PilotUnusedNum, counts.PilotNum);
                Write(usedSceneCardNow, usedSceneCardMax, counts.SceneCardUnusedNum, counts.SceneCardNum);
            })
            .AddTo(this);
        closeButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.Back()));
    }

    /// <summary>
    /// With 3 free of 12 owned, now shows the 3 alone, and the 12 goes into the MaxNumber text for
    /// max.
    /// </summary>
    internal static void Write(Label now, Label max, int free, int owned)
    {
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        now.Text = Formats.Count(free);
        max.Text = string.Format(culture, GetText<DungeonText>(DungeonText.MaxNumber), Formats.Count(owned));
    }
}
