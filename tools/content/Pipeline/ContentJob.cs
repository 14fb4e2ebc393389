using System.Security.Cryptography;
using System.Text;

namespace Tumbolino.ContentBuilder;

/// <summary>Source files that are built together, and the files made of them.</summary>
internal sealed class ContentJob(string name, IReadOnlyList<string> sources, string sourceFolder, string outputFolder)
{
    private readonly List<string> outputs = [];

    public string Name => name;

    /// <summary>The source files, relative to the content folder.</summary>
    public IReadOnlyList<string> Sources => sources;

    /// <summary>The files written so far, relative to the output folder.</summary>
    public IReadOnlyList<string> Outputs => outputs;

    /// <summary>The full path of a source file.</summary>
    public string Input(string source) => Path.Combine(sourceFolder, source);

    /// <summary>Records an output, makes its folder and returns the full path to write it to.</summary>
    public string Output(string relativePath)
    {
        outputs.Add(relativePath);
        string path = Path.Combine(outputFolder, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }

    /// <summary>A digest of everything that decides the outputs. Time stamps play no part: git changes them freely.</summary>
    public string Fingerprint(string builderVersion)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(Encoding.UTF8.GetBytes(builderVersion));
        foreach (string source in sources)
        {
            hash.AppendData(Encoding.UTF8.GetBytes(source));
            hash.AppendData(SHA256.HashData(File.ReadAllBytes(Input(source))));
        }

        return Convert.ToHexString(hash.GetHashAndReset());
    }
}
