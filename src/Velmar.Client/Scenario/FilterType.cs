namespace Velmar.Scenarios;

/// <summary>The colour filter over a scenario's stage.</summary>
enum FilterType
{
    Default,
    Sepia,
}
