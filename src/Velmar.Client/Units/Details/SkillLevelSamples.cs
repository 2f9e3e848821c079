using Velmar.ArvDetails;
using Velmar.Database;

namespace Velmar.Debugging;

/// <summary>A skill's level lines, as a growth panel lists them: the levels reached bright, those to come greyed.</summary>
sealed class SkillLevelSamples : ISampleSet
{
    const int Skill = 1001001;
    const int Reached = 2;

    /// <summary>Skills are looked into from the decks.</summary>
    public SceneDefine? Screen => SceneDefine.DeckTop;

    public IEnumerable<Sample> Samples => [Sample.OfView(nameof(SkillLevelDetailsPresenter), Lines)];

    static RectNode Lines()
    {
        var rows = DatabaseManager.Instance.PassiveSkillMasterTable.FindRangeByPassiveSkillIdAndLevel(
            (Skill, 1),
            (Skill, int.MaxValue)
        );
        // Under the skill's name, as the skill's panel lists its levels: bare, the lines explained nothing.
        var lines = Column(Line(GetText<PassiveSkillNameText>(rows.First().SkillNameKey), TextLook.Title), Divider())
            .Gap(Theme.Unit);
        foreach (var row in rows)
        {
            var line = new SkillLevelDetailsPresenter();
            lines.Holding(line.Node);
            line.Initialize(
                new(row.Level, GetText<PassiveSkillCommentText>(row.SkillCommentKey), Got: row.Level <= Reached)
            );
            line.Run();
        }
        return lines.Padded(new(24, 24)).On(Surface.Dialog).Size(width: 640).At(Anchor.Center);
    }
}
