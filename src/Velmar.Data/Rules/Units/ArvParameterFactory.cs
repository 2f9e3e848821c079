using Velmar.Apis.Pvp.Deck.Unit;
using Velmar.Apis.Users;
using Velmar.Database.FixedUnit;

namespace Velmar.Units;

public sealed class ArvParameterFactory(UnitSource? source = null)
{
    UnitSource Source => source ?? UnitSource.Current;

    public ArvParameter Create(int arvId, UnitGrowth growth) => new(Source, arvId, growth);

    /// <summary>An Arv of the player's.</summary>
    public ArvParameter Create(long uniqueId) => Create(Source.OwnedArv(uniqueId));

    public ArvParameter Create(UserArvParameter owned) => Create(owned.ArvId, UnitGrowth.Of(owned));

    public ArvParameter Create(PvpBattleArvData opponent) => Create(opponent.ArvId, UnitGrowth.Of(opponent));

    /// <summary>An Arv that a scripted battle supplies.</summary>
    public ArvParameter CreateFixedArv(int fixedArvId) =>
        Create(Source.Master.FixedArvParamMasterTable.FindByFixedArvId(fixedArvId));

    public ArvParameter Create(FixedArvParamMaster row) =>
        Create(
            row.ArvId,
            new(row.Level, row.OverlimitLevel, row.LinkSystemLevel, row.PassiveSkillLevel_1, row.PassiveSkillLevel_2)
        );

    /// <summary>A friend's favourite, of which only the id is known.</summary>
    public ArvParameter CreateFriendArv(int favoriteArvId) =>
        Create(favoriteArvId, new(OverLimitLevel: 1, LinkSystemLevel: 1, AwakeningLevel: 1));
}
