/*
 * Wraps an item's route model for display and leads to the quest top scene.
 */
using Velmar.Dialogs;
using Velmar.Items;

namespace Velmar.Units;

/// <summary>Points from an item to the quests.</summary>
public sealed class ItemRouteDialogModel(ItemIconModel item) : DialogModelBase(shouldBackgroundClose: true)
{
    public ItemRouteModel IconRouteModel { get; } = new(item);

    public Task TransitionQuest()
    {
        // Closing is not awaited, so the scene starts to load without waiting for it to end.
        Close();
        return TransitionInstructor.Instance.LoadScene(SceneDefine.QuestTop);
    }
}
