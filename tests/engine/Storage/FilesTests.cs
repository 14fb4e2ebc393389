/*
 * Checks that Files.WriteAtomically leaves either the old or the new text whole, both when the
 * disk is full and when several threads write one path.
 */
using Xunit.Abstractions;

namespace Tumbolino.Engine.Tests;

[Trait("Category", "Faults")]
public sealed class FilesTests(ITestOutputHelper output)
{
    [Fact]
    public void A_write_that_runs_out_of_space_leaves_the_old_file_and_no_temporary_file()
    {
        using var disk = new FullDisk();
        output.WriteLine($"The write fails {disk.How}.");
        var path = disk["Preferences.json"];
        Files.WriteAtomically(path, "the old file");
        // The disk is filled only after the old file is in place, so that there is something to
        // lose.
        disk.Fill(path);

        Assert.ThrowsAny<IOException>(() => Files.WriteAtomically(path, new string('x', 20_000)));
        Assert.Equal("the old file", File.ReadAllText(path));
        Assert.Empty(Directory.GetFiles(disk.Path, "*.tmp"));

        disk.Free();
        Files.WriteAtomically(path, "the new file");
        Assert.Equal("the new file", File.ReadAllText(path));
    }

    [Fact]
    public void Writers_of_one_file_at_the_same_time_each_leave_it_whole()
    {
        using var folder = new TempFolder();
        var path = folder["LevelProgress.json"];
        string[] texts = [.. Enumerable.Range(0, 8).Select(writer => new string((char)('a' + writer), 50_000))];

        // The index modulo 8 picks the text, so each is written 25 times. Any of them may win, but
        // a mixture or a leftover file fails the assertions below.
        Parallel.For(0, 200, new ParallelOptions { MaxDegreeOfParallelism = texts.Length }, write => Files.WriteAtomically(path, texts[write % texts.Length]));

        Assert.Contains(File.ReadAllText(path), texts);
        Assert.Equal([path], Directory.GetFiles(folder.Path));
    }
}
