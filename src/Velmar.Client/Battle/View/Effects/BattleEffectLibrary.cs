/*
 * Finds a status's template by scanning a list: the first matching entry wins, and no entry or
 * link gives null.
 */
namespace Velmar.Battles;

/// <summary>The one-shot visual of each status.</summary>
[DataAsset]
public sealed class BattleEffectLibrary
{
    public List<StatusAndEffect> effects = [];

    public Template? GetEffect(EUnitStatus status) => effects.Find(entry => entry.status == status)?.view?.Value;

    public sealed class StatusAndEffect
    {
        public EUnitStatus status;
        public AssetLink<Template>? view;
    }
}
