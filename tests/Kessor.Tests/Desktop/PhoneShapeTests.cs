using Kessor.Desktop;

namespace Kessor.Tests;

public sealed class PhoneShapeTests
{
    [Theory]
    [InlineData(1920, 1050, 1, 450, 900)]
    [InlineData(3840, 2100, 2, 900, 1800)]
    [InlineData(1366, 750, 1, 345, 690)]
    public void TheWindowOpensAtTheDisplaysScaleUnlessItWouldNotFit(int width, int height, float scale, int opensWide, int opensHigh) =>
        Assert.Equal(new Vector2(opensWide, opensHigh), PhoneShape.OpeningSize(new Vector2(width, height), scale));

    [Theory]
    [InlineData(450, 900, 0, 0, 450, 900)]
    [InlineData(1921, 1080, 555, 0, 810, 1080)]
    [InlineData(300, 1000, 0, 150, 300, 700)]
    [InlineData(1, 1, 0, 0, 1, 1)]
    public void ThePhoneKeepsItsShapeOnWholePixels(int windowWidth, int windowHeight, int x, int y, int width, int height) =>
        Assert.Equal(new Rect(x, y, width, height), PhoneShape.Within(new Vector2(windowWidth, windowHeight)));
}
