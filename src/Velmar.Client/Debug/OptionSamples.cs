/*
 * Lists option dialogs as samples, each with a factory that makes its model on demand. The
 * variants of the one options dialog differ by opening tab and hidden parts, and the later two
 * take their own Name to stay apart.
 */
using Velmar.Dialogs;
using Velmar.Options;

namespace Velmar.Debugging;

sealed class OptionSamples : ISampleSet
{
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
            },
        ];

    static Sample Options(OptionTabType tab, SystemOptionDisableFlag hidden = default) =>
        Sample.OfDialog<OptionDialogPresenter, OptionDialogModel>(() =>
            new(DialogModelBase.CreateAssetManager(), tab, hidden)
        );
}
