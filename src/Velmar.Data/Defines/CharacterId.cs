/*
 * Splits and joins the combined number by division and remainder by 1000, so a costume must stay
 * within 0 to 999 to survive the round trip.
 */
namespace Velmar;

/// <summary>A person in a costume. Tables and the server pack the two into one number: 1001002 is person 1001 in costume 2.</summary>
public record struct CharacterId
{
    const int CostumesEach = 1000;
    const int FirstPersonId = 1000;

    int personId;
    int costumeId;

    public CharacterId(int personId, int costumeId)
    {
        if (personId < FirstPersonId)
            throw new ArgumentException($"The personId is not valid. personId:{personId}");
        (this.personId, this.costumeId) = (personId, costumeId);
    }

    public readonly int PersonId => personId;

    public readonly int CostumeId => costumeId;

    public readonly int FullID => PersonId * CostumesEach + CostumeId;

    public static CharacterId FromPersonId(int personId, int costumeId) => new(personId, costumeId);

    /// <summary>
    /// The smallest number accepted is 1000000, person 1000 in costume 0; 1001002 gives 1001002 /
    /// 1000 = 1001 and remainder 2.
    /// </summary>
    public static CharacterId FromFullID(int characterId) =>
        characterId < FirstPersonId * CostumesEach
            ? throw new ArgumentException()
            : new(characterId / CostumesEach, characterId % CostumesEach);

    /// <summary>
    /// Changes only the copy it is called on, since this is a struct; equality and hash code change
    /// with it.
    /// </summary>
    public void SetCostumeId(int id) => costumeId = id;

    public override readonly int GetHashCode() => FullID;
}
