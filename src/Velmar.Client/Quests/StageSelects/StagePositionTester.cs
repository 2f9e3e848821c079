namespace Velmar.Quests.StageSelects;

/// <summary>
/// A content author's aid for an episode's icon positions, which the game itself never uses: it holds the episode's
/// background, a root for icon views made from the template, and the positions being tried.
/// </summary>
public sealed class StagePositionTester : Component
{
    public int stageId;
    public Image? background;
    public RectNode? root;
    public Func<MainQuestIconPresenter>? iconPresenter;
    public StagePositionData? positionData;

    /// <summary>Places nothing; an author edits the positions in the data itself.</summary>
    public void PutStageIcons() { }

    /// <summary>Removes every icon view under the root, and the background's picture.</summary>
    public void Clear()
    {
        foreach (var icon in root?.FindAllInChildren<MainQuestIconPresenter>(includeInactive: true) ?? [])
            icon.Node.Destroy();
        if (background is not null)
            background.Sprite = null;
    }
}
