/*
 * Makes the level text of each recipe and compares it with the level file in the content folder,
 * then writes the file if it differs or, with --check, only reports it. One host and one workshop
 * serve all the recipes in turn, running on the built content folder. A RecipeException is printed
 * and counted, and the loop goes on with the next recipe. Adding a location is a separate path
 * that starts its own host on the source content folder and returns before any recipe is read.
 */
using System.Reflection;
using Tumbolino.LevelWriter;

// levels [--check] [RECIPE...]          writes the level file of every recipe, or of those named
// levels add-location PATH [NAME]      adds a location to the location list, with its level and recipe folders
var metadata = typeof(LevelWorkshop).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().ToDictionary(entry => entry.Key, entry => entry.Value!);
var root = metadata["RepositoryRoot"];
var (content, recipes) = (Path.Combine(root, "content"), Path.Combine(root, "tools", "levels", "recipes"));

if (args is ["add-location", var path, .. var rest] && rest.Length <= 1)
    return AddLocation(path, rest.Length == 1 ? rest[0] : "");
if (args.Any(arg => arg.StartsWith('-') && arg != "--check"))
{
    Console.Error.WriteLine("Usage: levels [--check] [RECIPE...] | levels add-location PATH [NAME]");
    return 2;
}

var check = args.Contains("--check");
// With no names left after --check is taken out, the pattern fails and all recipes in the folder
// are taken.
var files = args.Where(arg => arg != "--check").Select(Path.GetFullPath).ToArray() is { Length: > 0 } named ? named : RecipeBook.Find(recipes);
var host = Start(metadata["BuiltContentFolder"]);
var workshop = new LevelWorkshop(host);
var (faults, changed) = (0, 0);
foreach (var file in files)
{
    var shown = Path.GetRelativePath(root, file);
    try
    {
        var recipe = RecipeBook.Load(file, shown);
        var text = RecipeBook.Make(workshop, recipe, shown);
        var target = RecipeBook.LevelFile(content, recipe);
        // An equal file is left untouched and not counted; a missing one counts as changed.
        if (File.Exists(target) && File.ReadAllText(target) == text)
            continue;
        changed++;
        if (check)
            Console.Error.WriteLine($"{Path.GetRelativePath(root, target)}: error: differs from what {shown} makes");
        else
        {
            Files.WriteAtomically(target, text);
            Console.WriteLine($"Wrote {Path.GetRelativePath(root, target)}");
        }
    }
    catch (RecipeException fault)
    {
        faults++;
        Console.Error.WriteLine($"{fault.File}:{fault.Line}: error: {fault.Reason}");
    }
}
Console.WriteLine($"{files.Length} recipe(s), {changed} level file(s) {(check ? "differ" : "written")}, {faults} fault(s)");
// Changed files fail the run only under --check: two differing files and no fault give 1 with it
// and 0 without.
return faults > 0 || (check && changed > 0) ? 1 : 0;

int AddLocation(string path, string name)
{
    // The location list is read and written where the recipes' level files go: in the content folder itself.
    Start(content);
    var catalogue = new SceneObject("LevelManager").Add<LevelManager>();
    if (!catalogue.CreateLocation(path, name))
        return 1;
    Directory.CreateDirectory(Path.Combine(recipes, path));
    Console.WriteLine($"Added the location {path}; its recipes go into {Path.GetRelativePath(root, Path.Combine(recipes, path))}");
    return 0;
}

static HeadlessHost Start(string contentFolder)
{
    // Each start gets a fresh data folder, removed when the process exits, so no saved state
    // passes from one run to the next.
    var data = Directory.CreateTempSubdirectory("tumbolino-levels-").FullName;
    AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(data, recursive: true);
    var host = new HeadlessHost(new HostFolders(contentFolder, data, Path.Combine(data, "cache")), new DeviceInfo(), seed: 1);
    FrameLoop.Attach(host, new AppDefinition());
    FrameLoop.Start();
    return host;
}
