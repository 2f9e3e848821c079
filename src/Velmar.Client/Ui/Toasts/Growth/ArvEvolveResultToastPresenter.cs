namespace Velmar.Toast;

/// <summary>Reports a broken limit.</summary>
public sealed class ArvEvolveResultToastPresenter : EvolveResultToastPresenter<ArvEvolveResultToastPresenter>;
