namespace Quillmere.Tests.Core;

public class VornakTests
{
    [Theory]
    // Plain band: whole numbers, rounded halves away from zero, sign kept.
    [InlineData(0f, "0")]
    [InlineData(0.4f, "0")]
    [InlineData(0.6f, "1")]
    [InlineData(0.5f, "1")]
    [InlineData(999f, "999")]
    [InlineData(999.4f, "999")]
    [InlineData(999.6f, "1000")]
    [InlineData(-0.4f, "0")]
    [InlineData(-50f, "-50")]
    [InlineData(-60.5f, "-61")]
    [InlineData(-2500f, "-2500")]
    // Thousands: digits after the point are cut.
    [InlineData(1000f, "1.00 K")]
    [InlineData(1234f, "1.23 K")]
    [InlineData(1999f, "1.99 K")]
    [InlineData(1999.4f, "1.99 K")]
    [InlineData(9999f, "9.99 K")]
    [InlineData(10000f, "10.0 K")]
    [InlineData(12345f, "12.3 K")]
    [InlineData(99999f, "99.9 K")]
    [InlineData(100000f, "100.0 K")]
    [InlineData(123456f, "123.4 K")]
    [InlineData(999999f, "999.9 K")]
    // Millions.
    [InlineData(1000000f, "1.00 M")]
    [InlineData(1234567f, "1.23 M")]
    [InlineData(9999999f, "9.99 M")]
    [InlineData(10000000f, "10.0 M")]
    [InlineData(12345678f, "12.3 M")]
    [InlineData(99999992f, "99.9 M")]
    [InlineData(100000000f, "100.0 M")]
    [InlineData(123456789f, "123.4 M")]
    [InlineData(999999936f, "999.9 M")]
    // Thousand millions and the cap.
    [InlineData(1000000000f, "1.00 Mld")]
    [InlineData(1234567890f, "1.23 Mld")]
    [InlineData(9999998976f, "9.99 Mld")]
    [InlineData(10000000000f, "10.0 Mld")]
    [InlineData(12345678901f, "12.3 Mld")]
    [InlineData(99999989760f, "99.9 Mld")]
    [InlineData(100000000000f, ">100 Mld")]
    [InlineData(5e12f, ">100 Mld")]
    // Just below an edge, rounding up into the next band: the band follows the rounded value.
    [InlineData(9999.6f, "10.0 K")]
    [InlineData(99999.5f, "100.0 K")]
    [InlineData(999999.5f, "1.00 M")]
    public void Compact_number_text_by_band(float value, string expected)
    {
        Assert.Equal(expected, Vornak.ZamianaStrukturyLiczby(value));
        // The allocation-free form writes the same characters, and a label shows them.
        Span<char> buffer = stackalloc char[48];
        Assert.Equal(expected, new string(buffer[..Vornak.Format(value, buffer)]));
        var label = new Quillmere.Platform.Label { Text = "before" };
        Vornak.Show(label, value);
        Assert.Equal(expected, label.Text);
        Vornak.ShowPair(label, value, value);
        Assert.Equal(expected + " / " + expected, label.Text);
    }
}
