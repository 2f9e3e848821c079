/*
 * Measures one sample user going through MessagePack in two layouts and puts four times on the
 * screen. The constructor builds a card for each form and keeps its labels as a pair, so they
 * exist before any timing starts. OnStart then packs both records, logs the bytes as JSON and
 * unpacks them again. Pack and UnPack each time one call and ask Labels which pair the result
 * belongs to.
 */
using System.Diagnostics;
using System.Globalization;
using MessagePack;
using Velmar.Records;

namespace Velmar.Test;

/// <summary>
/// Packs one user in MessagePack's array form and in its map form, unpacks both, shows how long each took, and logs what
/// the bytes say as JSON.
/// </summary>
public sealed class MessagePackTester : RectComponent
{
    /// <summary>The labels of one form's pack and unpack times.</summary>
    public sealed record PackTimeText(Label SerializeTime, Label DeserializeTime);

    /// <summary>Room for the slowest time that a cold first pack takes, its figures set to the right.</summary>
    const int TimeWidth = 120;

    readonly PackTimeText array;
    readonly PackTimeText map;

    public MessagePackTester()
    {
        // Build's arguments fill these through out parameters, so the pairs can be made from them
        // only after that call.
        Label arrayPack,
            arrayUnpack,
            mapPack,
            mapUnpack;
        Build(
            TesterFrame.Screen(
                "MessagePack",
                "One user packed as an array and as a map, and unpacked again",
                Column(
                        Card(
                            Heading("Array form"),
                            Row(
                                    Line("Pack", TextLook.Caption),
                                    Line(out arrayPack).Aligned(Anchor.Right).Size(width: TimeWidth),
                                    Line("Unpack", TextLook.Caption),
                                    Line(out arrayUnpack).Aligned(Anchor.Right).Size(width: TimeWidth)
                                )
                                .Gap(16)
                        ),
                        Card(
                            Heading("Map form"),
                            Row(
                                    Line("Pack", TextLook.Caption),
                                    Line(out mapPack).Aligned(Anchor.Right).Size(width: TimeWidth),
                                    Line("Unpack", TextLook.Caption),
                                    Line(out mapUnpack).Aligned(Anchor.Right).Size(width: TimeWidth)
                                )
                                .Gap(16)
                        )
                    )
                    .Gap(16)
            )
        );
        (array, map) = (new(arrayPack, arrayUnpack), new(mapPack, mapUnpack));
    }

    /// <summary>The resolver chain of the game, with the two sample records' formatters.</summary>
    static MessagePackSerializerOptions Options => RecordCodec.Options;

    protected override void OnStart()
    {
        var arrayBytes = Pack(
            new ArrayPackTest
            {
                user_id = 123456789,
                uuid = "p7xq4tzn9wle2ry5",
                user_name = "TestUser",
                use_rank = 50,
                card_list = Cards(),
                deck = Deck(),
            }
        );
        // Holds the same values as the array record, so the two logs differ in form alone: the
        // JSON of one is a list that starts with 123456789, the other an object that starts with
        // the key UserId.
        var mapBytes = Pack(new MapPackTest(123456789, "p7xq4tzn9wle2ry5", "TestUser", 50, Cards(), Deck()));
        var arrayText = MessagePackSerializer.ConvertToJson(arrayBytes, Options);
        var mapText = MessagePackSerializer.ConvertToJson(mapBytes, Options);
        Log.Info("[Array]\n" + arrayText);
        Log.Info("[Map]\n" + mapText);
        Log.Info(ByteUtility.GetString(mapBytes));
        // Unpacked for its time alone; the record is dropped.
        UnPack<ArrayPackTest>(arrayBytes);
        // The id is read from the unpacked record, so 123456789 in the log shows that it survived
        // the round trip.
        Log.Info($"{UnPack<MapPackTest>(mapBytes).UserId}");
    }

    static List<int> Cards() => [1001, 1002, 1003, 1004, 1005, 1006, 1101, 1102, 1201];

    static Dictionary<int, int> Deck() =>
        new()
        {
            [1] = 1001,
            [2] = 1002,
            [3] = 1101,
            [4] = 1201,
        };

    byte[] Pack<T>(T packData)
    {
        // Finding the label and formatting the text fall outside the measured span. The array is
        // packed first, so start-up work common to both forms counts towards its time.
        var watch = Stopwatch.StartNew();
        var bytes = MessagePackSerializer.Serialize(packData, Options);
        watch.Stop();
        Labels(packData).SerializeTime.Text = Milliseconds(watch);
        return bytes;
    }

    T UnPack<T>(byte[] packData)
    {
        var watch = Stopwatch.StartNew();
        var unpacked = MessagePackSerializer.Deserialize<T>(packData, Options);
        watch.Stop();
        Labels(unpacked).DeserializeTime.Text = Milliseconds(watch);
        return unpacked;
    }

    /// <summary>
    /// Goes by the record's runtime type, so callers need not name the form. Whatever is not an
    /// ArrayPackTest gets the map's labels, and a third record type would overwrite the map's
    /// times.
    /// </summary>
    PackTimeText Labels(object? record) => record is ArrayPackTest ? array : map;

    /// <summary>
    /// TotalMilliseconds keeps the fraction and the invariant culture the decimal point, so a
    /// quarter of a millisecond reads 0.25 ms.
    /// </summary>
    static string Milliseconds(Stopwatch watch) =>
        string.Format(CultureInfo.InvariantCulture, "{0} ms", watch.Elapsed.TotalMilliseconds);
}
