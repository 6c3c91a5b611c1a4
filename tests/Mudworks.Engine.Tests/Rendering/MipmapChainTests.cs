using Mudworks.Engine.Raylib;

namespace Mudworks.Engine.Tests.Rendering;

public class MipmapChainTests
{
    // A picture put in after the chain was built refreshes only the levels under it; they must come out exactly as
    // a chain built with the picture from the start, odd sizes (whose last row or column folds in) included.
    [Theory]
    [InlineData(64, 64, 8, 8, 16, 16)]
    [InlineData(96, 40, 0, 0, 96, 40)]
    [InlineData(100, 37, 83, 29, 17, 8)]
    [InlineData(37, 100, 1, 3, 5, 7)]
    [InlineData(2048, 24, 2000, 8, 40, 16)]
    public void APatchedChainMatchesOneBuiltWhole(int width, int height, int x, int y, int w, int h)
    {
        var random = new Random(width * 31 + height);
        var background = Pixels(random, width, height);
        var picture = Pixels(random, w, h);

        using var whole = new MipmapChain(width, height);
        whole.Put(background, 0, 0, width, height);
        whole.Put(picture, x, y, w, h);
        whole.BuildLevels();

        using var patched = new MipmapChain(width, height);
        patched.Put(background, 0, 0, width, height);
        patched.BuildLevels();
        patched.Put(picture, x, y, w, h);
        patched.BuildLevels(x, y, w, h);

        Assert.True(whole.Data.SequenceEqual(patched.Data));
    }

    [Fact]
    public void EachLevelIsTheBoxFilterOfTheOneAbove()
    {
        // 3×2: the odd last column is not sampled, as GL's halving of 3 to 1 leaves it out.
        byte[] top = [0, 0, 0, 0, 4, 4, 4, 4, 200, 200, 200, 200, 8, 8, 8, 8, 12, 12, 12, 12, 100, 100, 100, 100];
        using var chain = new MipmapChain(3, 2);
        chain.Put(top, 0, 0, 3, 2);
        chain.BuildLevels();
        Assert.Equal(2, chain.Levels);
        Assert.Equal(28, chain.Data.Length);
        Assert.Equal([6, 6, 6, 6], chain.Data[24..].ToArray());
    }

    private static byte[] Pixels(Random random, int width, int height)
    {
        var pixels = new byte[width * height * 4];
        random.NextBytes(pixels);
        return pixels;
    }
}
