/*
 * Carries what the opener of the growing list asks for: the kind to list, fixed at construction,
 * and a default tab for each kind's growth screen, given afterwards through the setters. A tab
 * that was not set stays null, so it can be told from the first tab.
 */
using Velmar.ArvGrowing;
using Velmar.CharacterGrowing;
using Velmar.SceneCardGrowing;

namespace Velmar.UnitGrowingList;

/// <summary>The kind of unit that the growing list shows, and the tab on which the chosen unit's growth screen opens.</summary>
public sealed class UnitGrowingListSceneData(UnitGrowingListSceneData.ListType type = default)
{
    /// <summary>
    /// ARV must stay first: as the value 0 it is what the constructor's default argument gives.
    /// </summary>
    public enum ListType
    {
        ARV,
        Pilot,
        SceneCard,
    }

    public ListType Type => type;
    public ArvGrowingSceneData.TabType? DefaultArvGrowingTab { get; private set; }
    public CharacterGrowingSceneData.TabType? DefaultCharacterGrowingTab { get; private set; }
    public SceneCardGrowingSceneData.TabType? DefaultScenecardGrowingTab { get; private set; }

    public void SetArvGrowingTabType(ArvGrowingSceneData.TabType tabType) => DefaultArvGrowingTab = tabType;

    public void SetCharacterGrowingTabType(CharacterGrowingSceneData.TabType tabType) =>
        DefaultCharacterGrowingTab = tabType;

    public void SetScenecardGrowingTabType(SceneCardGrowingSceneData.TabType tabType) =>
        DefaultScenecardGrowingTab = tabType;
}
