/*
 * Defines one user record twice, each with a hand-written formatter, to set MessagePack's two
 * object layouts side by side. In the array form a value is known only by its position, so writer
 * and reader must agree on the order. In the map form each value follows its name, so order does
 * not matter but the names must match. Both formatters write nil for a null record and read nil
 * back as null, and both skip what they do not know. The array reader fills a mutable object as it
 * goes, while the map reader gathers locals and constructs the record at the end.
 */
using MessagePack;
using MessagePack.Formatters;

namespace Velmar.Test;

/// <summary>A user in MessagePack's array form: six values by their keys 0 to 5.</summary>
[MessagePackFormatter(typeof(ArrayPackTestFormatter))]
public sealed class ArrayPackTest
{
    public int user_id;
    public string? uuid;
    public string? user_name;
    public int use_rank;
    public List<int>? card_list;
    public Dictionary<int, int>? deck;
}

/// <summary>
/// The same user in MessagePack's map form, keyed by the names of its properties, and read back through its
/// constructor, each parameter matched to the key of its name whatever the case.
/// </summary>
[MessagePackFormatter(typeof(MapPackTestFormatter))]
public sealed class MapPackTest(
    int userId,
    string uuId,
    string userName,
    int userRank,
    List<int> cardList,
    Dictionary<int, int> deck
)
{
    /// <summary>
    /// Set only by the constructor, which is why the formatter must have all six values before it
    /// can make a record.
    /// </summary>
    readonly int user_id = userId;
    readonly string uuid = uuId;
    readonly string user_name = userName;
    readonly int user_rank = userRank;
    readonly List<int> card_list = cardList;
    readonly Dictionary<int, int> deck = deck;

    public int UserId => user_id;
    public string UuId => uuid;
    public string UserName => user_name;
    public int UserRank => user_rank;
    public List<int> CardList => card_list;
    public Dictionary<int, int> Deck => deck;
}

sealed class ArrayPackTestFormatter : IMessagePackFormatter<ArrayPackTest?>
{
    public void Serialize(ref MessagePackWriter writer, ArrayPackTest? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        // The header promises exactly six values, so the count and the writes below must change
        // together. Their order is the format: moving one line changes which key its value is read
        // as.
        writer.WriteArrayHeader(6);
        writer.Write(value.user_id);
        writer.Write(value.uuid);
        writer.Write(value.user_name);
        writer.Write(value.use_rank);
        // Collections go through the resolver, which throws if it has no formatter for the type; a
        // null list or dictionary still fills its place in the array.
        options.Resolver.GetFormatterWithVerify<List<int>?>().Serialize(ref writer, value.card_list, options);
        options.Resolver.GetFormatterWithVerify<Dictionary<int, int>?>().Serialize(ref writer, value.deck, options);
    }

    public ArrayPackTest? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
            return null;
        var count = reader.ReadArrayHeader();
        var result = new ArrayPackTest();
        // Follows the count in the data, not the six known keys. With a count of 4, card_list and
        // deck stay null; with 7, key 6 falls to the default case.
        for (var key = 0; key < count; key++)
            switch (key)
            {
                case 0:
                    result.user_id = reader.ReadInt32();
                    break;
                case 1:
                    result.uuid = reader.ReadString();
                    break;
                case 2:
                    result.user_name = reader.ReadString();
                    break;
                case 3:
                    result.use_rank = reader.ReadInt32();
                    break;
                case 4:
                    result.card_list = options
                        .Resolver.GetFormatterWithVerify<List<int>?>()
                        .Deserialize(ref reader, options);
                    break;
                case 5:
                    result.deck = options
                        .Resolver.GetFormatterWithVerify<Dictionary<int, int>?>()
                        .Deserialize(ref reader, options);
                    break;
                default:
                    // The unknown value must still be consumed, or whatever is read next would
                    // start in the wrong place.
                    reader.Skip();
                    break;
            }
        return result;
    }
}

sealed class MapPackTestFormatter : IMessagePackFormatter<MapPackTest?>
{
    public void Serialize(ref MessagePackWriter writer, MapPackTest? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        // Counts pairs, not values: six keys and six values follow, twelve writes in all.
        writer.WriteMapHeader(6);
        // The key is the property's own name, so renaming the property changes the bytes, and the
        // lower-case name in Deserialize has to follow.
        writer.Write(nameof(MapPackTest.UserId));
        writer.Write(value.UserId);
        writer.Write(nameof(MapPackTest.UuId));
        writer.Write(value.UuId);
        writer.Write(nameof(MapPackTest.UserName));
        writer.Write(value.UserName);
        writer.Write(nameof(MapPackTest.UserRank));
        writer.Write(value.UserRank);
        writer.Write(nameof(MapPackTest.CardList));
        options.Resolver.GetFormatterWithVerify<List<int>>().Serialize(ref writer, value.CardList, options);
        writer.Write(nameof(MapPackTest.Deck));
        options.Resolver.GetFormatterWithVerify<Dictionary<int, int>>().Serialize(ref writer, value.Deck, options);
    }

    public MapPackTest? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
            return null;
        // These stand for keys that the data lacks, so a map without Deck gives an empty
        // dictionary, not null.
        var (userId, uuId, userName, userRank) = (0, "", "", 0);
        (List<int> cardList, Dictionary<int, int> deck) = ([], []);
        var count = reader.ReadMapHeader();
        // The switch expression reads the key, which leaves the reader at its value, and each case
        // must consume exactly that one value. UserId is lowered to userid before matching; a nil
        // key matches no name and its value is skipped. If a key comes twice, the later value
        // wins.
        for (var entry = 0; entry < count; entry++)
            switch (reader.ReadString()?.ToLowerInvariant())
            {
                case "userid":
                    userId = reader.ReadInt32();
                    break;
                case "uuid":
                    // A nil string becomes empty, since the constructor takes a non-null one.
                    uuId = reader.ReadString() ?? "";
                    break;
                case "username":
                    userName = reader.ReadString() ?? "";
                    break;
                case "userrank":
                    userRank = reader.ReadInt32();
                    break;
                case "cardlist":
                    cardList = options.Resolver.GetFormatterWithVerify<List<int>>().Deserialize(ref reader, options);
                    break;
                case "deck":
                    deck = options
                        .Resolver.GetFormatterWithVerify<Dictionary<int, int>>()
                        .Deserialize(ref reader, options);
                    break;
                default:
                    reader.Skip();
                    break;
            }
        return new(userId, uuId, userName, userRank, cardList, deck);
    }
}
