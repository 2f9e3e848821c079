/*
 * Checks the two MessagePack shapes used with RecordCodec.Options: an array, where position
 * carries the meaning, and a map, where the key does. Both tests go through JSON so that the
 * packed bytes can be written and compared as readable text.
 */
using MessagePack;
using Velmar.Records;
using Velmar.Test;

namespace Velmar.Client.Tests.Debug;

public sealed class PackTests
{
    [Fact]
    public void The_array_form_keeps_its_order_and_the_map_form_names_its_keys()
    {
        var options = RecordCodec.Options;
        var array = new ArrayPackTest
        {
            user_id = 7,
            uuid = "u",
            user_name = "n",
            use_rank = 3,
            card_list = [1, 2],
            deck = new() { [1] = 9 },
        };

        // No member names are written, so reordering members would change the result. The deck's
        // integer key 1 appears quoted because JSON keys are strings.
        Assert.Equal(
            "[7,\"u\",\"n\",3,[1,2],{\"1\":9}]",
            MessagePackSerializer.ConvertToJson(MessagePackSerializer.Serialize(array, options), options)
        );
        var map = MessagePackSerializer.Serialize(new MapPackTest(7, "u", "n", 3, [1, 2], new() { [1] = 9 }), options);
        Assert.StartsWith("{\"UserId\":7,\"UuId\":\"u\"", MessagePackSerializer.ConvertToJson(map, options));
        var back = MessagePackSerializer.Deserialize<MapPackTest>(map, options);
        Assert.Equal(
            (7, "u", "n", 3, 2, 9),
            (back.UserId, back.UuId, back.UserName, back.UserRank, back.CardList.Count, back.Deck[1])
        );
    }

    [Fact]
    public void The_map_form_binds_its_keys_whatever_their_case()
    {
        var options = RecordCodec.Options;
        // Two keys differ from the members' names only in case, and "other" matches no member;
        // neither that nor the absent members may stop the read.
        var bytes = MessagePackSerializer.ConvertFromJson("{\"userid\":5,\"USERNAME\":\"x\",\"other\":1}", options);
        var user = MessagePackSerializer.Deserialize<MapPackTest>(bytes, options);
        Assert.Equal((5, "x"), (user.UserId, user.UserName));
    }
}
