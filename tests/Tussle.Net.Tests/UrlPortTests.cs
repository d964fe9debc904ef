/*
 * Pins how loosely addresses are parsed, through the conversion from string to UrlPort and the
 * search for a dotted address.
 */
namespace Tussle.Net.Tests;

public sealed class UrlPortTests
{
    [Theory]
    [InlineData("10.0.0.1:8000", "10.0.0.1:8000", true)]
    [InlineData("h: 80:9", "h:80", true)]
    [InlineData("h:-5", "h:-5", true)]
    [InlineData("h:x", "h:0", false)]
    [InlineData("10.0.0.1", ":0", false)]
    [InlineData("::1:80", ":0", false)]
    [InlineData(null, ":0", false)]
    public void ATextIsSplitAtItsColons(string? text, string printed, bool isValid)
    {
        UrlPort address = text;
        Assert.Equal((printed, isValid), (address.ToString(), address.IsValid));
    }

    /// <summary>
    /// Parts are limited to three digits but not to 255.
    /// </summary>
    [Theory]
    [InlineData("x 999.2.3.4 y", true)]
    [InlineData("1.2.3", false)]
    [InlineData("1234.1.1.1", false)]
    public void ADottedAddressIsFoundAnywhere(string text, bool expected) => Assert.Equal(expected, NetworkUtil.IsIPAdress(text));
}
