namespace Tumbolino.ContentBuilder;

/// <summary>A fault in one source file.</summary>
internal sealed class ContentException(string sourcePath, Exception cause) : Exception(cause.Message, cause)
{
    public string SourcePath => sourcePath;
}
