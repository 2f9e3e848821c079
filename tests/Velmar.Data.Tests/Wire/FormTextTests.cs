using System.Net;
using System.Text;
using Velmar.Networks;

namespace Velmar.Data.Tests.Wire;

public sealed class FormTextTests
{
    /// <summary>
    /// Reads every text as a general form decoder and Base64 read it: escapes of either case, a bare plus sign as a
    /// blank that Base64 passes over, a percent sign that escapes nothing, and an escape beyond ASCII; also far into a
    /// long text, past the runs that are copied whole.
    /// </summary>
    [Theory]
    [InlineData("AAEC%2b%2F%3d%3D")]
    [InlineData("AA+EC%2bAA%3d%3d")]
    [InlineData("QUJD")]
    [InlineData("QU%zzJD")]
    [InlineData("QUJD%2")]
    [InlineData("QU%C3%A9JD")]
    [InlineData("")]
    [InlineData("QU JD\r\n")]
    [InlineData("QUJ%20D%0a")]
    [InlineData("QUJ")]
    [InlineData("Q===")]
    [InlineData(
        "QUJDQUJDQUJDQUJDQUJDQUJDQUJDQUJDQUJDQUJD%2bQUJDQUJDQUJDQUJDQUJD QUJDQUJDQUJDQUJDQUJDQUJDQUJDQUJDQUJD%3d%3d"
    )]
    [InlineData("QUJDQUJDQUJDQUJDQUJDQUJDQUJDQUJDQUJDQUJDQUJDQUJDQUJDQUJDQUJDQUJDQUJDQUJDQUJDQUJDQUJDQUJD%C3%A9")]
    public void A_text_reads_as_the_general_decoder_reads_it(string text)
    {
        var expected = Outcome(() => Convert.FromBase64String(WebUtility.UrlDecode(text)));
        Assert.Equal(expected, Outcome(() => FormText.Decode(text)));
        Assert.Equal(expected, Outcome(() => FormText.Decode(Encoding.UTF8.GetBytes(text))));

        static string Outcome(Func<byte[]> decode)
        {
            try
            {
                return Convert.ToHexString(decode());
            }
            catch (FormatException)
            {
                return "not Base64";
            }
        }
    }

    [Fact]
    public void What_is_escaped_reads_back_whole()
    {
        var bytes = Enumerable.Range(0, 256).Select(value => (byte)value).ToArray();
        var escaped = FormText.Escape(bytes);

        Assert.Equal(Encoding.ASCII.GetBytes(FormText.Escape(Convert.ToBase64String(bytes))), escaped);
        Assert.Equal(bytes, FormText.Decode(FormText.Escape(Convert.ToBase64String(bytes))));
        Assert.Equal(bytes, FormText.Decode(escaped));
    }
}
