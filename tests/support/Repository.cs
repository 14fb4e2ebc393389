using System.Reflection;

namespace Tumbolino.Testing;

/// <summary>Folders of the checkout that the tests were built from.</summary>
public static class Repository
{
    public static string Root => Metadata("RepositoryRoot");

    /// <summary>The content as the game reads it.</summary>
    public static string BuiltContent => Metadata("BuiltContentFolder");

    private static string Metadata(string key) =>
        typeof(Repository).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(entry => entry.Key == key).Value!;
}
