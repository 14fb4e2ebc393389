/*
 * Turns three command-line arguments into one ContentBuild run, prints its faults to standard
 * error, and tells the caller the outcome by exit code: 0 for success, 1 for faults in the
 * content, 2 for wrong arguments.
 */
using Tumbolino.ContentBuilder;

if (args is not [string sourceFolder, string outputFolder, string builderVersion])
{
    Console.Error.WriteLine("Usage: Tumbolino.ContentBuilder SOURCE-FOLDER OUTPUT-FOLDER BUILDER-VERSION");
    return 2;
}

BuildReport report = new ContentBuild(sourceFolder, outputFolder, builderVersion).Run();

// MSBuild and editors recognise this shape as an error in that file.
foreach (ContentException error in report.Errors)
    Console.Error.WriteLine($"{error.SourcePath}: error: {error.Message.ReplaceLineEndings(" ")}");

if (report.Built.Count > 0)
    Console.WriteLine($"Content: built {report.Built.Count} changed item(s).");

return report.Errors.Count == 0 ? 0 : 1;
