namespace Velmar;

/// <summary>The frame that a machine is built on.</summary>
public enum EArvFrameType
{
    Alpha = 1,
    Beta = 2,
    Gamma = 3,
    Delta = 4,
    Qorv = 5,
}
