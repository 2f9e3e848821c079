using System.Text.RegularExpressions;

namespace Velmar.Records;

/// <summary>
/// The names of members that look as if they name a row: a word <c>id</c>, <c>key</c> or <c>group</c>, in a wire key
/// (<c>reward_group_id</c>, <c>name_key</c>) or a property (<c>RewardGroupId</c>, <c>Part_1ParamId</c>), or its plural,
/// for a member that names several (<c>company_ids</c>, <c>CompanyIds</c>). The record
/// analyzer compiles this file too, so that the build and the content check hold every table to the same rule.
/// </summary>
public static class ReferenceNames
{
    static readonly Regex Word = new(
        "(^|_)(id|key|group)s?(?![a-z])|(^|_|(?<=[a-z0-9]))(Id|ID|Key|Group)s?(?![a-z])",
        RegexOptions.CultureInvariant
    );

    public static bool LooksLikeReference(string name) => Word.IsMatch(name);
}
