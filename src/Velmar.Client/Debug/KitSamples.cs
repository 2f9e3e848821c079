/*
 * Offers one sample, labelled with the type's name, whose delegate builds a new KitSample when
 * called.
 */
namespace Velmar.Debugging;

sealed class KitSamples : ISampleSet
{
    public IEnumerable<Sample> Samples => [Sample.OfView(nameof(KitSample), () => new KitSample().Node)];
}
