namespace Velmar.ContentBuilder;

/// <summary>A maker of assets. Each class that implements this is found by itself.</summary>
interface IRecipe
{
    /// <summary>Runs in every build, so it only decides what to make: the work belongs inside the steps.</summary>
    IEnumerable<Step> Plan(Sources sources);
}
