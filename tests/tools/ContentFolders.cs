/*
 * Gives the content tests a source folder to fill and an output folder to inspect, both under one
 * temporary root. A test writes sources, calls Build, then reads the results through Outputs,
 * Atlas and Page, which need a build to have made the files.
 */
using System.Text.Json;
using SkiaSharp;
using Tumbolino.ContentBuilder;

namespace Tumbolino.Tools.Tests;

/// <summary>A temporary content folder and the output built from it.</summary>
internal sealed class ContentFolders : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("tumbolino-content-").FullName;

    /// <summary>
    /// Paths are relative, with forward slashes and in ordinal order, so expected lists hold on any
    /// system. Those that start with a dot are left out.
    /// </summary>
    public string[] Outputs =>
    [
        .. Directory.EnumerateFiles(Output(""), "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(Output(""), path).Replace('\\', '/'))
            .Where(path => !path.StartsWith('.'))
            .Order(StringComparer.Ordinal),
    ];

    public string Source(string path) => Path.Combine(root, "source", path);

    public string Output(string path) => Path.Combine(root, "output", path);

    public void Write(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Source(path))!);
        File.WriteAllText(Source(path), text);
    }

    /// <summary>
    /// Attributes and body go in unescaped, so a test can also write a faulty drawing.
    /// </summary>
    public void WriteSvg(string path, string attributes, string body = "") =>
        Write(path, $"""<svg xmlns="http://www.w3.org/2000/svg" {attributes}>{body}</svg>""");

    /// <summary>
    /// Each call makes a new ContentBuild, so what a later build knows of an earlier one does not
    /// come from the instance.
    /// </summary>
    public BuildReport Build(string builderVersion = "1") => new ContentBuild(Source(""), Output(""), builderVersion).Run();

    public AtlasIndex Atlas(string name) => JsonSerializer.Deserialize<AtlasIndex>(File.ReadAllText(Output($"art/{name}.json")))!;

    /// <summary>
    /// Decoding to unpremultiplied RGBA lets tests compare colours without undoing the alpha.
    /// </summary>
    public SKBitmap Page(AtlasIndex.PageEntry page) => SKBitmap.Decode(
        Output($"art/{page.File}"), new SKImageInfo(page.Width, page.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));

    public void Dispose() => Directory.Delete(root, recursive: true);
}
