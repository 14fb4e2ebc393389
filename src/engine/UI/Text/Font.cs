namespace Tumbolino.Engine;

/// <summary>
/// A font file packed with the application, by its resource name. The built-in font is the one that every text is set
/// in unless a label names another.
/// </summary>
public sealed class Font
{
    /// <summary>The resource name of the font that the game ships and the window loads first.</summary>
    public const string BuiltInName = "font/Nunito-Bold";

    /// <summary>The extensions under which a font resource is looked for, in this order.</summary>
    internal static readonly string[] Extensions = [".ttf", ".otf"];

    public Font(string name, string path) => (Name, Path) = (name, path);

    public string Name { get; }

    /// <summary>The font file.</summary>
    public string Path { get; }

    public override string ToString() => Name;
}
