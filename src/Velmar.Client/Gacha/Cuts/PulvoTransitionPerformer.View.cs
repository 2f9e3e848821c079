namespace Velmar.Pulvo;

public sealed partial class PulvoTransitionPerformer
{
    public PulvoTransitionPerformer() => Build(Of(cover).Fill());
}
