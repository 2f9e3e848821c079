namespace Velmar.ContentBuilder;

/// <summary>A rule that the pack must keep. Each class that implements this is found by itself.</summary>
interface IPackCheck
{
    IEnumerable<ContentFault> Check(PackDraft pack);
}
