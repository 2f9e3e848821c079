/*
 * Compares the sounds that the client asks for with those that the pack offers. The files come
 * from the music table and from the client's sound bundles, which are found by reflection and
 * created to read their paths. The cue names come from the string literals in the client's
 * compiled assembly, and are held against the names decoded from the pack's own sheets.
 */
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text.RegularExpressions;
using Velmar.Sounds;

namespace Velmar.ContentBuilder;

/// <summary>In the game a missing sheet or cue is only silence, so it has to be found here.</summary>
sealed partial class SoundCheck : IPackCheck
{
    static readonly Assembly client = typeof(SoundManager).Assembly;

    public IEnumerable<ContentFault> Check(PackDraft pack) =>
        [
            .. pack.RequireAssets(pack.Master.BgmParamMasterTable.All, bgm => SoundFilePath.Bgm(bgm.CueName).Files),
            .. MissingSheets(pack),
            .. MissingCues(pack),
        ];

    /// <summary>
    /// Paths can be read only from an instance, so a bundle without a public parameterless
    /// constructor is passed over. A file that two bundles name is reported for each.
    /// </summary>
    static IEnumerable<ContentFault> MissingSheets(PackDraft pack) =>
        from type in client.GetTypes()
        where
            type.IsSubclassOf(typeof(SoundBundleBase))
            && type != typeof(OptionSoundBundle)
            && type.GetConstructor([]) is not null
        let bundle = (ISoundBundle)Activator.CreateInstance(type)!
        from file in bundle.BgmPaths.Concat(bundle.SePaths).Concat(bundle.VoicePaths).SelectMany(path => path.Files)
        where !pack.Offers(file)
        select new ContentFault(type.Name, $"The asset '{file}' is missing.");

    /// <summary>Every text in the client's code that is shaped like a cue's name must be one, or a sheet's.</summary>
    static IEnumerable<ContentFault> MissingCues(PackDraft pack)
    {
        // A lookup gives an empty sequence for an absent path, so a sheet with no "/awb/" file
        // beside its header reaches the decoder with null.
        var files = pack
            .Assets.Where(asset => asset.Path.StartsWith(SoundFilePath.Root, StringComparison.Ordinal))
            .ToLookup(asset => asset.Path, asset => asset.Bytes);
        var known = files
            .Where(file => file.Key.Contains("/acb/"))
            .SelectMany(header =>
                CueSheet
                    .Decode(header.Key, header.First(), files[header.Key.Replace("/acb/", "/awb/")].FirstOrDefault())
                    .Cues.Select(cue => cue.Name)
                    .Append(Path.GetFileName(header.Key))
            )
            .ToHashSet();
        // "SeBattle_Hit01" is tested against the sheets, while "SeBattle_" does not match and is
        // passed over.
        return Literals()
            .Where(text => CueName().IsMatch(text) && !known.Contains(text))
            .Select(cue => new ContentFault(
                "Recipes/Sounds/SoundEffects.cs",
                $"The client plays the cue '{cue}', which no sheet holds."
            ));
    }

    static IEnumerable<string> Literals()
    {
        using var image = new PEReader(File.OpenRead(client.Location));
        var metadata = image.GetMetadataReader();
        // Offset 0 of the user string heap holds the empty entry, so the walk starts at 1 and goes
        // on until the next handle is nil.
        for (var handle = MetadataTokens.UserStringHandle(1); !handle.IsNil; handle = metadata.GetNextHandle(handle))
            yield return metadata.GetUserString(handle);
    }

    /// <summary>A name that ends in an underscore is only the beginning of one.</summary>
    [GeneratedRegex(@"^(Se[A-Z][A-Za-z]+|Bgm)_\w*[A-Za-z0-9]$")]
    private static partial Regex CueName();
}
