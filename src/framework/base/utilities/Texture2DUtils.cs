namespace Qor;

/// <summary>Image files as textures and sprites, and the cache of promoted applications' icons.</summary>
public static class Texture2DUtils
{
    /// <summary>Reads an image file; false when it is missing or no image.</summary>
    public static bool TryLoad(string? path, [NotNullWhen(true)] out Texture? texture)
    {
        Texture? loaded = null;
        if (File.Exists(path))
            Utils.Guard(() => loaded = Create(File.ReadAllBytes(path)), "Read texture");
        texture = loaded;
        return texture != null;
    }

    /// <summary>Decodes an image to 32-bit RGBA, the engine's one format; null when the bytes are no image.</summary>
    public static Texture? Create(byte[]? bytes) => Texture.FromImage(bytes);

    public static byte[] EncodeToPNG(Texture texture) => Png.Encode(texture.Width, texture.Height, texture.ReadPixels());

    /// <summary>Stores a texture as the icon of an application.</summary>
    public static void CacheLikeIconFor(string? alias, Texture texture)
    {
        if (ConstSettings.GetStorageIconPath(alias) is { } path)
            Utils.Guard(() => Files.WriteAtomically(path, EncodeToPNG(texture)), "Save Icon.");
    }

    /// <summary>Reads a cached image as a sprite. A damaged file is deleted, so that it is fetched again.</summary>
    public static bool TryLoadSprite(string? path, [NotNullWhen(true)] out Sprite? sprite)
    {
        sprite = TryLoadCached(path, out var texture) ? Sprite.Of(texture) : null;
        return sprite != null;
    }

    /// <summary>Reads a cached image. A damaged file is reported and deleted, so that it is fetched again.</summary>
    public static bool TryLoadCached(string? path, [NotNullWhen(true)] out Texture? texture)
    {
        if (TryLoad(path, out texture))
            return true;
        if (File.Exists(path))
        {
            Log.Error("Can't read content at " + path);
            Utils.Guard(() => File.Delete(path), "Delete corrupted cache");
        }
        return false;
    }

    /// <summary>Reads the cached icon of an application.</summary>
    public static bool TryLoadIconFor(string? alias, [NotNullWhen(true)] out Sprite? sprite) =>
        TryLoadSprite(ConstSettings.GetStorageIconPath(alias), out sprite);
}
