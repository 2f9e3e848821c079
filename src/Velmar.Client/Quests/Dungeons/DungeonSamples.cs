using Velmar.Dialogs;
using Velmar.Dungeons;

namespace Velmar.Debugging;

sealed class DungeonSamples : ISampleSet
{
    /// <summary>The climb's units, with some of the Arvs and pilots that the player holds used.</summary>
    public SceneDefine? Screen => SceneDefine.QuestTop;

    public IEnumerable<Sample> Samples =>
        [
            Sample.OfDialog<DungeonStatusConfirmationDialogPresenter, DungeonStatusConfirmationDialogModel>(
                () => new(new ShownClimb(), null, Used()),
                (model, _) => model.Prepare()
            ),
            Sample.OfDialog<
                DungeonClearStatusResetConfirmationDialogPresenter,
                DungeonClearStatusResetConfirmationDialogModel
            >(() =>
            {
                Stones();
                return new(isPaidClearStatusReset: true, isAllFloorCleared: false, shouldBackgroundClose: true);
            }),
            Sample.OfDialog<
                DungeonFailureCountResetConfirmationDialogPresenter,
                DungeonFailureCountResetConfirmationDialogModel
            >(() =>
            {
                Stones();
                return new(shouldBackgroundClose: true);
            }),
            Sample.OfDialog<DungeonCountResetResultDialogPresenter, DungeonCountResetResultDialogModel>(() =>
            {
                Stones();
                return DungeonCountResetResultDialogModel.AfterFailedCountReset();
            }),
        ];

    /// <summary>Paid and free stones, enough for either reset.</summary>
    static void Stones() => UserDataCache.Instance.UserData.UserPurchase = new(new(free: 1184, product: 100));

    /// <summary>A climb with no server behind it: the sample shows the dialog and sends no reset.</summary>
    sealed class ShownClimb : IDungeonTopRepository
    {
        public Task<Apis.Dungeon.TopData> GetDungeonTopData() => throw new NotSupportedException();

        public Task<Apis.Dungeon.Reset.DungeonResetProgressData> ResetProgress() => throw new NotSupportedException();

        public Task<Apis.Dungeon.Reset.DungeonResetFailedCountData> ResetFailedCount() =>
            throw new NotSupportedException();

        public TimeSpan DungeonResetTime => DungeonTopRepository.ResetTime;
    }

    /// <summary>The climb so far: of the Arvs and pilots that the player holds, the second and fourth used.</summary>
    static Apis.Dungeon.DungeonUsedUnit Used()
    {
        var user = UserDataCache.Instance.UserData;
        int[] arvs = [.. (user.UserArvParameters ?? []).Select(arv => (int)arv.ArvUniqueId)];
        int[] pilots = [.. (user.UserPilotParameters ?? []).Select(pilot => pilot.CharacterId)];
        return new(
            [.. arvs.Where((_, index) => index is 1 or 3)],
            [.. pilots.Where((_, index) => index is 1 or 3)],
            []
        );
    }
}
