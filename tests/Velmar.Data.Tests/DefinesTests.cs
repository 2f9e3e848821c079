/*
 * Pins a display format and a weapon classification to literal results, so that a changed constant
 * or enum case fails here.
 */
using Velmar.Defines;

namespace Velmar.Data.Tests;

public sealed class DefinesTests
{
    [Fact]
    public void A_present_is_named_with_its_quantity_after_a_spaced_multiplication_sign() =>
        Assert.Equal("Tuning Kit × 3", string.Format(PresentBoxDefine.PresentNameFormat, "Tuning Kit", 3));

    /// <summary>
    /// A WeaponType without a row here goes unchecked, so a new one needs its own.
    /// </summary>
    [Theory]
    [InlineData(WeaponType.Mace, false)]
    [InlineData(WeaponType.TwinSword, false)]
    [InlineData(WeaponType.Sword, false)]
    [InlineData(WeaponType.Rifle, true)]
    [InlineData(WeaponType.MachineGun, true)]
    [InlineData(WeaponType.Bazooka, true)]
    public void Only_guns_and_launchers_are_ranged_weapons(WeaponType type, bool isRanged) =>
        Assert.Equal(isRanged, type.IsRangedType());
}
