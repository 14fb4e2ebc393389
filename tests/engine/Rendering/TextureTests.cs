namespace Tumbolino.Engine.Tests;

public class TextureTests
{
    [Fact]
    public void Pixels_decoded_ahead_are_those_decoded_on_demand_and_are_handed_over_once()
    {
        byte[] pixels = [255, 0, 0, 255, 0, 255, 0, 128, 0, 0, 255, 255, 9, 9, 9, 0];
        var texture = Texture.FromImage(Png.Encode(2, 2, pixels))!;

        texture.DecodeAhead();
        var ahead = texture.ReadPixels();
        ahead[0] = 7;

        // The caller may change what it was given; the next read decodes afresh.
        Assert.Equal(pixels[1..], ahead[1..]);
        Assert.Equal(pixels, texture.ReadPixels());
        Texture.White.DecodeAhead();
        Assert.Equal([255, 255, 255, 255], Texture.White.ReadPixels());
    }
}
