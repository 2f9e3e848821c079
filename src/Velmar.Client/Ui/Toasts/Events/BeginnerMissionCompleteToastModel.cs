using Velmar.Contents;

namespace Velmar.Toast;

/// <summary>The rewards for finishing every beginner mission, already prepared.</summary>
public sealed class BeginnerMissionCompleteToastModel(params ContentModel[] contentModels) : ToastModelBase(UntilClosed)
{
    public ContentModel[] ContentModels => contentModels;
}
