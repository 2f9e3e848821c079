/*
 * Runs the growth tutorials' three picking steps on the growing list: enhance, overlimit and
 * option. Initialize stores the list model and registers one command per step, and must come
 * before any command runs. Each command first bars the Arvs that cannot take its step, then shares
 * one routine that spotlights the list, waits for a tap, prepares the step and waits for the
 * growth screen.
 */
using Velmar.Apis.Users;
using Velmar.ArvList;
using Velmar.Enhance;
using Velmar.Tutorials;
using Velmar.Units;

namespace Velmar.UnitGrowingList;

/// <summary>
/// The commands with which the growth tutorials have the player pick an Arv: only Arvs that can take the step being
/// taught can be picked, and the picked one is made able to take it.
/// </summary>
public sealed class TutorialUnitGrowingList(UnitGrowingListPresenter presenter)
{
    UnitGrowingListModel unitGrowingListModel = null!;

    public void Initialize(UnitGrowingListModel model)
    {
        unitGrowingListModel = model;
        var tutorial = TutorialManager.Instance;
        tutorial.AddCommand(
            presenter,
            TutorialCommandKey.UnitGrowingListArvEnhanceSelect,
            UnitGrowingListArvEnhanceSelectCommand
        );
        tutorial.AddCommand(
            presenter,
            TutorialCommandKey.UnitGrowingListArvOverLimitSelect,
            UnitGrowingListArvOverLimitSelectCommand
        );
        tutorial.AddCommand(
            presenter,
            TutorialCommandKey.UnitGrowingListArvOptionSelect,
            UnitGrowingListArvOptionSelectCommand
        );
    }

    public Task UnitGrowingListArvEnhanceSelectCommand()
    {
        var parameters = new ArvParameterFactory();
        // The var pattern matches any value and only names the result, so both levels come from
        // one Create call. An Arv at level 60 of 60 is barred, one at 59 is not.
        MarkUnselectable(owned => parameters.Create(owned) is var arv && arv.Level >= arv.MaxLevel);
        return UnitGrowingListArvSelectCommand(TutorialCommandKey.UnitGrowingListArvEnhanceSelect);
    }

    public Task UnitGrowingListArvOverLimitSelectCommand()
    {
        var growth = new ArvGrowingRepository();
        var parameters = new ArvParameterFactory();
        // Bars an Arv already at the highest overlimit for its rarity: with a maximum of 5, level
        // 5 is barred and level 4 can be picked.
        MarkUnselectable(owned => growth.GetMaxOverLimit(parameters.Create(owned).Rarity) == owned.OverlimitLevel);
        return UnitGrowingListArvSelectCommand(TutorialCommandKey.UnitGrowingListArvOverLimitSelect);
    }

    public Task UnitGrowingListArvOptionSelectCommand()
    {
        // One filled slot is enough to bar the Arv, so only those with no slot above 0 remain.
        MarkUnselectable(owned =>
            owned.OptionEffectSlot_1 > 0
            || owned.OptionEffectSlot_2 > 0
            || owned.OptionEffectSlot_3 > 0
            || owned.OptionEffectSlot_4 > 0
        );
        return UnitGrowingListArvSelectCommand(TutorialCommandKey.UnitGrowingListArvOptionSelect);
    }

    /// <summary>Holds the spotlight over the list until an Arv is picked, then readies that step for it.</summary>
    public async Task UnitGrowingListArvSelectCommand(TutorialCommandKey tutorialCommandKey)
    {
        // 0 means nothing picked yet; the wait below ends only on an id above 0.
        long chosenId = 0;
        var list = presenter.ArvIconList.Node;
        var buttons = list.FindAllInChildren<ButtonComponent>(includeInactive: true).ToList();
        // A long tap opens the details on this list, which would lead the player away from the
        // step.
        foreach (var button in buttons)
            button.SetLongTapEnabled(false);
        var tutorial = TutorialManager.Instance;
        try
        {
            // Subscribed before the spotlight goes up, and released on leaving the try block, so
            // later taps no longer change chosenId.
            using var choosing = unitGrowingListModel.IconListModel.OnIconClick.Subscribe(data => chosenId = data.Id);
            tutorial.SetActiveUnmask(true);
            tutorial.GetUnmask(list);
            await Wait.Until(() => chosenId > 0, tutorial.StepToken);
        }
        finally
        {
            // A tutorial that ends meanwhile leaves the list as it found it.
            tutorial.SetActiveUnmask(false);
            foreach (var button in list.FindAllInChildren<ButtonComponent>())
                button.SetLongTapEnabled(true);
        }
        // Only the overlimit step is prepared for the chosen Arv by id; the other two calls take
        // no id.
        switch (tutorialCommandKey)
        {
            case TutorialCommandKey.UnitGrowingListArvOptionSelect:
                TutorialRepository.ForceEnableArvOption();
                break;
            case TutorialCommandKey.UnitGrowingListArvOverLimitSelect:
                TutorialRepository.ForceEnableArvOverLimit(chosenId);
                break;
            default:
                TutorialRepository.ForceEnableArvEnhance();
                break;
        }
        // The task does not complete on the tap itself but once ArvGrowing is the current scene.
        await Wait.Until(
            () => TransitionInstructor.Instance.CurrentSceneDefine == SceneDefine.ArvGrowing,
            tutorial.StepToken
        );
    }

    /// <summary>
    /// Only switches selection off and never back on. It covers the rows present at the time of the
    /// call, and leaves alone those that are not Arv rows or have no matching player record.
    /// </summary>
    void MarkUnselectable(Func<UserArvParameter, bool> cannotTakeStep)
    {
        var owned = UserDataCache.Instance.UserData.UserArvParameters ?? [];
        foreach (var row in unitGrowingListModel.IconListModel.ItemModels.CurrentValue)
            if (
                row.IconModel is ArvListScrollModel arv
                && owned.FirstOrDefault(unit => unit.ArvUniqueId == arv.UniqueId) is { } unit
                && cannotTakeStep(unit)
            )
                arv.SetCanSelect(false);
    }
}
