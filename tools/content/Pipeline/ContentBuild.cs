/*
 * Runs an incremental build in which a job is rebuilt only when its fingerprint differs from the
 * manifest's or one of its outputs is missing. Run first takes the lock file, then loads the old
 * manifest before deleting it, and sends the jobs of FindJobs through their steps in parallel.
 * Each finished or unchanged job enters a new manifest. Once all jobs are done, that manifest
 * decides which output files are stale, and it is saved last.
 */
using System.Collections.Concurrent;
using Tumbolino.ContentBuilder.Sound;

namespace Tumbolino.ContentBuilder;

/// <summary>Brings an output folder up to date with a content folder, building only what changed.</summary>
internal sealed class ContentBuild(string sourceFolder, string outputFolder, string builderVersion)
{
    /// <summary>The first step that claims a file builds it.</summary>
    private static readonly IContentStep[] Steps = [new AtlasStep(), new SoundStep(), new CopyStep()];

    /// <summary>
    /// Once this has passed, the IOException from opening the lock is no longer caught and ends the
    /// run.
    /// </summary>
    private static readonly TimeSpan LockPatience = TimeSpan.FromMinutes(5);

    public BuildReport Run()
    {
        Directory.CreateDirectory(outputFolder);
        using FileStream turn = WaitForTurn();

        // Taken before any source is read, so a source edited during the run is newer than the
        // saved manifest.
        DateTime started = DateTime.UtcNow;
        Manifest previous = Manifest.Load(outputFolder);
        Manifest current = [];
        ConcurrentBag<string> built = [];
        ConcurrentBag<ContentException> errors = [];

        // A run that is cut short must not leave half-written outputs vouched for.
        File.Delete(Path.Combine(outputFolder, Manifest.FileName));

        Parallel.ForEach(FindJobs(), work =>
        {
            (IContentStep step, ContentJob job) = work;
            try
            {
                string fingerprint = job.Fingerprint(builderVersion);
                if (!previous.TryGetValue(job.Name, out Manifest.Entry? entry) || !IsCurrent(entry, fingerprint))
                {
                    step.Build(job);
                    built.Add(job.Name);
                    entry = new Manifest.Entry(fingerprint, job.Outputs);
                }

                // Jobs finish on several threads, and a Dictionary can't take concurrent writes;
                // the previous manifest is only read. A job that throws never gets here, so it has
                // no entry and is built again next time.
                lock (current)
                    current[job.Name] = entry;
            }
            catch (Exception e)
            {
                errors.Add(e as ContentException ?? new ContentException(job.Input(job.Name), e));
            }
        });

        RemoveStaleOutputs(current);
        // After a fault the date is 1970, older than the sources, so MSBuild starts the builder
        // again; jobs that succeeded are still skipped by fingerprint.
        current.Save(outputFolder, errors.IsEmpty ? started : DateTime.UnixEpoch);
        return new BuildReport(built, errors);
    }

    /// <summary>
    /// Skipping dot files keeps the manifest and the lock from being deleted as stale. The ordinal
    /// order gives a job's sources, and so its fingerprint, the same order on every file system.
    /// </summary>
    private static IEnumerable<string> FilesUnder(string folder) =>
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(folder, path).Replace('\\', '/'))
            .Where(path => !Path.GetFileName(path).StartsWith('.'))
            .Order(StringComparer.Ordinal);

    private IEnumerable<(IContentStep Step, ContentJob Job)> FindJobs() =>
        from source in FilesUnder(sourceFolder)
        let step = Steps.First(step => step.JobOf(source) != null)
        group source by (Step: step, Name: step.JobOf(source)!) into sources
        select (sources.Key.Step, new ContentJob(sources.Key.Name, [.. sources], sourceFolder, outputFolder));

    private bool IsCurrent(Manifest.Entry entry, string fingerprint) =>
        entry.Fingerprint == fingerprint && entry.Outputs.All(output => File.Exists(Path.Combine(outputFolder, output)));

    /// <summary>
    /// Paths are compared as text, so a step must name its outputs with forward slashes, or they
    /// are deleted here.
    /// </summary>
    private void RemoveStaleOutputs(Manifest manifest)
    {
        foreach (string stale in FilesUnder(outputFolder).Except(manifest.Values.SelectMany(entry => entry.Outputs)))
            File.Delete(Path.Combine(outputFolder, stale));
    }

    /// <summary>Two builds at once, a Debug and a Release one for instance, share the output folder and take turns.</summary>
    private FileStream WaitForTurn()
    {
        DateTime deadline = DateTime.UtcNow + LockPatience;
        while (true)
        {
            try
            {
                return File.Open(Path.Combine(outputFolder, ".lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (DateTime.UtcNow < deadline)
            {
                Thread.Sleep(100);
            }
        }
    }
}
