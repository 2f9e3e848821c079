using System.Security;
using Velmar.Titles;
using Velmar.Ui;
using static Velmar.ContentBuilder.Interface.Strokes;

namespace Velmar.ContentBuilder.Interface;

/// <summary>The plates of the player's titles: the name in the title's own colour, over a star for each step of rarity.</summary>
sealed class TitlePlates : IRecipe
{
    /// <summary>
    /// Every plate sets its name at one size, as plates stand side by side in a grid: a name set smaller than its
    /// neighbours reads as a fault.
    /// </summary>
    const float NameSize = 22;

    /// <summary>The width that a name has between the plate's inner frame, with a margin on each side.</summary>
    const float NameRoom = 188;

    public IEnumerable<Step> Plan(Sources sources) =>
        from title in sources.Master.TitleParamMasterTable.All
        let name = sources.Master.TitleNameTextMasterTable.FindByKey(title.NameKey).Value
        select Step.Of($"title {title.TitleId}", new Plate(title.TitleId, name, title.NameColor!, title.Rarity), Draw);

    static IEnumerable<Asset> Draw(Plate plate)
    {
        var stars = Enumerable
            .Range(0, plate.Stars)
            .Select(star =>
                $"M{119 - 7 * plate.Stars + 14 * star} 49l1.6 3.6 3.9.4-2.9 2.6.8 3.9-3.4-2-3.4 2 .8-3.9-2.9-2.6 3.9-.4Z"
            );
        if (Art.LetteringWidth(plate.Name, NameSize, isBold: true) > NameRoom)
            throw new ContentException([
                new($"title {plate.Id}", $"The name '{plate.Name}' is wider than its plate; choose a shorter one."),
            ]);
        var markup = $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 224 72">
              <linearGradient id="glow" x2="0" y2="1">
                <stop stop-color="{plate.Color}" stop-opacity=".05"/><stop offset="1" stop-color="{plate.Color}" stop-opacity=".4"/>
              </linearGradient>
              <path d="M13 1H223V59L211 71H1V13Z" fill="{Hex(Theme.Ink)}"/>
              <path d="M13 1H223V59L211 71H1V13Z" fill="url(#glow)" stroke="{plate.Color}" stroke-width="2"/>
              <path d="M15 6H218V57L209 66H6V15Z" fill="none" stroke="{plate.Color}" stroke-opacity=".35"/>
              <path d="M24 55H{104 - 7 * plate.Stars}M{120 + 7 * plate.Stars} 55H200" stroke="{plate.Color}"/>
              <path d="{string.Concat(stars)}" fill="{plate.Color}"/>
              <text x="112" y="39" text-anchor="middle" font-size="{NameSize}" font-weight="bold" fill="#fff">{SecurityElement.Escape(
                plate.Name
            )}</text>
            </svg>
            """;
        return [Asset.Sprite(new TitleIconData(plate.Id).IconSpritePath, Art.FromSvg(plate.Name, markup))];
    }

    sealed record Plate(int Id, string Name, string Color, int Stars);
}
