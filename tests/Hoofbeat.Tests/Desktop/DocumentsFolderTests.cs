/*
 * Checks which folder exports go to on Linux, using a throwaway home directory. Each row builds
 * real folders and, if it names one, a real user-dirs.dirs file, then asks DocumentsFolder.Find
 * for the answer.
 */
using Hoofbeat.Desktop.Hosting;

namespace Hoofbeat.Tests.Desktop;

public sealed class DocumentsFolderTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each row, so folders made for one row cannot be found by the
    /// next.
    /// </summary>
    private readonly string mHome = Directory.CreateTempSubdirectory("hoofbeat-home").FullName;

    public void Dispose() => Directory.Delete(mHome, true);

    [Theory]
    // The folder named in user-dirs.dirs, then ~/Documents, then home; a named folder that is not there, or home itself, does not count.
    [InlineData("XDG_DOCUMENTS_DIR=\"$HOME/Dokumente\"", new[] { "Dokumente", "Documents" }, "Dokumente")]
    [InlineData("XDG_DOCUMENTS_DIR=\"$HOME/Dokumente\"", new[] { "Documents" }, "Documents")]
    [InlineData("XDG_DOCUMENTS_DIR=\"$HOME/\"", new[] { "Documents" }, "Documents")]
    [InlineData("XDG_DOCUMENTS_DIR=\"relative/docs\"", new string[0], "")]
    [InlineData(null, new string[0], "")]
    public void Exports_go_to_the_documents_folder_the_desktop_names(string? userDirs, string[] folders, string expected)
    {
        // On other systems the rows pass without checking anything.
        if (!OperatingSystem.IsLinux()) return;
        foreach (var f in folders) Directory.CreateDirectory(Path.Combine(mHome, f));
        var config = Path.Combine(mHome, ".config");
        Directory.CreateDirectory(config);
        if (userDirs is not null) File.WriteAllText(Path.Combine(config, "user-dirs.dirs"), "# made by xdg-user-dirs-update\n" + userDirs + "\n");

        // Only HOME gets a value; any other variable looks unset, so the settings of the machine
        // running the tests do not reach the result.
        var found = DocumentsFolder.Find(v => v == "HOME" ? mHome : null, Directory.Exists);

        Assert.Equal(expected.Length == 0 ? mHome : Path.Combine(mHome, expected), found);
    }
}
