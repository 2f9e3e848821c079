/*
 * Embeds the performer hidden; PlayAnimationAsync activates it for each cut-in.
 */
namespace Velmar.Pulvo;

public sealed partial class PilotIndividualCutPresenter
{
    readonly PilotIndividualCutPerformer performer;

    public PilotIndividualCutPresenter() => Build(Box(Embed(out performer).Hidden()).Fill());
}
