namespace Velmar.Quests.StageSelects;

/// <summary>The three mission marks of a quest: dark, lit for each mission done, green when all are.</summary>
public sealed class StageMissionIconModel(bool[] isCompleted)
{
    const string Off = "icon_mission_1";
    const string complete = "icon_mission_2";
    const string allComplete = "icon_mission_3";

    public bool[] IsCompleted { get; } = isCompleted;

    public bool[] IsVisible { get; } = [true, true, true];

    bool isAllCompleted => IsCompleted.All(done => done);

    public string GetSpriteName(int index) =>
        isAllCompleted ? allComplete
        : index < IsCompleted.Length && IsCompleted[index] ? complete
        : Off;
}

/// <summary>The marks in a row, and how many are lit out of three.</summary>
public sealed class StageMissionIconPresenter : RectComponent
{
    readonly AtlasImage[] marks = new AtlasImage[3];
    readonly Label count;
    StageMissionIconModel? model;

    public StageMissionIconPresenter() =>
        Build(
            Row(
                    AtlasSprite(out marks[0], name: "mark1").Square(24),
                    AtlasSprite(out marks[1], name: "mark2").Square(24),
                    AtlasSprite(out marks[2], name: "mark3").Square(24),
                    // Body size: the rows and the map that hold it draw it smaller, down to a caption's size.
                    Line(out count, TextLook.Quiet)
                )
                .Gap(2)
                // Under a row's text it starts where the text does; alone under a stage it hugs its marks.
                .Aligned(Anchor.Left)
        );

    public void Initialize(StageMissionIconModel iconModel) => model = iconModel;

    public void Run() => RunPerformer();

    /// <summary>Lights the marks of the missions that are done.</summary>
    public void RunPerformer()
    {
        if (model is null)
            return;
        for (var index = 0; index < marks.Length; index++)
            marks[index].Sprite = Atlases.Sprite(model.GetSpriteName(index));
        count.Text = string.Format("{0}/3", model.IsCompleted.Count(done => done));
    }

    protected override void OnEnable() => RunPerformer();
}
