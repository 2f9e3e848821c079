/*
 * Offers the first-time dialog and three variants of the option dialog as samples: the system
 * page, the sound page, and the system page with the graphics options hidden.
 */
using Velmar.Dialogs;
using Velmar.Options;

namespace Velmar.Debugging;

sealed class OptionSamples : ISampleSet
{
    /// <summary>The screen behind the set's dialogs: the options open from the menu.</summary>
    public SceneDefine? Screen => SceneDefine.Menu;

    public IEnumerable<Sample> Samples =>
        [
            Sample.OfDialog<FirstTimeOptionDialogPresenter, FirstTimeOptionDialogModel>(() => new()),
            Options(OptionTabType.System),
            Options(OptionTabType.Sound) with
            {
                Name = "OptionDialogSound",
            },
            Options(OptionTabType.System, SystemOptionModel.DisableGraphicsOption) with
            {
                Name = "OptionDialogInBattle",
                OverSample = nameof(Battles.CommandSelect),
            },
        ];

    /// <summary>
    /// The factory makes the asset manager and the model when it is called, not while the list is
    /// built. Leaving out the flag gives None, which hides nothing.
    /// </summary>
    static Sample Options(OptionTabType tab, SystemOptionDisableFlag hidden = default) =>
        Sample.OfDialog<OptionDialogPresenter, OptionDialogModel>(() =>
            new(DialogModelBase.CreateAssetManager(), tab, hidden)
        );
}
