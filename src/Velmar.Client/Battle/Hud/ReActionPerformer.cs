namespace Velmar.Battles;

public partial class ReActionPerformer
{
    /// <summary>While its announcement plays; the command panel waits for it before it shows itself.</summary>
    public bool IsPlaying { get; protected set; }
}
