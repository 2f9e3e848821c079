using Stowmere;
using Velmar.Contents;

namespace Velmar.Quests.Dialogs;

/// <summary>One stage mission: what it asks, its first reward and whether it is done.</summary>
public sealed class QuestMissionConditionModel
{
    public QuestMissionConditionModel(IQuestMission mission, ContentModelFactory contentModelFactory)
    {
        (MissionId, Condition, IsComplete) = (mission.MissionId, mission.Conditions, mission.IsComplete);
        Content = mission.Rewards is [var first, ..] ? contentModelFactory.Create(new ContentData(first)) : null;
    }

    public int MissionId { get; }

    public string Condition { get; }

    public bool IsComplete { get; }

    /// <summary>Null for a mission without rewards, which the master data never has.</summary>
    public ContentModel? Content { get; }

    public void Prepare(IAssetManager assetManager) => Content?.Prepare(assetManager);
}

/// <summary>A mission's row: its reward, its condition and a tick once it is done.</summary>
public sealed class QuestMissionConditionPresenter : RectComponent
{
    readonly ContentPresenter contentPresenter;
    readonly Label condition;
    readonly RectNode complete;
    QuestMissionConditionModel model = null!;

    public QuestMissionConditionPresenter()
        : this(inBand: false) { }

    /// <param name="inBand">Laid in a band that draws the row's ground: no well of its own, as high as the band.</param>
    public QuestMissionConditionPresenter(bool inBand)
    {
        var side = inBand ? BandIconSide : IconSide;
        var row = Row(
                Box(Embed(out contentPresenter).At(Anchor.Center)).Square(side),
                Line(out condition, TextLook.Body).Grow(),
                Glyph(Glyphs.Check, Theme.Green, 28).As(out complete)
            )
            .Gap(Theme.Unit);
        Build(inBand ? row.Fill() : row.Padded(new(12, 4)).On(Surface.Well).Size(height: 72));
        contentPresenter.Node.LocalScale = new(side / Theme.IconSize);
    }

    const float IconSide = 60;
    const float BandIconSide = 44;

    public void Initialize(QuestMissionConditionModel conditionModel) => model = conditionModel;

    public void Run()
    {
        complete.IsActive = model.IsComplete;
        contentPresenter.Node.IsActive = model.Content is not null;
        if (model.Content is not null)
            contentPresenter.UpdateContent(model.Content);
        condition.Text = model.Condition;
    }
}
