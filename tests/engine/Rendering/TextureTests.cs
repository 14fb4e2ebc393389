namespace Tumbolino.Engine.Tests;

public class TextureTests
{
    [Fact]
    public void Pixels_read_whole_are_decoded_afresh_for_each_reader()
    {
        byte[] pixels = [255, 0, 0, 255, 0, 255, 0, 128, 0, 0, 255, 255, 9, 9, 9, 0];
        var texture = Texture.FromImage(Png.Encode(2, 2, pixels))!;

        var first = texture.ReadPixels();
        first[0] = 7;

        // The caller may change what it was given; the next read decodes afresh.
        Assert.Equal(pixels, texture.ReadPixels());
        Assert.Equal([255, 255, 255, 255], Texture.White.ReadPixels());
    }
}
