/*
 * Checks two ciphers that turn text into text with Serialize and bytes back into plain bytes with
 * Deserialize. They differ in what Deserialize takes: Aes256Encryptor wants the bytes that the
 * Base64 stands for, AesEncryption the UTF-8 bytes of the serialized text as it is. Two
 * Aes256Encryptors understand each other only with the same key and the same vector.
 */
using Velmar.Encryption;

namespace Velmar.Data.Tests.Wire;

public sealed class CipherTests
{
    const string Key = "0123456789abcdef0123456789abcdef";

    /// <summary>A vector comes from its hex digits in either case, an odd last digit left over; none draws a new one.</summary>
    [Theory]
    [InlineData("00CF3BA3E3CC6CC2887CA4115725F521", "00CF3BA3E3CC6CC2887CA4115725F521")]
    [InlineData("a0b1c2d3e4f5a6b7c8d9eaebecedeeef7", "A01A7E922835857865F6590619109472")]
    public void A_vector_is_read_from_its_hex_digits(string digits, string vector)
    {
        using var cipher = new Aes256Encryptor(Key);
        cipher.UpdateInitialVector(digits);

        Assert.Equal(vector, Convert.ToHexString(cipher.GetInitialVector()));
    }

    [Fact]
    public void No_digits_draw_a_new_vector_and_each_side_reads_the_other_under_the_shared_one()
    {
        using var sender = new Aes256Encryptor(Key, "fedcba9876543210");
        var first = sender.GetInitialVector();
        sender.UpdateInitialVector("");
        Assert.NotEqual(first, sender.GetInitialVector());

        // The receiver is given the key alone and learns the vector from its hex digits, after the
        // sender has drawn the new one.
        using var receiver = new Aes256Encryptor(Key);
        receiver.UpdateInitialVector(Convert.ToHexString(sender.GetInitialVector()));
        var sent = Convert.FromBase64String(sender.Serialize("{\"uuid\":\"é\"}"));

        // The é takes two bytes, so this also holds the text to UTF-8.
        Assert.Equal("{\"uuid\":\"é\"}"u8.ToArray(), receiver.Deserialize(sent));
        // An empty text is one block of padding.
        Assert.Equal(16, Convert.FromBase64String(sender.Serialize("")).Length);
    }

    [Fact]
    public void A_save_cipher_reads_back_what_it_wrote()
    {
        var cipher = new AesEncryption("0123456789abcdef", "fedcba9876543210");
        var written = System.Text.Encoding.UTF8.GetBytes(cipher.Serialize("{\"staminaCure\":true}"));

        Assert.Equal("{\"staminaCure\":true}"u8.ToArray(), cipher.Deserialize(written));
    }
}
