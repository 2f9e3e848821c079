using Velmar.Database;
using Velmar.Database.Scenecard;
using Velmar.Database.Skill;
using Velmar.Dialogs;
using Velmar.PassiveSkillIcon;
using Velmar.Scroll;

namespace Velmar.ScenecardDetails;

/// <summary>
/// The passive skills that a card of the master's can roll, the likeliest first: a grade is drawn by the weights of the
/// card's rarity, then a skill from the group that the grade names for the card's battle type. A card with a decided
/// bonus set has its one skill. No row shows a chance.
/// </summary>
public sealed class ScenecardLotPassiveSkillListModel
{
    /// <summary>Every weight and ratio is in ten-thousandths.</summary>
    const float Fraction = 10000;

    const int ScenecardLevel = 1;

    readonly ReactiveProperty<List<PassiveSkillDetailsScrollItemModel>> itemModels = new([]);
    readonly ScenecardParamMaster scenecardParamMaster;
    readonly ScenecardRarityMaster scenecardRarityMaster;

    public ScenecardLotPassiveSkillListModel(int scenecardId)
    {
        scenecardParamMaster = Tables.ScenecardParamMasterTable.FindByScenecardId(scenecardId);
        scenecardRarityMaster = Tables.ScenecardRarityMasterTable.FindByRarity(scenecardParamMaster.Rarity);
    }

    /// <summary>One list, filled again and published again by each refresh.</summary>
    public ReadOnlyReactiveProperty<List<PassiveSkillDetailsScrollItemModel>> ItemModels => itemModels;

    static DatabaseManager Tables => DatabaseManager.Instance;

    public void Refresh()
    {
        var rows = itemModels.Value;
        rows.Clear();
        if (scenecardParamMaster.DecidedParamId != 0)
        {
            var decided = Tables.ScenecardDecidedParamMasterTable.FindByDecidedParamId(
                scenecardParamMaster.DecidedParamId
            );
            rows.Add(Row(Skill(decided.PassiveSkillId_1), position: 0));
        }
        else
            rows.AddRange(
                Chances()
                    .OrderByDescending(skill => skill.Chance)
                    .Select((skill, position) => Row(Skill(skill.Id), position))
            );
        itemModels.ForceNotify();
    }

    /// <summary>A grade, and the lottery group that it draws the card's skill from.</summary>
    public sealed record LotPassiveSkillGroup(EvaluationRank EvaluationRank, int LotPassiveSkillGroupId);

    /// <summary>Each skill once, where it is first met, with the chances of every grade that can roll it summed.</summary>
    List<(int Id, float Chance)> Chances()
    {
        var totals = new List<(int Id, float Chance)>();
        foreach (var group in Groups())
        {
            var gradeChance = GradeWeight((int)group.EvaluationRank) / Fraction;
            if (gradeChance == 0)
                continue;
            foreach (
                var lot in Tables.ScenecardLotPassiveSkillMasterTable.All.Where(lot =>
                    lot.LotPassiveSkillGroupId == group.LotPassiveSkillGroupId
                )
            )
            {
                var chance = lot.Ratio / Fraction * gradeChance;
                var place = totals.FindIndex(total => total.Id == lot.PassiveSkillId);
                if (place < 0)
                    totals.Add((lot.PassiveSkillId, chance));
                else
                    totals[place] = (lot.PassiveSkillId, totals[place].Chance + chance);
            }
        }
        return totals;
    }

    int GradeWeight(int evaluation) =>
        evaluation switch
        {
            1 => scenecardRarityMaster.EvaluationLotRatio_1,
            2 => scenecardRarityMaster.EvaluationLotRatio_2,
            3 => scenecardRarityMaster.EvaluationLotRatio_3,
            4 => scenecardRarityMaster.EvaluationLotRatio_4,
            5 => scenecardRarityMaster.EvaluationLotRatio_5,
            _ => 0,
        };

    /// <summary>The group of the card's battle type under each grade, lowest grade first; a card of no such type has none.</summary>
    IEnumerable<LotPassiveSkillGroup> Groups() =>
        from grade in Tables.ScenecardEvaluationMasterTable.All
        let id = (EBattleType)scenecardParamMaster.BattleType switch
        {
            EBattleType.ShortRange => grade.LotPassiveSkillGroupIdShort,
            EBattleType.LongRange => grade.LotPassiveSkillGroupIdLong,
            EBattleType.Support => grade.LotPassiveSkillGroupIdCombo,
            EBattleType.AllRounder => grade.LotPassiveSkillGroupIdBalance,
            _ => (int?)null,
        }
        where id is not null
        select new LotPassiveSkillGroup((EvaluationRank)grade.Evaluation, id.Value);

    static PassiveSkillMaster Skill(int id) =>
        Tables.PassiveSkillMasterTable.FindByPassiveSkillIdAndLevel((id, ScenecardLevel));

    static PassiveSkillDetailsScrollItemModel Row(PassiveSkillMaster skill, int position) =>
        new(
            new(new PassiveSkillIconData(skill)),
            "",
            GetText<PassiveSkillNameText>(skill.SkillNameKey),
            GetText<PassiveSkillCommentText>(skill.SkillCommentKey),
            "",
            isBlackBackground: position % 2 == 0
        );
}

/// <summary>The rollable skills, one row each.</summary>
public sealed class ScenecardLotPassiveSkillListPresenter : RectComponent
{
    readonly ScrollView scrollView;
    ScenecardLotPassiveSkillListModel model = null!;

    public ScenecardLotPassiveSkillListPresenter() =>
        Build(
            ScrollList(
                out scrollView,
                () => new PassiveSkillDetailsScrollItemPresenter(),
                PassiveSkillDetailsCellPresenter.Height
            )
        );

    public void Initialize(ScenecardLotPassiveSkillListModel list) => model = list;

    public void Run() => model.ItemModels.Subscribe(scrollView.UpdateContents).AddTo(this);
}
