/*
 * Checks the ciphers that an EncryptorResolver hands out by type, the XorEncryptor by itself, and
 * the Catalog that is read and written through a cipher. The type tests share one resolver and
 * compare with fixed bytes; the table test works out its own expected bytes. The catalog tests go
 * through Parse, which hands UTF-8 JSON to Catalog.Decrypt with a NullEncryptor, so that the plain
 * text itself is the stored form. What a catalog refuses therefore comes out of Parse as an
 * InvalidDataException.
 */
using System.Text;
using Stowmere;

namespace Velmar.Data.Tests.Wire;

public class AssetCatalogTests
{
    /// <summary>
    /// The bytes 1 to 26. The tests encrypt 27 zero bytes, one more than the table holds, so the
    /// XOR answer is the table itself and then 01 again.
    /// </summary>
    static readonly byte[] table = [.. Enumerable.Range(1, 26).Select(number => (byte)number)];
    static readonly EncryptorResolver ciphers = new(new("0123456789abcdef", "fedcba9876543210", table));

    // The AES answers come from the openssl command.
    [Theory]
    [InlineData(EncryptionType.None, "000000000000000000000000000000000000000000000000000000")]
    [InlineData(EncryptionType.Xor, "0102030405060708090a0b0c0d0e0f101112131415161718191a01")]
    [InlineData(EncryptionType.Aes, "0b4bd671f6707f09b838c3d6ca1c6a3d282d44ff3bab21d22073509c81f2eddc")]
    [InlineData(EncryptionType.Composite, "06e61a73910ddef47b179c862f7bfe83eeb11a80c21f164fa544e17473dcbf53")]
    public void Each_type_gives_its_known_bytes_and_takes_them_back(EncryptionType type, string expected)
    {
        var cipher = ciphers.GetEncryptor(type);

        // 27 bytes are no whole number of 16-byte AES blocks, so the AES answer is padded to 32
        // bytes.
        Assert.Equal(expected, Convert.ToHexStringLower(cipher.Encrypt(new byte[27])));
        Assert.Equal(new byte[27], cipher.Decrypt(Convert.FromHexString(expected)));
        // Decoded anew, because DecryptInPlace writes over the array that it is given.
        var stored = Convert.FromHexString(expected);
        // The index is worked out before the slice is copied, so the slice sees the decrypted
        // bytes. The returned length, 27, cuts off any padding.
        Assert.Equal(new byte[27], stored[..cipher.DecryptInPlace(stored)]);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(-1)]
    public void A_number_that_is_no_type_is_refused_with_the_number(int type)
    {
        var refusal = Assert.Throws<ArgumentOutOfRangeException>(() => ciphers.GetEncryptor(type));

        Assert.Equal(("encryptionType", type), (refusal.ParamName, refusal.ActualValue));
        Assert.StartsWith("A number other than an EncryptionType was specified.", refusal.Message);
        // A plain number and the enum value it stands for must give one and the same instance, not
        // merely an equal one.
        Assert.Same(ciphers.GetEncryptor(3), ciphers.GetEncryptor(EncryptionType.Composite));
    }

    /// <summary>Tables shorter and longer than a vector of bytes, over data that ends anywhere in them.</summary>
    [Theory]
    [InlineData(70, 0)]
    [InlineData(70, 31)]
    [InlineData(70, 69)]
    [InlineData(70, 70)]
    [InlineData(70, 71)]
    [InlineData(70, 141)]
    [InlineData(70, 1000)]
    [InlineData(26, 25)]
    [InlineData(26, 33)]
    [InlineData(26, 4107)]
    [InlineData(26, 4108)]
    [InlineData(26, 4109)]
    [InlineData(26, 10001)]
    [InlineData(1, 100)]
    public void The_xor_table_repeats_over_data_of_any_length(int tableLength, int length)
    {
        // The cast keeps the low eight bits: number 7 gives 270, stored as 14. As 37 is odd, no
        // value recurs within 70 bytes, so a table read at a wrong offset shows.
        byte[] table = [.. Enumerable.Range(0, tableLength).Select(number => (byte)(number * 37 + 11))];
        byte[] data = [.. Enumerable.Range(0, length).Select(number => (byte)(number * 13))];
        byte[] expected = [.. data.Select((value, index) => (byte)(value ^ table[index % table.Length]))];
        var cipher = new XorEncryptor(table);

        // Encrypt gets a copy, so that data is still whole for the next comparison even if the
        // cipher works in place.
        Assert.Equal(expected, cipher.Encrypt([.. data]));
        Assert.Equal(data, cipher.Decrypt(expected));
    }

    [Fact]
    public void The_document_keeps_its_keys_in_order_and_may_omit_dependencies()
    {
        // The item leaves out IsAssetBundle, DownloadStep, EncryptionType and Dependencies, and
        // the document TotalSize; all five come back with their defaults.
        var catalog = Parse(
            """{"Version":"7","Items":[{"LoadPath":"a","AssetPath":"b","FileName":"f","Size":3,"Hash":"h"}]}"""
        );

        Assert.Equal(
            """{"Version":"7","Items":[{"LoadPath":"a","AssetPath":"b","FileName":"f","IsAssetBundle":false,"Size":3,"Hash":"h","DownloadStep":0,"EncryptionType":0,"Dependencies":[]}],"TotalSize":0}""",
            Encoding.UTF8.GetString(catalog.Encrypt(new NullEncryptor()))
        );
    }

    [Fact]
    public void A_part_of_a_pack_says_how_much_of_the_whole_is_made()
    {
        var part = Parse("""{"Version":"7","Items":[],"TotalSize":0,"Completion":0.25}""");

        // 0.25 is exact in binary, so it can be compared without a tolerance.
        Assert.Equal(0.25f, part.Completion);
        Assert.EndsWith(
            ""","TotalSize":0,"Completion":0.25}""",
            Encoding.UTF8.GetString(part.Encrypt(new NullEncryptor()))
        );
    }

    /// <summary>
    /// The text is set between the brackets of Items. The cases are file names that climb out of a
    /// folder by either slash, a null name, one LoadPath used twice, two items that depend on each
    /// other, and a null item.
    /// </summary>
    [Theory]
    [InlineData("""{"LoadPath":"a","FileName":"../save"}""")]
    [InlineData("""{"LoadPath":"a","FileName":"..\\save"}""")]
    [InlineData("""{"LoadPath":"a","FileName":".."}""")]
    [InlineData("""{"LoadPath":"a","FileName":null}""")]
    [InlineData("""{"LoadPath":"a","FileName":"f"},{"LoadPath":"a","FileName":"g"}""")]
    [InlineData(
        """{"LoadPath":"a","FileName":"f","Dependencies":["b"]},{"LoadPath":"b","FileName":"g","Dependencies":["a"]}"""
    )]
    [InlineData("null")]
    public void An_unsafe_catalog_is_refused(string items) =>
        Assert.Throws<InvalidDataException>(() => Parse($$"""{"Items":[{{items}}]}"""));

    [Fact]
    public void An_item_of_a_cipher_the_game_lacks_leaves_the_rest_of_the_catalog_usable() =>
        Assert.Equal(
            [5, 0],
            Parse("""{"Items":[{"LoadPath":"a","FileName":"f","EncryptionType":5},{"LoadPath":"b","FileName":"g"}]}""")
                .Items.Select(item => item.EncryptionType)
        );

    static Catalog Parse(string json) => Catalog.Decrypt(Encoding.UTF8.GetBytes(json), new NullEncryptor());
}
