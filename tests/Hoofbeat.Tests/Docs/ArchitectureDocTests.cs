/*
 * Reads docs/ARCHITECTURE.md from the repository root and holds the text between its backticks
 * against the disk and the loaded assemblies. Quoted yields the strings; those with a slash are
 * looked up as files or folders, and those shaped like Name or Name.Member are looked up by
 * reflection. A string of neither shape, such as a command with spaces, is not checked.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Docs;

/// <summary>The maintainers' map stays true: every file, folder, type and member it names in backticks exists.</summary>
[Collection(LintCollection.Name)]
public sealed partial class ArchitectureDocTests
{
    private static readonly string sRoot = FindRepoRoot();

    private static IEnumerable<string> Quoted() =>
        Backticked().Matches(File.ReadAllText(Path.Combine(sRoot, "docs", "ARCHITECTURE.md"))).Select(m => m.Groups[1].Value);

    [Fact]
    public void Every_path_it_names_exists()
    {
        var paths = Quoted().Where(q => q.Contains('/')).Distinct().ToList();
        // Without this floor an emptied map or a broken pattern would leave nothing to check and
        // pass; 30 distinct paths fail, 31 pass.
        Assert.True(paths.Count > 30, $"only {paths.Count} paths found: is the map still there?");
        var missing = paths.Where(p => !File.Exists(Path.Combine(sRoot, p)) && !Directory.Exists(Path.Combine(sRoot, p))).ToList();
        Assert.True(missing.Count == 0, "missing: " + string.Join(", ", missing));
    }

    [Fact]
    public void Every_type_and_member_it_names_exists()
    {
        var types = new[] { typeof(GD), typeof(Engine), typeof(Hoofbeat.Desktop.DesktopOptions) }
            .SelectMany(t => t.Assembly.GetTypes()).ToList();
        // Reflection names a generic type with its arity, as in Pool`1, so the part before the
        // backtick is the key. A lookup accepts several types of one name and gives an empty
        // sequence for an unknown one.
        var byName = types.ToLookup(t => t.Name.Split('`')[0]);
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance;
        // DeclaredOnly leaves out names inherited from framework base classes.
        var memberNames = types.SelectMany(t => t.GetMembers(all | BindingFlags.DeclaredOnly)).Select(m => m.Name).ToHashSet();

        var missing = new List<string>();
        foreach (var q in Quoted().Where(q => Identifier().IsMatch(q)).Distinct())
        {
            var dot = q.IndexOf('.');
            // A bare name may be a type or a member of some type; Name.Member must be found on a
            // type of that name, inherited members included.
            var found = dot < 0
                ? byName.Contains(q) || memberNames.Contains(q)
                : byName[q[..dot]].Any(t => t.GetMember(q[(dot + 1)..], all | BindingFlags.FlattenHierarchy).Length > 0);
            if (!found) missing.Add(q);
        }
        Assert.True(missing.Count == 0, "not in the code: " + string.Join(", ", missing));
    }

    private static string FindRepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Hoofbeat.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("Hoofbeat.slnx not found above " + AppContext.BaseDirectory);
    }

    [GeneratedRegex("`([^`\n]+)`")]
    private static partial Regex Backticked();

    [GeneratedRegex(@"^[A-Za-z_]\w*(\.[A-Za-z_]\w*)?$")]
    private static partial Regex Identifier();
}
