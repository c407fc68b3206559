/*
 * Checks the sprites that SpriteAtlas paints into one shared texture: where they lie, what their
 * pixels look like, and that atlases don't share state. The first two tests only read the static
 * Atlas, and the last one writes solely to an atlas it made itself, which keeps the shared one
 * valid whatever order the tests run in. Pixel turns a position within a sprite into an RGBA
 * sample for the colour checks.
 */
using Engine.Core;
using Engine.Ui;

namespace Engine.Tests.Ui;

public class SpriteAtlasTests
{
    static readonly SpriteAtlas Atlas = new();

    /// <summary>
    /// Samples a sprite at u, v from 0 to 1, with v = 0 at the bottom; rows in the texture run
    /// downwards, hence 1 - v. Scaling by width - 1 keeps u = 1 on the sprite's last column instead
    /// of its neighbour's first.
    /// </summary>
    static (byte r, byte g, byte b, byte a) Pixel(Sprite s, float u, float v)
    {
        var t = s.texture;
        int x = (int)(s.rect.x + u * (s.rect.width - 1)), y = (int)(s.rect.y + (1f - v) * (s.rect.height - 1));
        int o = (y * t.width + x) * 4;
        return (t.pixels[o], t.pixels[o + 1], t.pixels[o + 2], t.pixels[o + 3]);
    }

    [Fact]
    public void EverySpriteLiesInsideTheTextureWithoutOverlapping()
    {
        var all = Atlas.all;
        Assert.Contains(all, s => s.name == "Coin");
        foreach (var s in all)
        {
            Assert.Same(Atlas.texture, s.texture);
            Assert.True(s.rect.xMin >= 0 && s.rect.yMin >= 0 && s.rect.xMax <= SpriteAtlas.Size && s.rect.yMax <= SpriteAtlas.Size, s.name);
            // Compares each pair in both orders; the reference check skips the sprite itself,
            // which would overlap.
            foreach (var other in all)
                if (!ReferenceEquals(s, other)) Assert.False(s.rect.Overlaps(other.rect), $"{s.name} overlaps {other.name}");
        }
        Assert.Same(Atlas.gem, Atlas.Find("gem"));
        Assert.True(Atlas.panel.hasBorder);
    }

    [Fact]
    public void ShapesArePaintedWithSoftEdgesAndTheirOwnColours()
    {
        Assert.Equal((255, 255, 255, 255), Pixel(Atlas.circle, 0.5f, 0.5f));
        Assert.Equal(0, Pixel(Atlas.circle, 0f, 0f).a);
        Assert.Equal(0, Pixel(Atlas.ring, 0.5f, 0.5f).a);
        var coin = Pixel(Atlas.coin, 0.5f, 0.3f);
        Assert.True(coin.a == 255 && coin.r > coin.g && coin.g > coin.b, $"coin centre {coin}");
        var gem = Pixel(Atlas.gem, 0.5f, 0.4f);
        Assert.True(gem.b > gem.r, $"gem {gem}");
        // a circle's edge is partly covered, not stepped
        var c = Atlas.circle;
        // Counts partly transparent pixels along one row, 40 below the top of the sprite. A
        // hard-edged circle would give 0.
        int partial = 0, row = (int)c.rect.y + 40;
        for (int x = (int)c.rect.x; x < c.rect.xMax; x++)
        {
            byte a = c.texture.pixels[(row * c.texture.width + x) * 4 + 3];
            if (a is > 0 and < 255) partial++;
        }
        Assert.InRange(partial, 2, 4); // one or two pixels at each side
    }

    [Fact]
    public void EachAtlasHasItsOwnSpritesAndPixelsPaintedOnce()
    {
        var first = new SpriteAtlas();
        var second = new SpriteAtlas();
        Assert.NotSame(first.texture, second.texture);
        Assert.NotSame(first.coin, second.coin);
        Assert.Same(second.texture, second.coin.texture);
        Assert.Equal(first.coin.rect, second.coin.rect);
        Assert.Equal(first.texture.pixels, second.texture.pixels);

        // one application painting over its atlas leaves every other one as it was
        int o = ((int)first.coin.rect.y * SpriteAtlas.Size + (int)first.coin.rect.x + 100) * 4 + 100 * SpriteAtlas.Size * 4;
        // The offset points at the red byte 100 pixels right of and 100 rows below the coin's
        // corner.
        byte before = Atlas.texture.pixels[o];
        first.texture.pixels[o] = (byte)(before + 1);
        Assert.Equal(before, second.texture.pixels[o]);
        Assert.Equal(before, new SpriteAtlas().texture.pixels[o]);
        Assert.False(first.texture.repeat);
    }
}
