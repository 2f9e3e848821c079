using Velmar.Defines;

namespace Velmar.Data.Tests;

public sealed class DefinesTests
{
    [Fact]
    public void A_present_is_named_with_its_quantity_after_a_spaced_multiplication_sign() =>
        Assert.Equal("Tuning Kit × 3", string.Format(PresentBoxDefine.PresentNameFormat, "Tuning Kit", 3));
}
