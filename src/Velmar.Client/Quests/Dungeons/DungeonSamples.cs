using Velmar.Dialogs;
using Velmar.Dungeons;
using Velmar.Networks;

namespace Velmar.Debugging;

sealed class DungeonSamples : ISampleSet
{
    /// <summary>The climb's units, with some of the Arvs and pilots that the player holds used.</summary>
    public SceneDefine? Screen => SceneDefine.QuestTop;

    public IEnumerable<Sample> Samples =>
        [
            Sample.OfDialog<DungeonStatusConfirmationDialogPresenter, DungeonStatusConfirmationDialogModel>(
                () => new(new DungeonTopRepository(RequestFactory.Instance), null, Used()),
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

    /// <summary>A player of a full row of Arvs and of pilots, of whom the climb has used three Arvs and two pilots.</summary>
    static Apis.Dungeon.DungeonUsedUnit Used()
    {
        var user = UserDataCache.Instance.UserData;
        int[] arvs = [10101, 10201, 10102, 10301, 10401, 10103, 10202, 10501];
        int[] pilots = [1001001, 1002001, 1003001, 1004001, 1005001, 1006001, 1007001, 1008001];
        user.UserArvParameters =
        [
            .. arvs.Select(
                (arv, index) =>
                    new Apis.Users.UserArvParameter
                    {
                        ArvUniqueId = index + 1,
                        ArvId = arv,
                        Level = 1,
                        PassiveSkillLevel_1 = 1,
                        PassiveSkillLevel_2 = 1,
                    }
            ),
        ];
        user.UserPilotParameters =
        [
            .. pilots.Select(pilot => new Apis.Users.UserPilotParameter
            {
                CharacterId = pilot,
                Level = 1,
                PassiveSkillLevel_1 = 1,
                PassiveSkillLevel_2 = 1,
            }),
        ];
        return new([2, 4, 7], [pilots[0], pilots[2]], []);
    }
}
